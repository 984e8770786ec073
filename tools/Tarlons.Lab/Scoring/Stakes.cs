using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>The coins and the record of a wager match that may end in any way, or in which nobody may be left to report.</summary>
/// <remarks>Make it on the ground, when the fees have been paid.</remarks>
public sealed class Stakes(Simulation lab, Device[] players)
{
    private const float ReportSeconds = 3;

    private readonly Career[] before = Array.ConvertAll(players, player => Career.Of(lab, player));
    private readonly WagerRoomSettings room = RoomOf(lab, players[0]);

    /// <summary>The server's settings for the room in which this device is playing.</summary>
    public static WagerRoomSettings RoomOf(Simulation lab, Device device) =>
        lab.ServerSettings.Matches.Rooms[device.Read(() => CONTROLLER.UserWagerRoom) - 1];

    /// <summary>Takes both players from their result screens, or from a crash, to the hub, and checks the server's books.</summary>
    public void Settle()
    {
        var winner = players.SingleOrDefault(player => player.Shows("YOU WON"));
        var earnings = Array.ConvertAll(players, player =>
            player.IsRunning && player.CanClick("NEXT")
                ? player.Read(() => SportingBonusController.instance.coinWins)
                : 0
        );
        Array.ForEach(players, TroubleSteps.GoHome);
        lab.Run(ReportSeconds);
        if (winner is null)
            lab.SkipTime(lab.ServerSettings.Matches.RefundUnreportedAfter);

        foreach (var (side, player) in players.Index())
        {
            var (won, lost) = (player == winner ? 1 : 0, winner is not null && player != winner ? 1 : 0);
            var stake = winner is null ? room.Fee : won * room.Prize;
            var (then, now) = (before[side], Career.Of(lab, player));
            Check.Equal(
                (then.Coins + earnings[side] + stake, then.Won + won, then.Lost + lost),
                (now.Coins, now.Won, now.Lost),
                $"{player.Name}'s coins, wins and losses"
            );
        }
    }
}
