namespace Tarlons.Game;

/// <summary>A training or a recovery that is running, and when it ends by the server's clock.</summary>
public sealed record TrainingNotification(int pid, string playerName, DateTime targetTime, bool isTraining)
{
    public TimeSpan remainingTimespan => targetTime - ServerClock.Now;

    /// <summary>Null for a damaged record.</summary>
    public static TrainingNotification? Parse(string record) =>
        record.Split('*') is [var id, var name, var time, var kind]
        && int.TryParse(id, out var pid)
        && ServerClock.TryParse(time, out var end)
            ? new(pid, name, end, kind == "1")
            : null;

    public string ToRecord() => $"{pid}*{playerName}*{targetTime:s}*{(isTraining ? 1 : 0)}|";
}
