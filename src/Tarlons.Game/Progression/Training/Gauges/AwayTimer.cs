/*
 * Counts down to the end of an absence, prices the time left in tokens and offers buttons to
 * finish or speed up. Create builds it idle, Start sets it going, and OnStep watches for the end,
 * halts it and raises Ended. Halt stops it without raising Ended.
 */
namespace Tarlons.Game;

/// <summary>The countdown of a player who is away, over the two ways of cutting it short. It runs while it is shown.</summary>
public sealed class AwayTimer : Component
{
    public const int TrainingMinutesPerToken = 10;
    public const int RecoveryMinutesPerToken = 60;

    /// <summary>Raised once for each countdown.</summary>
    public Action? Ended;

    /// <summary>Time at the end that is not charged for.</summary>
    public TimeSpan FreeTime;

    private int minutesPerToken;

    public Button FinishButton { get; private set; } = null!;
    public Button SpeedUpButton { get; private set; } = null!;
    /// <summary>
    /// Before Start this is a default value that is long over, but IsCounting is false, so nothing
    /// is raised.
    /// </summary>
    public Countdown Countdown { get; private set; }
    public bool IsCounting { get; private set; }

    /// <summary>In tokens.</summary>
    public int Price => PriceOf(Countdown.remainingTimespan - FreeTime, minutesPerToken);

    /// <summary>
    /// A part of a token is charged as a whole one: 25 minutes at 10 a token is 2.5, so 3 tokens,
    /// and exactly 20 minutes is 2. Time that is already past or free costs 0.
    /// </summary>
    public static int PriceOf(TimeSpan left, int minutesPerToken) =>
        Math.Max(0, (int)MathF.Ceiling((float)left.TotalMinutes / minutesPerToken));

    public static AwayTimer Create(int minutesPerToken, Action finishNow, Action speedUp, Flow buttons = Flow.Column)
    {
        var box = Column().Named(nameof(AwayTimer));
        var timer = box.Node.Add(new AwayTimer { minutesPerToken = minutesPerToken });
        timer.FinishButton = PriceButton("FINISH NOW", finishNow, Art.Token, out var finishNowCostTxt);
        timer.SpeedUpButton = Button("SPEED UP", speedUp, Icons.PlayCircle).Small().Height(44).Pad(12, 0);
        finishNowCostTxt.Following(() => $"{timer.Price}");
        if (buttons == Flow.Row)
            timer.FinishButton.Grow();
        var timeRemainingTxt = Label("", 30).Font(Face.Condensed).Following(() => timer.Countdown.Text);
        box.Holding(
            Row(Icon(Icons.TimerSand, 24).Tint(Palette.Sky), timeRemainingTxt).Gap(6).Centred(),
            Column(timer.FinishButton, timer.SpeedUpButton).Flowing(buttons)
        );
        return timer;
    }

    /// <summary>
    /// Replaces a countdown that is still running, whose Ended is then not raised.
    /// </summary>
    public void Start(Countdown countdown) => (Countdown, IsCounting) = (countdown, true);

    public void Halt() => IsCounting = false;

    protected override void OnStep()
    {
        FinishButton.Interactable = SpeedUpButton.Interactable = IsCounting;
        if (!IsCounting || !Countdown.IsOver)
            return;
        // Halted before the call, so Ended is not raised again at the next step, and a handler
        // that calls Start keeps its new countdown running.
        Halt();
        Ended?.Invoke();
    }
}
