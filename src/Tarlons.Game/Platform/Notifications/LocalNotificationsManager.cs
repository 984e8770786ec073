/*
 * Queues reminders for the time the game is away and tells of trainings and recoveries that end
 * while it runs. OnPause and OnQuit fill the Centre, and waking or resuming empties it again but
 * for the daily bonus and reminders already due. The list of trainings holds one entry per pid;
 * adding or removing one saves the list, and OnWake reads it back. OnStep shows due reminders on
 * the main menu and announces ended entries, which then leave the list.
 */
namespace Tarlons.Game;

/// <summary>Schedules reminders while the game is away, and announces trainings and recoveries that end while it runs.</summary>
public sealed class LocalNotificationsManager : Component
{
    public const string TrainingKey = "TrainingNotifcationPref";

    private const int DailyBonusId = 800;
    private const int BadgeId = 1000;

    /// <summary>
    /// Returns a ref into the current world's slot, so that OnWake can pass the slot itself to
    /// KeepFirstCopy.
    /// </summary>
    public static ref LocalNotificationsManager instance => ref Here.instance;

    public readonly List<TrainingNotification> trainingNotificationsList = [];
    public List<string> notificationTexts = [];

    /// <summary>In milliseconds.</summary>
    public double Generaldelay = 86_400_000;

    public NotificationCentre Centre { get; private set; } = null!;

    protected override void OnWake()
    {
        // A copy that is not kept stops here, before it makes a Centre or changes the stored
        // reminders.
        if (!this.KeepFirstCopy(ref instance))
            return;
        Centre = new();
        CancelReminders();
        Prefs.Delete("RepeatNoti");
        // Each saved record ends in '|', so the last piece of the split is empty. Parse gives null
        // for that piece as for a damaged one, and both are skipped.
        foreach (var entry in SecretPrefs.GetString(TrainingKey).Split('|').Select(TrainingNotification.Parse))
            if (entry != null)
                Keep(entry);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            ScheduleReminders();
        else
            CancelReminders();
    }

    protected override void OnQuit() => scriptingLocalNotificationFromExit();

    protected override void OnStep()
    {
        // ShowDue shows one reminder a call, so several that are due come out over successive
        // steps.
        if (CONTROLLER.CurrentPage == MainMenu.PageName)
            Centre.ShowDue();
        if (trainingNotificationsList.Count > 0 && CONTROLLER.ud_UserName != "")
            AnnounceEnded();
    }

    public void scriptingLocalNotificationFromExit()
    {
        // Clearing first drops reminders of entries that have since left the list, which
        // scheduling alone would not replace.
        CancelReminders();
        ScheduleReminders();
    }

    /// <summary>
    /// Waits Generaldelay, 24 hours by default. CancelReminders spares this id, so the reminder
    /// outlives a return to the game, and another call starts the wait afresh.
    /// </summary>
    public void ScriptingGeneralNotificationDailyClaim() =>
        Schedule(DailyBonusId, Generaldelay, "Your daily bonus is ready.Claim Now!");

    public void AddTrainingNotification(PlayerInfo player)
    {
        // A trainingTime of more than two characters means a training; null or anything shorter
        // means a recovery, and the end is then read from recoveryTime.
        var isTraining = player.trainingTime is { Length: > 2 };
        if (
            (player.trainingID == "0" && player.recoveryID == "0")
            || !ServerClock.TryParse(isTraining ? player.trainingTime : player.recoveryTime, out var end)
        )
            return;
        Keep(new(player.Pid, player.PlayerName, end, isTraining));
        Save();
    }

    public void RemoveTrainingNotification(int pid)
    {
        trainingNotificationsList.RemoveAll(entry => entry.pid == pid);
        Save();
    }

    /// <summary>For a user who signs out.</summary>
    public void ForgetTrainings()
    {
        trainingNotificationsList.Clear();
        SecretPrefs.Delete(TrainingKey);
    }

    private void Keep(TrainingNotification entry)
    {
        // A second entry for a pid takes the place of the first, so a player has one end time and
        // RemoveTrainingNotification leaves nothing of his behind.
        var place = trainingNotificationsList.FindIndex(other => other.pid == entry.pid);
        if (place < 0)
            trainingNotificationsList.Add(entry);
        else
            trainingNotificationsList[place] = entry;
    }

    private void Save() =>
        SecretPrefs.SetString(TrainingKey, string.Concat(trainingNotificationsList.Select(entry => entry.ToRecord())));

    private void AnnounceEnded()
    {
        // The entry stays in the list while the manager is missing or open, so the news is put off
        // to a later step, not lost.
        if (TrainingManager.instance == null || TrainingManager.instance.IsOpen)
            return;
        // Less than a second left counts as ended, as does a time long past. One entry is
        // announced a step.
        if (trainingNotificationsList.Find(entry => entry.remainingTimespan.TotalSeconds < 1) is not { } ended)
            return;
        var news = ended.isTraining ? " has completed Training!" : " has completely recovered Stamina!";
        TrainingUnlocks.instance.ShowTrainingSleekPopUp(ended.playerName.ToUpperInvariant() + news);
        RemoveTrainingNotification(ended.pid);
    }

    private void ScheduleReminders()
    {
        if (CONTROLLER.SkillRate is > 0 and < RankLadder.Top)
            Schedule(BadgeId, Generaldelay, BadgeReminder(CONTROLLER.SkillRate));
        // The badge reminder has the first day, so the texts follow from the second: index 0 gets
        // id 1001 after two delays, index 1 gets id 1002 after three.
        foreach (var (index, text) in notificationTexts.Index())
            Schedule(BadgeId + 1 + index, Generaldelay * (index + 2), text);
        // Entries already ended are left out, since AnnounceEnded tells of them once the game
        // runs.
        foreach (var entry in trainingNotificationsList.Where(entry => entry.remainingTimespan > TimeSpan.Zero))
        {
            var news = entry.isTraining ? " has completed training !" : " has recovered Stamina completely!";
            Schedule(entry.pid, entry.remainingTimespan.TotalMilliseconds, entry.playerName.ToUpperInvariant() + news);
        }
    }

    private static string BadgeReminder(int sr)
    {
        var (points, rank) = (SrCalculation.PointsToNextRank(sr), SrCalculation.GetPromotingRankName(sr));
        return Dice.Range(0, 100) < 50
            ? $"You can earn the {rank} Badge with just {points} more wins! Play now!"
            : $"Just {points} more SR to earn the {rank} Badge! Go for it!";
    }

    private void Schedule(int id, double delay, string text) =>
        Centre.intializeTheNotifications(id.ToString(), delay, text, "QTX Tarlons");

    /// <summary>
    /// The Centre also keeps reminders that are already due, so that ShowDue can still show them
    /// after a return.
    /// </summary>
    private void CancelReminders() => Centre.cancelNotificationFromEngine(sparedId: DailyBonusId.ToString());

    private sealed class WorldState
    {
        public LocalNotificationsManager instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
