using Tarlons.Realtime;

namespace Tarlons.Game.Tests;

/// <summary>
/// Of the keys that the two players write one each, the game's copy of the room takes from a member only his own side,
/// as the service merges it, so that a service that lets more through moves no barrier for the other player.
/// </summary>
public sealed class PairedKeysTests : InAWorld
{
    private const int Master = 2;
    private const int Player = 3;
    private const int Spectator = 4;

    /// <summary>What this device is, who writes, what he writes and what the table takes of it.</summary>
    public static TheoryData<string, int, string, string> Writes =>
        new()
        {
            // A room of two: the master's device writes the first of each pair, the other device the second.
            { "the master of two", Player, "CSI AC LBC CSS", "CSI AC LBC CSS" },
            { "the master of two", Player, "MSI AM LBM MSS r6", "r6" },
            { "the other of two", Master, "MSI AM LBM MSS", "MSI AM LBM MSS" },
            { "the other of two", Master, "CSI AC", "" },
            // Both of a pair set to nothing at once, as a match's start does, from either.
            { "the master of two", Player, "MSI=0 CSI=0 AM=0", "MSI CSI" },
            // A hosted match, by the roles that the host gave out.
            { "a hosted spectator", Master, "MSI CSI AM AC", "MSI AM" },
            { "a hosted spectator", Player, "MSI CSI AM AC", "CSI AC" },
            { "a hosted spectator", Spectator, "MSI CSI", "" },
            { "a hosted spectator", 1, "MSI CSI", "MSI CSI" },
        };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_member_writes_only_his_own_side_of_the_paired_keys(
        string device,
        int writer,
        string written,
        string taken
    )
    {
        World.Provide<IRealtimeTransport>(new NoService());
        var net = MultiplayerManager.Instance;
        CONTROLLER.PLAYMULTIPLAYER = true;
        if (device.StartsWith("a hosted", StringComparison.Ordinal))
        {
            CONTROLLER.PlayMode = PlayModes.Hosted;
            net.tarlonsPlayer = new() { hostId = 1 };
            net.roomInfo = new()
            {
                tarlonsPlayers =
                [
                    new() { Id = Master, PlayerType = TarlonPlayerType.Master },
                    new() { Id = Player, PlayerType = TarlonPlayerType.Player },
                    new() { Id = Spectator, PlayerType = TarlonPlayerType.Spectator },
                ],
            };
        }
        else
            (CONTROLLER.PlayMode, net.MasterName) = (
                PlayModes.OneAgainstOne,
                device == "the master of two" ? "Asha" : "CLI"
            );

        Property[] change =
        [
            .. written
                .Split(' ')
                .Select(entry => entry.Split('='))
                .Select(entry => new Property(entry[0], new IntValue(entry is [_, var value] ? int.Parse(value) : 3))),
        ];
        Assert.Equal(taken, string.Join(' ', net.Takes(writer, change).Select(entry => entry.Key)));
    }

    private sealed class NoService : IRealtimeTransport
    {
        public ILink Open() => throw new InvalidOperationException("This device is never to go online.");
    }
}
