namespace Tarlons.Game;

/// <summary>A short stack of captions that tells a spectator the story of a ball.</summary>
public sealed class SpectatorTimeLineContent : Component
{
    /// <summary>Real seconds for which a caption stays.</summary>
    public const int DurationOfTimeLine = 4;

    private const int Rows = 3;

    public static ref SpectatorTimeLineContent? instance => ref Here.instance;
    public static ref TimeLineType State => ref Here.State;
    public static ref string BowlingAction => ref Here.BowlingAction;

    private readonly Queue<TimeLine> TimeLineQueue = [];
    private TimeLine[] TimeLineScript = [];
    private Box column = null!;

    public enum TimeLineType
    {
        None,
        BowlingAction,
        BowlingSpeed,
        BattingShot,
    }

    /// <summary>In km/h. A new speed is announced.</summary>
    public static float BallSpeed
    {
        get => Here.BallSpeed;
        set
        {
            Here.BallSpeed = value;
            Announce(TimeLineType.BowlingSpeed);
        }
    }

    public GroundController Ground { get; init; } = null!;

    /// <summary>Shows a caption, if this device is a spectator's.</summary>
    public static void Announce(TimeLineType kind)
    {
        if (instance == null || !SpectatorCamCn.ShouldSpecCamON || instance.Ground.replayMode)
            return;
        State = kind;
        instance.ShowTimeLine();
    }

    public void Build()
    {
        TimeLineScript = Repeat(Rows, _ => TimeLine.Create());
        // Below the players' names and the ping, and all three above the window of an analysis view.
        Node.Show(
            column = Column([.. TimeLineScript.Select(row => (Child)Box.Of(row.Node))])
                .Gap(4)
                .At(Anchor.TopLeft, 3 * Unit, -12 * Unit)
                .Width(300)
        );
    }

    /// <summary>The window pixels, y up, that the captions may take, whether or not any is showing.</summary>
    public Area Reach => column.ScreenRect;

    public void ShowTimeLine()
    {
        var (icon, text) = GenerateTimeLine();
        if (text != "")
            AddToQueue(icon, text);
    }

    protected override void OnWake() => (instance, BowlingAction) = (this, "");

    private (Icons Icon, string Text) GenerateTimeLine() =>
        State switch
        {
            TimeLineType.BowlingAction => (Icons.Run, BowlingAction),
            TimeLineType.BowlingSpeed => (Icons.Speedometer, "Ball Speed : " + BallSpeed.ToText() + " kmph"),
            TimeLineType.BattingShot => (
                Icons.Cricket,
                ShotNames.FindBattingShot(Ground.ballAngle, Ground.RightHandedStriker)
            ),
            _ => (Icons.Cricket, ""),
        };

    private void AddToQueue(Icons icon, string text)
    {
        // Rows leave in the order in which they came, so the one used longest ago is free if any is.
        var row = TimeLineQueue.Count < Rows ? TimeLineScript[TimeLineQueue.Count] : TimeLineQueue.Dequeue();
        TimeLineQueue.Enqueue(row);
        row.TurnOff();
        row.Node.SiblingIndex = Rows - 1;
        row.TurnOn(icon, text);
    }

    private sealed class WorldState
    {
        public SpectatorTimeLineContent? instance;
        public TimeLineType State;
        public string BowlingAction = "";
        public float BallSpeed = -1;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}

/// <summary>One caption of the spectator's timeline.</summary>
public sealed class TimeLine : Component
{
    private Picture TimelineImage = null!;
    private Label TimelineText = null!;
    private Group fade = null!;

    public bool TimeLineStatus => Node.ActiveSelf;

    public static TimeLine Create()
    {
        var row = new TimeLine();
        Glass(
                Row(
                        row.TimelineImage = Icon(Icons.Cricket, 20).Tint(Palette.Gold),
                        row.TimelineText = Label(size: 18).Bold().Grow()
                    )
                    .Gap(Unit)
            )
            .Pad(12, 2)
            .Having(out row.fade)
            .Hidden()
            .Node.Add(row);
        return row;
    }

    public void TurnOn(Icons icon, string text)
    {
        (TimelineImage.Texture, TimelineText.Text, fade.Alpha) = (Art.Icon(icon), text, 0);
        Node.SetActive(true);
        Tween.Fade(fade, 1, 0.4f).InRealTime();
        Run(StartDisableCountDown());
    }

    public void TurnOff() => Node.SetActive(false);

    private Routine StartDisableCountDown()
    {
        yield return Wait.RealSeconds(SpectatorTimeLineContent.DurationOfTimeLine);
        TurnOff();
    }
}
