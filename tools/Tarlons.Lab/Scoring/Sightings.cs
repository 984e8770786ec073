using System.Runtime.CompilerServices;

namespace Tarlons.Lab;

/// <summary>What the scorer reads off one device. It runs in that device's world.</summary>
internal static class Sightings
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>The match, while the device is at the ground for one; null on every other page and while it starts.</summary>
    public static GameModel? Hub =>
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
            {
                Called = (
                    CONTROLLER.Bowler.ScoreboardName,
                    CONTROLLER.BowlingPlayers.ElementAtOrDefault(CONTROLLER.wicketKeeperIndex)?.ScoreboardName ?? ""
                ),
            }
            : null;

    /// <summary>Null except on the striker's device, from the end of a ball until the others have confirmed it.</summary>
    /// <remarks>
    /// The runs are the record's, and the board and the worth check hold them to what was seen. The call, how a batsman
    /// was out and who held the catch are what this device showed, and the record is set beside them; only a ball that
    /// this device did not see to its end is taken from the record.
    /// </remarks>
    public static SeenBall? Ball()
    {
        if (Hub is not { UCB: not "" } hub)
            return null;
        var recorded = Recorded(hub);
        if (WorthWatcher.Verdict is not { } seen)
            return recorded;
        // A wide is never the striker's, and a ball that adds nothing has no one's runs in it.
        var offTheBat = seen.OffTheBat && seen.Call != Call.Wide && recorded.Runs > 0;
        var ball = new SeenBall(seen.Call, recorded.Runs, offTheBat)
        {
            Boundary = BoundaryOf(seen, recorded.Runs),
            PastTheKeeper = seen.PastTheKeeper,
        };
        if (recorded.HowOut != HowOut.NotOut)
            ball = ball with
            {
                HowOut = seen.HowOut,
                Dismissed = seen.Dismissed,
                Catcher = seen.Catcher,
                RunOutBy = seen.HowOut == HowOut.RunOut ? seen.RunOutBy : null,
            };
        var differs =
            ball.Call != recorded.Call
            || ball.OffTheBat != recorded.OffTheBat
            || ball.HowOut != recorded.HowOut
            || ball.Dismissed != recorded.Dismissed
            || (ball.HowOut == HowOut.Caught && ball.Catcher != recorded.Catcher)
            || (seen.PlainlyOut && recorded.HowOut == HowOut.NotOut);
        if (seen.CallAgainstTheLines is { } line)
            return ball with { RecordDiffers = $"the umpire called {ball.Call} {line}" };
        var plainly = seen.PlainlyOut ? $", {seen.Dismissed} out {seen.HowOut} beyond appeal" : "";
        return differs
            ? ball with
            {
                RecordDiffers = $"the device showed {ball}{plainly}; the record has {recorded}",
            }
            : ball;
    }

    /// <summary>
    /// A stroke over the rope is the striker's four or six by its runs, which the worth check holds to where it came
    /// down. Overthrows to the rope make no boundary of his, but the house counts those from a shy that hit the stumps
    /// as a four.
    /// </summary>
    private static int BoundaryOf(SeenVerdict seen, int runs) =>
        seen.StrokeOverTheRope is not { } fromAThrow || !seen.OffTheBat || seen.Call == Call.Wide ? 0
        : !fromAThrow && runs is 4 or 6 ? runs
        : fromAThrow && (runs == 4 || seen.ShyHitTheStumps) ? 4
        : 0;

    private static SeenBall Recorded(GameModel hub)
    {
        var record = Array.ConvertAll(hub.UCB.Split('|')[..^1], int.Parse);
        var (valid, faced, runs, extras, wicket, howOut, catcher, batsmanOut) = (
            record[0],
            record[1],
            record[2],
            record[3],
            record[5],
            record[6],
            record[8],
            record[9]
        );
        // The record tells a no-ball from a wide only when the striker faced it; byes off a no-ball it leaves to the
        // umpire's arm.
        var call =
            valid == 1 ? Call.Fair
            : faced == 1 ? Call.NoBall
            : WorthWatcher.Verdict?.Call is { } seen ? seen
            : WorthWatcher.CalledNoBall || hub.GroundControllerScript.overStepBall ? Call.NoBall
            : Call.Wide;
        var ball = new SeenBall(call, runs + extras - (1 - valid), OffTheBat: runs > 0);
        return wicket == 0
            ? ball
            : ball with
            {
                HowOut = (HowOut)howOut,
                Dismissed = NameOf(CONTROLLER.BattingPlayers[batsmanOut]),
                Catcher = howOut == WicketTypes.Caught ? CatcherOf(catcher) : "",
            };
    }

    private static string CatcherOf(int slot) =>
        slot == GroundController.BowlerSlot
            ? ""
            : CONTROLLER.BowlingPlayers[CONTROLLER.FieldersArray[slot]].ScoreboardName;

    /// <summary>
    /// Metres between this device's marks of the last ball it compared with the striker's device's and those that came
    /// with the record: where it pitched, first came down and crossed the rope; null where either ball never did.
    /// </summary>
    public static (float? Pitched, float? Landed, float? CrossedRope)? PathsApart() =>
        Hub?.ComparedPaths is var (own, theirs) ? own.Spread(theirs) : null;

    /// <summary>
    /// The marks on the chips of the score strip, in order, and the score beside them, with a number that tells this
    /// ground from one built after it. A chip made while the strip is down takes its mark from the over's codes once it
    /// is shown; till then it is read as the code that it will take. The strip stays up over the result.
    /// </summary>
    public static (int Ground, string[] Marks, Tally Score) Strip()
    {
        if (
            ManageScene.activeSceneName() != ManageScene.Ground
            || MultiplayerManager.Instance.GameModelScript.OrNull() is not { } hub
        )
            return (0, [], default);
        var score = TotalOf(CONTROLLER.BattingTeam);
        var row = hub.ScoreBoardScript.finalBallInstance?.Parent?.Children ?? [];
        // Chips cleared for a new over or innings are gone at the frame's end; the over's codes are gone already.
        var codes = CONTROLLER.BattingTeam.ballByBallUpdate;
        if (codes.Count == 0)
            return (RuntimeHelpers.GetHashCode(hub), [], score);
        var marks = row.Select(chip =>
            chip.Get<UpdateCurrentBall>() is { validBallText.Text: not "" } shown
                ? shown.extraBallText.Text + shown.validBallText.Text
                : codes.ElementAtOrDefault(int.Parse(chip.Name)) ?? ""
        );
        return (RuntimeHelpers.GetHashCode(hub), [.. marks], score);
    }

    public static string? Record() => Hub is { UCB: not "" } hub ? hub.UCB : null;

    public static string? Received() =>
        Hub is { } hub && MultiplayerManager.Instance.GetUCBvalues() ? hub.ReceivedRecord.ToString() : null;

    public static SeenCard Card(int innings)
    {
        var side = innings == CONTROLLER.currentInnings ? CONTROLLER.BattingTeamIndex : CONTROLLER.BowlingTeamIndex;
        return new(
            TotalOf(CONTROLLER.TeamList[side]),
            Lines<Tally>(side, player => new(player.BatsmanList.RunsScored, 0, player.BatsmanList.BallsPlayed)),
            Lines<Tally>(1 - side, player =>
                new(player.BowlerList.RunsGiven, player.BowlerList.Wicket, player.BowlerList.BallsBowled)
            ),
            Lines(side, player => InOneLine(player.BatsmanList.Status, player.BatsmanList.Status1)),
            Lines(side, player => (player.BatsmanList.Fours, player.BatsmanList.Sixes)),
            Lines(1 - side, player => player.BowlerList.Maiden)
        );
    }

    /// <summary>The card's two columns of a dismissal, read across as one line.</summary>
    private static string InOneLine(string? status, string? bowler) =>
        string.Join(' ', $"{status} {bowler}".Split(' ', StringSplitOptions.RemoveEmptyEntries));

    private static Dictionary<string, T> Lines<T>(int side, Func<PlayerInfo, T> figures) =>
        CONTROLLER.PlayingTeamList[side].PlayerList.ToDictionary(NameOf, figures);

    private static Tally TotalOf(TeamInfo side) =>
        new(side.currentMatchScores, side.currentMatchWickets, side.currentMatchBalls, side.currentMatchExtras);

    /// <summary>Positions change with the batting order, and names need not differ.</summary>
    public static string NameOf(PlayerInfo player) => $"{player.PlayerName} #{player.Pid}";
}
