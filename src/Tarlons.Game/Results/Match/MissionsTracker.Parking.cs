/*
 * Writes the report of a match into SecretPrefs, piece by piece, under the MatchReport keys.
 * Loading the ground scene resets the tally and reopens the report; PushGameWinStatus then parks
 * the outcome, and PushMatchCompleteStats the figures and earnings. The figures come from
 * MissionsController, whose win and tie flags must be set before the report is written.
 * ClearWinStatus takes the parked outcome away again.
 */
using static Tarlons.Game.MissionsController;

namespace Tarlons.Game;

// Writing the report of the match that has just ended.
public sealed partial class MissionsTracker
{
    /// <summary>The report of this match has been written.</summary>
    public bool statusSent;
    public string matchStats = "";

    protected override void OnSceneLoaded(SceneInfo scene)
    {
        if (scene.Name != ManageScene.Ground)
            return;
        // Only the ground scene resets the tally, so its figures can still be read in a scene
        // loaded after the match.
        ResetVariables();
        if (CONTROLLER.PlayMode == 0 && !CONTROLLER.isWeekendChallenge)
            SecretPrefs.SetInt(MatchReport.StaminaReduction, 1);
        OversAssigner();
        statusSent = false;
    }

    public static void OversAssigner()
    {
        // An index outside the list yields 0, which fails the test and leaves the overs parked
        // earlier in place.
        if (CONTROLLER.Overs.ElementAtOrDefault(CONTROLLER.oversSelectedIndex) is > 0 and var overs)
            SecretPrefs.SetInt(MatchReport.Overs, overs);
    }

    /// <param name="result">0 for a loss, 1 for a win, 2 for a tie.</param>
    /// <param name="ending"><see cref="PlayedOut"/>, or else how an interruption decided the match.</param>
    public void PushGameWinStatus(int result, int ending, string wonBy)
    {
        SecretPrefs.SetInt(MatchReport.Result, result);
        SecretPrefs.SetInt(MatchReport.Ending, ending);
        SecretPrefs.SetString(MatchReport.WonBy, wonBy);
        SecretPrefs.SetString(MatchReport.MatchId, CONTROLLER.ServerMatchID);

        // A result is parked again when its upload fails, and by then the room may have been left.
        if (MultiplayerManager.Instance.Client.CurrentRoom is { } room)
            SecretPrefs.SetString(MatchReport.RoomName, room.Name);
    }

    public void ClearWinStatus()
    {
        // The match id stays, though PushGameWinStatus writes it together with these, and so do
        // the figures and earnings.
        foreach (var key in (string[])[MatchReport.Result, MatchReport.Ending, MatchReport.RoomName, MatchReport.WonBy])
            SecretPrefs.Delete(key);
    }

    public Routine PushMatchCompleteStats()
    {
        // A second run does nothing until the ground scene loads again, so the analytics are not
        // logged twice for one match.
        if (statusSent)
            yield break;
        SecretPrefs.SetString(MatchReport.MatchId, CONTROLLER.ServerMatchID);
        PushGameAnalytics();
        CalculateStats();
        CalculateBatsmanStats();
        CalculateBowlerStats();
        SportingBonusController.instance.CalculateSportingBonus();
        statusSent = true;
    }

    public void CalculateStats()
    {
        // One match played, then won, lost and tied, of which exactly one is 1: a win starts the
        // figures 1|1|0|0 and a tie 1|0|0|1. Should both flags be set, the win counts.
        int[] outcome = [1, Count(isWinGame), Count(!isWinGame && !isMatchTie), Count(isMatchTie && !isWinGame)];
        int[] batting = [playerScore, foursThisMatch, sixesThisMatch, Count(playerScore >= Fifty)];
        int[] bowling = [wicketsTakenThisMatch, hattrickWicketsThisMatch, maidenThisMatch, extrasThisMatch];
        // The fifteen figures are joined without names, so a reader can tell them apart only by
        // position. Adding or moving one shifts the meaning of those after it.
        int[] figures = [.. outcome, .. batting, .. bowling, battingBoostsUsed, bowlingBoostsUsed, fieldingBoostsUsed];
        SecretPrefs.SetString(MatchReport.Figures, matchStats = string.Join('|', figures));

        static int Count(bool held) => held ? 1 : 0;
    }

    public void PushGameAnalytics()
    {
        (string Name, int Count)[] counters =
        [
            ("Lofts", loftCount),
            ("PowerDrives", powerdriveCount),
            ("SpecialDeliveries", splDeliveryCount),
            ("NoBalls", noBallCount),
            ("Catch", caughtWickets),
            ("RunOuts", runOutCount),
            ("Bowled", bowledWickets),
            ("OtherWickets", otherWickets),
            ("battingBoostsUsed", battingBoostsUsed),
            ("bowlingBoostsUsed", bowlingBoostsUsed),
            ("fieldingBoostsUsed", fieldingBoostsUsed),
            ("VoiceChatUsed", VoiceController.instance is { isVoiceUsed: true } ? 1 : 0),
        ];
        // Counters at zero are not logged.
        foreach (var (name, count) in counters.Where(counter => counter.Count > 0))
            AnalyticsController.Instance.LogIntEvent("GameStats", name, count);
    }
}
