/*
 * Chooses and sends the analytics events for a finished match by mode, room and outcome.
 * DisPlayResult calls RecordCompletion before the scores are compared, and Decide calls
 * RecordResult once there is a verdict. A forced ending logs through RecordForcedWin or
 * RecordForcedLoss instead, and RecordResult then returns at once because InterruptWin is no
 * longer PlayedOut. Nothing is stored here: the methods read CONTROLLER, Net and InterruptWin as
 * they stand at the call.
 */
namespace Tarlons.Game;

// The events that the end of a match logs.
public sealed partial class GameOverScreen
{
    // csharpier-ignore
    private static readonly string[] WeekendStageEvents =
    [
        "Qualifier_Comp", "Groupstage_Comp", "Contenders_Comp", "Eliminator_Comp", "Topseeds_Comp",
        "Playoffs_Comp", "Masters_Comp", "QFinals_Comp", "SFinals_Comp", "GFinals_Comp",
    ];

    private static string ModeName => IsRanked ? "Ranked" : "Unranked";
    /// <summary>
    /// Indexes 0 to 3 give "2" to "5"; any other index, a negative one included, gives "10".
    /// </summary>
    private static string OversCount =>
        CONTROLLER.oversSelectedIndex is >= 0 and <= 3 and var index ? $"{index + 2}" : "10";

    private void RecordCompletion()
    {
        // Read before the mode is known, so the index must be one that Overs holds even where no
        // event uses the value.
        var overs = CONTROLLER.Overs[CONTROLLER.oversSelectedIndex];
        var hostSet = EsportsController.TrainingHostSet;
        // The first match wins, so a 2v2 match in a gold or silver room logs only the 2v2 name
        // from this chain. Gold and silver names come from the master client alone, so the room's
        // other members do not repeat them.
        if (Net.Is2v2Mode())
            Record("Game_2v2_Comp");
        else if (Net.EsportsMode == EsportsMode.gold && Net.Client.IsMasterClient)
            Record("ESports_Gld_Comp", $"ESports_Gld_def_{overs}_{Net.MembersInRoom - 2}Comp");
        else if (Net.EsportsMode == EsportsMode.silver && Net.Client.IsMasterClient)
            Record("ESports_Svr_Comp", $"{(hostSet ? "ESports_svr_def_" : "ESports_svr_usr_")}{overs}_Comp");

        if (IsFriendMatch && WasPlayedOut)
            Record(
                EsportsController.IsEsportsMode
                    ? $"{(hostSet ? "PL_DEF_" : "PL_BYP_")}{overs}_Comp"
                    : $"CAF_{OversCount}_Completed"
            );
    }

    private void RecordResult(Verdict verdict)
    {
        if (!WasPlayedOut)
            return;
        // A ranked random win in room 3 logs "Room3_completed_WON" and, while connected,
        // "Game_complete_win" and "Ranked_Won".
        var (room, word) = (CONTROLLER.UserWagerRoom, verdict.ToString().ToUpperInvariant());
        if (IsRandomMatch && IsRanked)
            Record($"Room{room}_completed_{word}");
        else if (IsRandomMatch)
            AnalyticsController.Instance.logEvent("Unranked", "UnrankedEvent", $"Room_Completed_{word}_{room}");
        if (!Net.Client.IsConnected)
            return;

        if (verdict == Verdict.Tie)
            Record("Game_tie");
        else if (IsRandomMatch)
            Record(verdict == Verdict.Won ? "Game_complete_win" : "Game_complete_loss");
        if (IsRandomMatch || IsFriendMatch)
            Record($"{(IsFriendMatch ? "CAF" : ModeName)}_{verdict}");
        // A stage outside 0 to 9 yields null, which fails the pattern, so no event is logged and
        // nothing is thrown.
        if (
            verdict == Verdict.Won
            && IsRandomMatch
            && CONTROLLER.isWeekendChallenge
            && WeekendStageEvents.ElementAtOrDefault(CONTROLLER.WeekendChallengeStage) is { } stage
        )
            Record(stage);
    }

    private static void RecordForcedWin()
    {
        if (IsRandomMatch)
        {
            Record($"WonBy_disconn_room{CONTROLLER.UserWagerRoom}", "Game_disconn_win");
            AnalyticsController.Instance.logEvent("Game_disconn", "opp_id", CONTROLLER.OpponentUserID);
            Record($"Room_disconn_{CONTROLLER.OpponentWagerRoom}", $"{ModeName}_DisconnWon");
        }
        else if (IsFriendMatch)
        {
            AnalyticsController.Instance.logEvent("CAF_disconn", "opp_id", CONTROLLER.OpponentUserID);
            Record("CAF_DisconnWon");
        }
    }

    private static void RecordForcedLoss(int reason)
    {
        if (IsRandomMatch)
            Record(
                $"Game_InterruptType_{reason}",
                $"LostBy_Discon_room{CONTROLLER.UserWagerRoom}",
                "Game_disconn_lost",
                $"{ModeName}_DisconnLost"
            );
        // The reason must be a key of LossReasons, which the caller ensures. A null FriendEvent
        // logs nothing.
        if (IsFriendMatch && LossReasons[reason].FriendEvent is { } kick)
            Record(kick);
        if (IsFriendMatch && Net.EsportsMode is not (EsportsMode.gold or EsportsMode.silver))
            Record("CAF_DisconnLost");
    }

    private static void Record(params string[] events) => Array.ForEach(events, AnalyticsController.Instance.logEvent);
}
