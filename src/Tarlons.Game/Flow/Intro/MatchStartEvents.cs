/*
 * Turns the state of the match held in CONTROLLER into event names and sends them. Log first calls
 * PushAnalytics for the room that was entered, then sends the events of the play mode and, for a
 * ranked weekend match, that of its stage. ESportsIntro calls PushAnalytics alone. The code only
 * reads the match's state, so that must be set before either is called.
 */
namespace Tarlons.Game;

/// <summary>What the analytics are told when a match starts.</summary>
internal static class MatchStartEvents
{
    /// <summary>
    /// Looked up by WeekendChallengeStage, so the order matters: stage 0 is the qualifier and stage
    /// 9 the grand final.
    /// </summary>
    private static readonly string[] WeekendStages =
    [
        "Qualifier_Start",
        "Groupstage_Start",
        "Contenders_Start",
        "Eliminator_Start",
        "Topseeds_Start",
        "Playoffs_Start",
        "Masters_Start",
        "QFinals_Start",
        "SFinals_Start",
        "GFinals_Start",
    ];

    private static AnalyticsController Analytics => AnalyticsController.Instance;
    private static bool IsRanked => CONTROLLER.UserGameMode == 1;

    public static void Log()
    {
        PushAnalytics();
        // A friends' match always sends three events. The last depends on the index of the overs:
        // 0 and 1 have names of their own, and any other index is sent as "CAF_4_Started". Play
        // modes not listed send nothing here.
        string[] events = CONTROLLER.PlayMode switch
        {
            PlayModes.FriendLobby =>
            [
                "Gamestart",
                "CAF_Start",
                CONTROLLER.oversSelectedIndex switch
                {
                    0 => "CAF_2_Started",
                    1 => "CAF_3_Started",
                    _ => "CAF_4_Started",
                },
            ],
            PlayModes.OneAgainstOne => ["Gamestart", IsRanked ? "Ranked_Start" : "Unranked_Start"],
            _ => [],
        };
        Array.ForEach(events, Analytics.logEvent);
        // A stage outside the list yields null, which fails the last condition, so no event is
        // sent and nothing throws.
        if (
            CONTROLLER.PlayMode == PlayModes.OneAgainstOne
            && IsRanked
            && CONTROLLER.isWeekendChallenge
            && WeekendStages.ElementAtOrDefault(CONTROLLER.WeekendChallengeStage) is { } stage
        )
            Analytics.logEvent(stage);
    }

    /// <summary>The room that was entered, and what it cost.</summary>
    public static void PushAnalytics()
    {
        // Friends' matches are reported here only in esports mode, with the number of overs in the
        // name: 5 overs with the training host set give "PL_DEF_5_Start".
        if (CONTROLLER.PlayMode == PlayModes.OneAgainstOne)
            LogWagerRoom(CONTROLLER.UserWagerRoom, withVideo: CONTROLLER.RvWagerRoom == 1);
        else if (CONTROLLER.PlayMode == PlayModes.FriendLobby && EsportsController.IsEsportsMode)
            Analytics.logEvent(
                $"{(EsportsController.TrainingHostSet ? "PL_DEF_" : "PL_BYP_")}{CONTROLLER.Overs[CONTROLLER.oversSelectedIndex]}_Start"
            );
    }

    private static void LogWagerRoom(int room, bool withVideo)
    {
        if (IsRanked)
            Analytics.logEvent($"Room{room}_entered");
        else
            Analytics.logEvent("Unranked", "UnrankedEvent", $"Room_Entered_{room}");
        // The video event is sent in addition to the plain one: ranked room 3 entered by video
        // sends "Room3_entered" and then "Room3_entered_RV".
        if (withVideo && IsRanked)
            Analytics.logEvent($"Room{room}_entered_RV");
        else if (withVideo)
            Analytics.logEvent("Unranked", "UnrankedEvent", $"Room_Entered_Rv{room}");
        // Rooms count from 1 and the list of entries from 0, so room 1 reads entry 0. A room
        // without an entry gives the default value and does not throw.
        Analytics.LogEventCoinsToken(CONTROLLER.WagerRoomEntry.ElementAtOrDefault(room - 1), 1, false);
    }
}
