namespace Tarlons.Game;

// The ring that starts each ball. Where a tap stops its arrow decides between a loft, a power drive and neither.
public sealed partial class PMBattingController
{
    public static readonly DialArc LoftArc = new(0, 0.2f);
    public static readonly DialArc PowerDriveArc = new(-180, 0.2f);

    private const float SecondsPerTurn = 0.8f;

    /// <summary>The ring still waits for its tap, and the ball with it.</summary>
    public bool canClick = true;

    private Tween? sq;

    public float ArrowAngle { get; private set; }
    public LoftOutcome RingChoice { get; private set; }

    public void InitBattingControl()
    {
        sq?.Kill();
        canClick = true;
        TurnArrow(0);
        ShowChoice(LoftOutcome.None);
    }

    /// <param name="nextBallfill">One of <see cref="DialStep"/>.</param>
    public void FillChanger(int nextBallfill)
    {
        if (!canClick)
            return;
        sq?.Kill();
        if (nextBallfill == DialStep.Start)
            sq = Tween.Value(Node, 0, -360, SecondsPerTurn, TurnArrow).Looped(Tween.Forever, LoopMode.Yoyo);
        else if (nextBallfill == DialStep.Stop)
            TutMessage.Visible = false;
        else
            ReadTheRing();
    }

    private void ReadTheRing()
    {
        canClick = false;
        ShowChoice(
            LoftArc.Contains(ArrowAngle) ? LoftOutcome.NormalLoft
            : PowerDriveArc.Contains(ArrowAngle) ? LoftOutcome.PowerDrive
            : LoftOutcome.None
        );
        if (RingChoice == LoftOutcome.NormalLoft)
            PracticeModelScript.LoftBtnPressed(true);
    }

    private void ShowChoice(LoftOutcome choice)
    {
        RingChoice = choice;
        LoftSection.Color = choice == LoftOutcome.NormalLoft ? Palette.Bad : Color.White;
        PowerDriveSection.Color = choice == LoftOutcome.PowerDrive ? Palette.Bad : Color.White;
    }

    private void TurnArrow(float angle) => Arrow.Turned(ArrowAngle = angle);
}
