/*
 * Keeps a bounded log of analytics events in a profile file, one JSON entry to a line. The log
 * methods shape their arguments into a name and parameters for Record, which queues the entry in
 * memory. Save writes the queue out on a scene load, a pause or a quit. On waking, the copy that
 * KeepFirstCopy accepts reads the earlier lines back, so that later saves keep them.
 */
namespace Tarlons.Game;

/// <summary>The one front for analytics events. They go to a small file in the profile and never leave the machine.</summary>
public sealed class AnalyticsController : Component
{
    public const string FileName = "analytics.jsonl";
    private const int MostEventsKept = 500;

    /// <summary>
    /// Returned by reference so that OnWake can hand the slot itself to KeepFirstCopy.
    /// </summary>
    public static ref AnalyticsController Instance => ref Here.Instance;

    private readonly Queue<string> events = [];
    private string userId = "";
    private bool hasUnsavedEvents;

    protected override void OnWake()
    {
        if (this.KeepFirstCopy(ref Instance))
            InitCloud();
    }

    // Writing waits for a moment at which no frame can be missed.
    protected override void OnSceneLoaded(SceneInfo scene) => Save();

    protected override void OnPause(bool paused) => Save();

    protected override void OnQuit() => Save();

    /// <summary>
    /// Applies to events recorded from now on; queued ones are already text with the earlier id.
    /// </summary>
    public void setUserId(string userId) => this.userId = userId;

    public void logEvent(string eventName) => Record(eventName, []);

    public void logEvent(string eventName, string paramName, string paramValue) =>
        Record(eventName, new() { [paramName] = paramValue });

    /// <summary>The array alternates names and values; one of odd length is dropped.</summary>
    public void logEvent(string eventName, string[] parametersWithValues)
    {
        if (parametersWithValues.Length % 2 != 0)
            return;
        Dictionary<string, object> parameters = [];
        // A name given twice keeps its last value.
        foreach (var pair in parametersWithValues.Chunk(2))
            parameters[pair[0]] = pair[1];
        Record(eventName, parameters);
    }

    public void LogIntEvent(string eventName, string paramName, int paramValue) =>
        Record(eventName, new() { [paramName] = paramValue });

    /// <summary>
    /// JSON has no number for NaN or infinity, so such a value is recorded as text.
    /// </summary>
    public void LogFloatEvent(string eventName, string paramName, float paramValue) =>
        Record(eventName, new() { [paramName] = float.IsFinite(paramValue) ? paramValue : paramValue.ToString() });

    /// <summary>Type 1 is coins, any other tokens.</summary>
    public void LogEventCoinsToken(float Amount, int Type, bool Increase) =>
        LogFloatEvent(
            "VirtualCurrencySync",
            $"{(Increase ? "Earn" : "Spent")}_Virtual{(Type == 1 ? "Coins" : "Tokens")}",
            MathF.Abs(Amount)
        );

    public void LogScreen(string obj) { }

    public void TimeSpentInAScreen(string currentScene) { }

    private void InitCloud()
    {
        // A missing text gives no lines. Dropping empty entries also removes the one after the
        // newline that ends the file.
        foreach (var line in ProfileFiles.ReadText(FileName)?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [])
            events.Enqueue(line);
    }

    private void Record(string name, Dictionary<string, object> parameters)
    {
        events.Enqueue(
            Json.Write(
                new
                {
                    time = Clock.UtcNow,
                    userId,
                    name,
                    parameters,
                }
            )
        );
        // The oldest entries go first, and those read from the file count towards the limit.
        while (events.Count > MostEventsKept)
            events.Dequeue();
        hasUnsavedEvents = true;
    }

    private void Save()
    {
        // Rewrites the whole file from the queue, so entries trimmed in memory disappear from it
        // too. Without new events the file is left alone.
        if (hasUnsavedEvents)
            ProfileFiles.WriteText(FileName, string.Join('\n', events) + "\n");
        hasUnsavedEvents = false;
    }

    private sealed class WorldState
    {
        public AnalyticsController Instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
