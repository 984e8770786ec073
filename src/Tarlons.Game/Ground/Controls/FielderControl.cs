namespace Tarlons.Game;

/// <summary>The fielding meter: a pointer slides to and fro, and a tap stops and grades it.</summary>
public sealed class FielderControl : Component
{
    private const float Reach = 150;
    private const float MovementSpeed = 0.8f;

    public static ref FielderControl instance => ref Here.instance;

    /// <summary>The grade of the last stop: -3 (early) to 3 (too late); 1 and -1 are perfect.</summary>
    public int RangeAssigner;

    private Node FielderControlGAM = null!,
        PointerObject = null!;
    private Label MeterText = null!;
    private Box Arrow = null!;

    public FielderControl Build()
    {
        // It stands in the bowling card's corner, clear of the bowler and the umpire, and the card gives way to it.
        Node.Show(
            DialWidgets.ControlCorner(
                FielderControlGAM = Glass(
                        MeterText = Heading(size: 26).Centred(),
                        Stack(
                                Plate(Palette.Bad).Rounded().Height(12),
                                Plate(Palette.Orange).Size(2 * 93, 12).At(0, 0),
                                Plate(Palette.Good).Size(2 * 36, 12).At(0, 0),
                                Arrow = Plate(Color.White).Size(5, 26).Rounded().At(0, 0)
                            )
                            .Width(2 * Reach),
                        PointerObject = Button("FIELD", () => CalculateRange(Arrow.AnchoredPosition)).WithKey(Key.Space)
                    )
                    .Flowing(Flow.Column)
                    .Pad(20, 12)
                    .Hidden()
            )
        );
        return this;
    }

    /// <summary>The grade of a stop; null exactly between two grades, or at either end.</summary>
    public static int? Grade(float x) =>
        Math.Abs(x) switch
        {
            0 or 36 or 93 or >= Reach => null,
            < 36 => Math.Sign(x),
            < 93 => 2 * Math.Sign(x),
            _ => 3 * Math.Sign(x),
        };

    public static string NameAssigner(int grade) =>
        grade switch
        {
            -3 => "EARLY",
            -2 => "EARLY-NICE",
            -1 or 1 => "PERFECT",
            2 => "LATE",
            3 => "TOO LATE",
            _ => "",
        };

    protected override void OnWake() => instance = this;

    public bool IsVisible() => PointerObject.ActiveInHierarchy;

    /// <summary>A bowler who is still aiming is asked for one thing at a time: the meter comes once the spot is fixed.</summary>
    public void ShowMe()
    {
        Stop(nameof(ShowOnceAimed));
        Run(ShowOnceAimed());
    }

    public void HideMe()
    {
        Stop(nameof(ShowOnceAimed));
        FielderControlGAM.SetActive(false);
        ResetAll();
    }

    private Routine ShowOnceAimed()
    {
        yield return Wait.Until(() => !StillAiming);
        ResetAll();
        FielderControlGAM.SetActive(true);
        StartArrowAnimationOne();
    }

    private static bool StillAiming =>
        GroundController.IsBowlingDevice
        && MultiplayerManager.Instance.GameModelScript?.GroundControllerScript?.bowling.isBowlerNeedToSelectSpot()
            == true;

    public void ResetAll()
    {
        Tween.KillAll(Arrow);
        Arrow.AnchoredPosition = Vector2.Zero;
        MeterText.Text = "";
        PointerObject.SetActive(true);
    }

    public void CalculateRange(Vector2 Position)
    {
        PointerObject.SetActive(false);
        Tween.KillAll(Arrow);
        RangeAssigner = Grade(Position.X) ?? RangeAssigner;
        MeterText.Text = NameAssigner(RangeAssigner);
        MultiplayerManager.Instance.SetToDoAction(RangeAssigner);
    }

    public void StartArrowAnimationOne() =>
        Tween.Slide(Arrow, new(-Reach, 0), MovementSpeed).OnComplete(StartArrowAnimationTwo);

    public void StartArrowAnimationTwo() =>
        Tween.Slide(Arrow, new(Reach, 0), MovementSpeed).OnComplete(StartArrowAnimationOne);

    private sealed class WorldState
    {
        public FielderControl instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
