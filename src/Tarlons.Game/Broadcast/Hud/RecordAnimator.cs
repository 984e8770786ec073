namespace Tarlons.Game;

/// <summary>Unfolds a record strip piece by piece, and folds it away. It runs on real time.</summary>
public sealed class RecordAnimator : Component
{
    /// <summary>Seconds for each tile.</summary>
    private const float TimeController = 0.07f;
    private const float Lead = 0.2f;

    /// <summary>So wide that the player cannot be seen.</summary>
    private const float ClosedFieldOfView = 179;

    public static ref RecordAnimator instance => ref Here.instance;

    public Box MainBG = null!,
        GreyBG = null!,
        YellowBar = null!;
    public Box[] StatsTab = [],
        TrainingTab = [];
    public Camera FielderCamera = null!;
    private Sequence? sq;

    private IEnumerable<Box> Plates => [MainBG, GreyBG, YellowBar];
    private IEnumerable<Box> Pieces => [.. Plates, .. StatsTab, .. TrainingTab];

    protected override void OnWake()
    {
        instance = this;
        FielderCamera.FieldOfView = ClosedFieldOfView;
        foreach (var piece in Pieces)
            piece.Node.LocalScale = new(0, 1, 1);
    }

    public void ShowMe()
    {
        var show = Begin(StatsStudio.FieldOfView);
        foreach (var plate in Plates)
            show.Insert(Lead, Tween.ScaleX(plate.Node, 1, 0.2f).Eased(Ease.OutQuad));
        foreach (var (index, tile) in StatsTab.Index().Concat(TrainingTab.Index()))
            show.Insert(Lead + index * TimeController, Tween.ScaleX(tile.Node, 1, TimeController));
    }

    public void HideMe()
    {
        var hide = Begin(ClosedFieldOfView);
        foreach (var piece in Pieces)
            hide.Insert(Lead, Tween.ScaleX(piece.Node, 0, 0.2f));
    }

    public void HideAnimation() => HideMe();

    /// <summary>A hide that is still running would fold the next batsman's strip, so each sequence ends the last.</summary>
    private Sequence Begin(float fieldOfView)
    {
        sq?.Kill();
        sq = Tween.Sequence(Node);
        sq.InRealTime();
        return sq.Insert(
            Lead,
            Tween.To(
                Node,
                () => FielderCamera.FieldOfView,
                value => FielderCamera.FieldOfView = value,
                fieldOfView,
                0.1f
            )
        );
    }

    private sealed class WorldState
    {
        public RecordAnimator instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
