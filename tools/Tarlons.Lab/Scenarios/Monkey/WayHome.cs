namespace Tarlons.Lab;

/// <summary>
/// The one promise every screen keeps: its back arrow and Escape lead, sooner or later, to the bare hub. Only a match's
/// last screens, the guided tour and the first run lead on instead, and a question asked on leaving must be answered.
/// </summary>
public static class WayHome
{
    /// <summary>
    /// How long he keeps trying: more than a match's longest spell with no pause in it, a wicket and its review, in
    /// which Escape cannot stop play.
    /// </summary>
    private const float Patience = 150;

    /// <summary>Long enough for a page to slide, a scene to load and a room to be left.</summary>
    private const float SettleSeconds = 8;

    private const float GlanceSeconds = 0.4f;

    /// <summary>A screen that waits for the other side still answers a press within this.</summary>
    private const float LeastSettleSeconds = 1.2f;

    /// <summary>
    /// Questions put on the way out of a page, which Escape closes without answering, so that the back arrow only asks
    /// them again. He gives up what he was doing.
    /// </summary>
    private static readonly (string Question, string Answer)[] Leavings =
    [
        ("Do you want to save your current changes?", "NO"),
        ("Your opponent is waiting for you.", "QUIT MATCH"),
        ("If you quit now, your opponent wins.", "YES"),
        ("Do you want to learn the controls?", "NO"),
    ];

    /// <summary>The way on from the earnings of a match, whose back arrow only leads back to the result.</summary>
    private static readonly string[] Homeward = ["HOME", "CLAIM"];

    /// <summary>
    /// The ways on from the screens that do without the back key: a match's result, the guided tour, and a new
    /// account's welcome and offer of a lesson.
    /// </summary>
    private static readonly string[] WaysOn = ["LATER", "NEXT", "SKIP", "OK", "COLLECT", "NOT NOW"];

    /// <summary>The hub is up, loaded and uncovered.</summary>
    public static Func<bool> AtHub(this Device device)
    {
        var up = device.Probe(() =>
            ManageScene.activeSceneName() == ManageScene.MainMenu
            && CONTROLLER.CurrentPage == MainMenu.PageName
            && !LoadingScreen.Instance.IsUp
        );
        return () => device.IsRunning && up() && device.Hand.Find("Practice") is not null;
    }

    /// <summary>
    /// Goes back to the hub as a lost player does, by the back arrow where one shows and by Escape where none does,
    /// and fails with the screen it was stuck on. It gives the number of steps it took.
    /// </summary>
    public static int GoBackToHub(this Device device, Simulation lab)
    {
        var atHub = device.AtHub();
        var page = device.Probe(() => $"{ManageScene.activeSceneName()}/{CONTROLLER.CurrentPage}");
        List<(string Step, int Times)> trail = [];
        var (escaped, before) = (false, "");
        device.Hand.Release();
        for (var (step, giveUp) = (0, lab.Seconds + Patience); ; step++)
        {
            if (!device.IsRunning)
                throw new LabFailure($"{device.Name} closed on the way back to the hub, with seed {lab.Seed}");
            if (Settle(device, lab, atHub))
                return step;
            if (lab.Seconds >= giveUp)
                break;
            var now = Screen(device);
            var (way, take) = UnfitSide.NextMove(device)
                ?? FirstRunRoad.NextMove(device)
                ?? NextStep(device, escapeIgnored: escaped && now == before);
            (escaped, before) = (take is null, now);
            var taken = $"{page()}: {way}";
            if (trail.Count > 0 && trail[^1].Step == taken)
                trail[^1] = (taken, trail[^1].Times + 1);
            else
                trail.Add((taken, 1));
            (take ?? (() => device.Press(Key.Escape)))();
        }
        throw new LabFailure(
            $"{device.Name} found no way back to the hub in {Patience} s, with seed {lab.Seed}:\n  "
                + string.Join("\n  ", trail.TakeLast(20).Select(line => $"{line.Step} x{line.Times}"))
        );
    }

    /// <summary>Waits until whatever the last press set going is over: it is the hub, or a screen that stands still.</summary>
    private static bool Settle(Device device, Simulation lab, Func<bool> atHub)
    {
        var busy = device.Probe(() => LoadingScreen.Instance.IsUp || Scenes.IsLoading);
        var last = "";
        for (var waited = 0f; waited < SettleSeconds; waited += GlanceSeconds)
        {
            if (!device.IsRunning || atHub())
                return true;
            var now = Screen(device);
            if (now == last && !busy() && waited >= LeastSettleSeconds)
                return false;
            last = now;
            lab.Run(GlanceSeconds);
        }
        return false;
    }

    private static string Screen(Device device) =>
        string.Join('|', device.Hand.Controls.Select(seen => $"{seen.Box.Node.Name}:{seen.Text}"));

    /// <summary>
    /// The answer that leaves, to a question that Escape only puts off; a way home or back; Escape (no click); and
    /// where Escape did nothing, the one way on.
    /// </summary>
    private static (string Way, Action? Click) NextStep(Device device, bool escapeIgnored)
    {
        var controls = device.Hand.Controls;
        Action Click(Vector2 point) => () => device.ClickAt(point);
        foreach (var (question, answer) in Leavings)
            if (device.Sees(question) && Find(controls, answer) is { } point)
                return ($"\"{answer}\" to \"{question}\"", Click(point));
        foreach (var onward in Homeward)
            if (Find(controls, onward) is { } point)
                return ($"\"{onward}\"", Click(point));
        if (Find(controls, "Back") is { } arrow)
            return ("back arrow", Click(arrow));
        if (!escapeIgnored)
            return ("Escape", null);
        foreach (var onward in WaysOn)
            if (Find(controls, onward) is { } point)
                return ($"\"{onward}\"", Click(point));
        return ("Escape", null);
    }

    private static Vector2? Find(IReadOnlyList<SeenWidget> controls, string name) =>
        controls
            .Where(seen =>
                seen.Box.Node.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
                || seen.Text.Equals(name, StringComparison.OrdinalIgnoreCase)
            )
            .Select(seen => (Vector2?)seen.Point)
            .LastOrDefault();
}
