namespace Tarlons.Game;

/// <summary>Reminders on a stored schedule. One that fell due while the game was away is shown as a toast when it is back.</summary>
public sealed class NotificationCentre
{
    private const string Key = "Reminders";

    private readonly List<Reminder> reminders = [.. Json.Parse(Prefs.GetString(Key)).Select(Reminder.Read)];

    public IReadOnlyList<Reminder> Scheduled => reminders;

    /// <summary>Replaces any reminder with the same id.</summary>
    public void intializeTheNotifications(string id, double delayMilliseconds, string text, string title)
    {
        reminders.RemoveAll(reminder => reminder.Id == id);
        reminders.Add(new(id, Clock.UtcNow.AddMilliseconds(delayMilliseconds).Ticks, text, title));
        Save();
    }

    public void cancelNotificationFromEngine(string sparedId)
    {
        reminders.RemoveAll(reminder => reminder.Id != sparedId && !reminder.IsDue);
        Save();
    }

    public void ShowDue()
    {
        if (reminders.Find(reminder => reminder.IsDue) is not { } due)
            return;
        Toast(due.Text, Icons.Bell);
        reminders.Remove(due);
        Save();
    }

    private void Save() => Prefs.SetString(Key, Json.Write(reminders));

    public sealed record Reminder(string Id, long DueTicks, string Text, string Title)
    {
        internal bool IsDue => Clock.UtcNow.Ticks >= DueTicks;

        internal static Reminder Read(Json json) =>
            new(json[nameof(Id)].Text, json[nameof(DueTicks)].Long, json[nameof(Text)].Text, json[nameof(Title)].Text);
    }
}
