/*
 * Plays entrance tweens when its components are enabled. Two of the classes only queue fades,
 * fills and scales; Populater first builds its rows, names them from a squad document and later
 * shrinks them by a timer. The tweens state end values only, so the starting scale and alpha must
 * already be set on the widgets.
 */
namespace Tarlons.Game;

/// <summary>Unfolds a page's bars and ground, then brings its shirts in one after another.</summary>
public sealed class TweenSquadPage : Component
{
    public Box topBar = null!,
        midLinebar = null!;
    public Picture mainContentBG = null!;
    public (Picture Background, Picture Shirt)[] shirts = [];

    protected override void OnEnable()
    {
        // The bars and the ground start together at 0.2 seconds, because Join runs beside the
        // tween inserted before it.
        var sequence = Tween
            .Sequence(Node)
            .Insert(0.2f, Tween.Scale(topBar.Node, 1, 0.2f))
            .Join(Tween.Scale(midLinebar.Node, 1, 0.2f))
            .Join(Tween.Fill(mainContentBG, 1, 0.2f));
        // Each shirt starts as the one before it finishes: index 3 runs from 0.6 to 0.7 seconds.
        foreach (var (index, (background, shirt)) in shirts.Index())
            sequence
                .Insert(0.3f + 0.1f * index, Tween.Fade(background, 1, 0.1f))
                .Insert(0.3f + 0.1f * index, Tween.Fade(shirt, 1, 0.1f))
                .Insert(0.3f + 0.1f * index, Tween.Scale(background.Node, 1, 0.1f));
    }
}

/// <summary>Fades two lists of pictures in, turn and turn about.</summary>
public sealed class TeamSquadSelectionAnimations : Component
{
    public Picture[] listofImages = [],
        fullsquadImages = [];

    protected override void OnEnable()
    {
        var sequence = Tween.Sequence(Node);
        // Zip stops at the shorter list, so surplus pictures of the longer one get no fade. A pair
        // takes 0.16 seconds.
        foreach (var (ofTeam, ofSquad) in listofImages.Zip(fullsquadImages))
            sequence.Append(Tween.Fade(ofTeam, 1, 0.08f)).Append(Tween.Fade(ofSquad, 1, 0.08f));
    }
}

/// <summary>Fills two lists with the names of a squad document; they grow in, and shrink away after a while.</summary>
public sealed class Populater : Component
{
    private const int Copies = 10;
    private const float ShownSeconds = 5;
    private const float StepSeconds = 0.04f;
    private const float RowAlpha = 0.47f;

    public Func<Picture> firstImage = null!,
        secondImage = null!;
    public Box contentLength = null!,
        contentLength2 = null!;

    /// <summary>The squad document.</summary>
    public string Mainnode = "";

    protected override void OnEnable()
    {
        // The rows must exist before Resize and reader walk them.
        contentLength.Holding(Repeat(Copies, _ => firstImage()));
        contentLength2.Holding(Repeat(Copies, _ => secondImage()));
        Resize(contentLength, 1);
        reader();
        After(ShownSeconds, shrinker);
    }

    protected override void OnStart() => Resize(contentLength2, 1);

    private void reader()
    {
        var players = Json.Parse(Mainnode)["cricket"]["team"]["PlayerDetails"]["player"];
        // Both lists start from the first player, so they show the same names. A row without a
        // player keeps its own text.
        foreach (var list in new[] { contentLength, contentLength2 })
        foreach (var (row, player) in list.Node.Children.Zip(players))
            row.AllInTree<Label>().First().Text = player["_name"].Text;
    }

    private void shrinker()
    {
        Resize(contentLength, 0);
        Resize(contentLength2, 0);
    }

    /// <summary>
    /// A row takes 0.08 seconds. Its alpha goes to RowAlpha in either direction, so it is the scale
    /// that hides it.
    /// </summary>
    private void Resize(Box list, float scale)
    {
        var sequence = Tween.Sequence(Node);
        foreach (var row in list.Node.Children.Take(SquadDraft.ElevenSize))
            sequence
                .Append(Tween.Scale(row, scale, StepSeconds))
                .Append(Tween.Fade(row.Get<Picture>(), RowAlpha, StepSeconds));
    }
}

/// <summary>Marks a row that a <see cref="Populater"/> names.</summary>
public sealed class PopulateNames : Component;
