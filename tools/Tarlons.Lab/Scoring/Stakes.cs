using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>The coins and the record of a wager match that may end in any way, or in which nobody may be left to report.</summary>
/// <remarks>Make it on the ground, when the fees have been paid.</remarks>
public sealed class Stakes(Simulation lab, Device[] players)
{
    private const float ReportSeconds = 3;

    private readonly Career[] before = Array.ConvertAll(players, player => Career.Of(lab, player));
    private readonly WagerRoomSettings[] rooms = Array.ConvertAll(players, player => RoomOf(lab, player));
    private readonly int[] prizes = Array.ConvertAll(players, player => PrizeOf(lab, player));

    /// <summary>The server's settings for the room in which this device is playing.</summary>
    public static WagerRoomSettings RoomOf(Simulation lab, Device device) =>
        lab.ServerSettings.Matches.Rooms[device.Read(() => CONTROLLER.UserWagerRoom) - 1];

    /// <summary>
    /// What a win pays this device's player: his room's prize, or no more than his fee and the one of the room that his
    /// opponent's card named, where the server holds a win to the two stakes.
    /// </summary>
    public static int PrizeOf(Simulation lab, Device device)
    {
        var (matches, own) = (lab.ServerSettings.Matches, RoomOf(lab, device));
        var opponents = matches.Rooms.ElementAtOrDefault(device.Read(() => CONTROLLER.OpponentWagerRoom) - 1);
        return matches.WinPaysAtMostTheStakes && opponents is not null
            ? Math.Min(own.Prize, own.Fee + opponents.Fee)
            : own.Prize;
    }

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
            var stake = winner is null ? rooms[side].Fee : won * prizes[side];
            var (then, now) = (before[side], Career.Of(lab, player));
            Check.Equal(
                (then.Coins + earnings[side] + stake, then.Won + won, then.Lost + lost),
                (now.Coins, now.Won, now.Lost),
                $"{player.Name}'s coins, wins and losses"
            );
        }
    }
}
