namespace Tarlons.Lab;

/// <summary>What the scorer reads off one device. It runs in that device's copy of the game.</summary>
internal static class Sightings
{
    private static GameModel? Hub =>
        CONTROLLER.GameStarted && ManageScene.activeSceneName() == ManageScene.Ground
            ? MultiplayerManager.Instance.GameModelScript.OrNull()
            : null;

    /// <summary>Null except while the bowler runs in to a live ball.</summary>
    public static SeenBoard? Board() =>
        Hub is { gameCompleted: false, GroundControllerScript: { action: GroundAction.RunUp, replayMode: false } }
            ? new(
                CONTROLLER.currentInnings,
                TotalOf(CONTROLLER.BattingTeam),
                NameOf(CONTROLLER.Striker),
                NameOf(CONTROLLER.NonStriker),
                NameOf(CONTROLLER.Bowler)
            )
            : null;

    /// <summary>Null except on the striker's device, from the end of a ball until the others have confirmed it.</summary>
    public static SeenBall? Ball()
    {
        if (Hub is not { UCB: not "" } hub)
            return null;
        var record = Array.ConvertAll(hub.UCB.Split('|')[..^1], int.Parse);
        var (valid, faced, runs, extras, wicket, howOut, batsmanOut) = (
            record[0],
            record[1],
            record[2],
            record[3],
            record[5],
            record[6],
            record[9]
        );
        // The record does not tell a no-ball that went for byes from a wide; the umpire's arm does. The ground's own
        // flag is down again by the time byes to the rope are scored.
        var call =
            valid == 1 ? Call.Fair
            : WorthWatcher.CalledNoBall || hub.GroundControllerScript.overStepBall || faced == 1 ? Call.NoBall
            : Call.Wide;
        var ball = new SeenBall(call, runs + extras - (1 - valid), OffTheBat: runs > 0);
        return wicket == 0
            ? ball
            : ball with
            {
                HowOut = (HowOut)howOut,
                Dismissed = NameOf(CONTROLLER.BattingPlayers[batsmanOut]),
            };
    }

    public static string? Record() => Hub is { UCB: not "" } hub ? hub.UCB : null;

    public static string? Received() =>
        Hub is { } hub && MultiplayerManager.Instance.GetUCBvalues() ? hub.ReceivedRecord.ToString() : null;

    public static SeenCard Card(int innings)
    {
        var side = innings == CONTROLLER.currentInnings ? CONTROLLER.BattingTeamIndex : CONTROLLER.BowlingTeamIndex;
        return new(
            TotalOf(CONTROLLER.TeamList[side]),
            Lines(side, player => new(player.BatsmanList.RunsScored, 0, player.BatsmanList.BallsPlayed)),
            Lines(1 - side, player =>
                new(player.BowlerList.RunsGiven, player.BowlerList.Wicket, player.BowlerList.BallsBowled)
            )
        );
    }

    private static Dictionary<string, Tally> Lines(int side, Func<PlayerInfo, Tally> figures) =>
        CONTROLLER.PlayingTeamList[side].PlayerList.ToDictionary(NameOf, figures);

    private static Tally TotalOf(TeamInfo side) =>
        new(side.currentMatchScores, side.currentMatchWickets, side.currentMatchBalls, side.currentMatchExtras);

    /// <summary>Positions change with the batting order, and names need not differ.</summary>
    private static string NameOf(PlayerInfo player) => $"{player.PlayerName} #{player.Pid}";
}
