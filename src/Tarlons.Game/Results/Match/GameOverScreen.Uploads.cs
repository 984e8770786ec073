/*
 * Sends the outcome to the server, by one route for random matches and another for hosted rooms.
 * Report stores the result with MissionsTracker and then, if there is internet, runs
 * SendMatchResult, whose successful reply corrects the ratings and earnings on screen.
 * SendPreimumLobbyDetails sends a hosted room the scores and a sentence. HistoryResultText and
 * WinEsportsText must be set before either route starts.
 */
namespace Tarlons.Game;

// Telling the server. Both sides report, the loser as well as the winner, since a result stands only on the word of both.
public sealed partial class GameOverScreen
{
    /// <summary>
    /// Shares its type's name, so CONTROLLER.TeamList in this class reads the instance in Playing.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const int LostCode = 0;
    private const int WonCode = 1;
    private const int TieCode = 2;
    private const int WonByInterruptionCode = 3;

    /// <summary>Whatever becomes of the upload, the parked result is kept until the server has taken it.</summary>
    public Routine SendMatchResult(int val, int winstatus)
    {
        // The two numbers use different scales: 0 is a loss in val but a forced win in winstatus.
        var call = new ServerCall("TarlonsResult")
            .With("roomid", CONTROLLER.RealtimeRoomID)
            .With("matchid", CONTROLLER.ServerMatchID)
            .With("result", val);
        if (winstatus == PlayedOut)
            call.With("mc", 1);
        yield return call.With("matchtext", winstatus == PlayedOut ? HistoryResultText : "BY DISC")
            .Send(reply =>
            {
                if (!reply.Ok)
                    return;
                MissionsTracker.instance.ClearWinStatus();
                // Must precede the next call, because RatingChanges reads MatchWorth to decide
                // which changes count.
                MatchWorth.Take(Json.Parse(reply.jsonData)["TarlonsResult"]);
                ShowRatingsAsCounted();
                SportingBonusController.instance.OrNull()?.CountAsTheServerDoes();
            });
    }

    public Routine SendPreimumLobbyDetails(int MatchStatus)
    {
        if (MatchStatus == WonByInterruptionCode)
            WinEsportsText = $"MATCH BETWEEN {OwnName} AND {OtherName}.\n {OtherName} DISCONNECTED{ScoresSoFar()}";
        yield return new ServerCall("PremiumMatchResult")
            .With("MatchID", EsportsController.EsportsServerSetMatchID)
            .With("my_score", CONTROLLER.TeamList[0].currentMatchScores)
            .With("opp_score", CONTROLLER.TeamList[1].currentMatchScores)
            .With("winText", WinEsportsText)
            .With("match_status", MatchStatus)
            .Send();
    }

    private void Report(int result)
    {
        // Stored before the internet check, so a result reached offline is not lost.
        MissionsTracker.instance.PushGameWinStatus(result, InterruptWin, HistoryResultText);
        if (Net.IsInternetOn())
            Run(SendMatchResult(result, InterruptWin));
    }

    private static string ScoresSoFar()
    {
        // In innings 1 both sides are listed. Before that only the batting side is, and with no
        // runs yet the sentence gets no scores at all.
        if (CONTROLLER.currentInnings == 1)
            return $".\n{Innings(0)}\n {Innings(1)}";
        return CONTROLLER.BattingTeam.currentMatchScores > 0 ? $".\n{Innings(CONTROLLER.BattingTeamIndex)}" : "";

        static string Innings(int side) =>
            $"{(side == 0 ? OwnName : OtherName)} Scores {CONTROLLER.TeamList[side].currentMatchScores}"
            + $" in {CONTROLLER.TeamList[side].currentMatchBalls} balls";
    }
}
