namespace Tarlons.Lab;

/// <summary>
/// A careless player's hand on one device: it presses whatever it sees, clicks anywhere, drags, scrolls, types nonsense
/// and hammers the game's keys. It reads the screen to choose, and acts only by pointer and keys.
/// </summary>
public sealed class Monkey(Simulation lab, Device device, Random random)
{
    private const int LongestPauseFrames = 12;
    private const string Typeable =
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 !?@#&*()-_'\"<>/\\é漢";

    // The keys of the controls table, Escape less often so that it gets deeper than the first page.
    private static readonly Key[] GameKeys =
    [
        Key.Left,
        Key.Right,
        Key.Up,
        Key.Down,
        Key.S,
        Key.A,
        Key.D,
        Key.C,
        Key.V,
        Key.Space,
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.Digit4,
        Key.B,
        Key.G,
        Key.Y,
        Key.N,
        Key.E,
        Key.T,
        Key.M,
        Key.Enter,
        Key.Escape,
    ];

    private static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];

    private readonly Dictionary<string, int> actions = [];
    private readonly Dictionary<string, int> pages = [];
    private readonly Func<string> whereAmI = device.Probe(() =>
        $"{ManageScene.activeSceneName()}/{CONTROLLER.CurrentPage}"
    );

    public Device Device => device;

    /// <summary>How many gestures of each kind it made.</summary>
    public IReadOnlyDictionary<string, int> Actions => actions;

    /// <summary>Each scene and page it stood on after a gesture, with how often.</summary>
    public IReadOnlyDictionary<string, int> Pages => pages;

    public int Count => actions.Values.Sum();

    /// <summary>Makes one gesture, plays it out, and waits a moment as a person would before the next.</summary>
    public void Act()
    {
        var hand = device.Hand;
        var controls = hand.Controls;
        var kind = Choose(controls);
        var screen = device.World.ScreenSize;
        switch (kind)
        {
            case "press":
                hand.ClickAt(controls[random.Next(controls.Count)].Point);
                break;
            case "click":
                hand.ClickAt(AnyPoint(screen));
                break;
            case "drag":
                hand.Drag(AnyPoint(screen), AnyPoint(screen), float.Lerp(0.05f, 0.6f, random.NextSingle()));
                break;
            case "scroll":
                hand.Scroll(AnyPoint(screen), random.Next(1, 5) * (random.Next(2) * 2 - 1));
                break;
            case "type":
                var fields = controls.Where(seen => seen.Box is TextInput).ToArray();
                hand.ClickAt(fields[random.Next(fields.Length)].Point);
                hand.Retype(Nonsense());
                break;
            case "stroke":
                var arrow = Arrows[random.Next(Arrows.Length)];
                hand.Hold(arrow);
                hand.Press(Key.S);
                hand.LetGo(arrow);
                break;
            case "hold":
                hand.HoldFor(GameKeys[random.Next(GameKeys.Length)], float.Lerp(0.1f, 1.5f, random.NextSingle()));
                break;
            default:
                hand.Press(GameKeys[random.Next(GameKeys.Length)]);
                break;
        }
        actions[kind] = actions.GetValueOrDefault(kind) + 1;
        PlayOut();
        if (device.IsRunning)
        {
            var page = whereAmI();
            pages[page] = pages.GetValueOrDefault(page) + 1;
        }
    }

    private string Choose(IReadOnlyList<SeenWidget> controls)
    {
        var roll = random.NextSingle();
        return roll switch
        {
            < 0.36f when controls.Count > 0 => "press",
            < 0.36f => "click",
            < 0.48f => "click",
            < 0.58f => "drag",
            < 0.63f => "scroll",
            < 0.69f when controls.Any(seen => seen.Box is TextInput) => "type",
            < 0.69f => "stroke",
            < 0.74f => "stroke",
            < 0.78f => "hold",
            _ => "key",
        };
    }

    private void PlayOut()
    {
        lab.Until(() => device.Hand.IsIdle || !device.IsRunning, what: $"{device.Name}'s hand");
        lab.Run(random.Next(1, LongestPauseFrames + 1) / 60f);
    }

    private Vector2 AnyPoint(Vector2 screen) => new(random.NextSingle() * screen.X, random.NextSingle() * screen.Y);

    private string Nonsense() =>
        new([.. Enumerable.Range(0, random.Next(0, 25)).Select(_ => Typeable[random.Next(Typeable.Length)])]);
}

/// <summary>A scenario whose length is a number of random gestures, which the Lab's verb may change.</summary>
public interface IPlaysAtRandom
{
    int Actions { get; set; }
}
