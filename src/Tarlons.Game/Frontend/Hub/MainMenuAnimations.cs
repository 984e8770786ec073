/*
 * Runs the tweens that bring the hub's parts in and put them back to their starting pose. It owns
 * no widgets: the layout's builders fill its lists and fields, which has to be done before
 * StartAnimation or ResetAnimation is called. Every sequence is tied to this component's node, so
 * that killing the node's tweens stops whatever an earlier call left running. Sequences started by
 * one call run side by side, while the steps appended to one sequence follow each other.
 */
namespace Tarlons.Game;

/// <summary>The hub's entrance: its tiles, icons and header fade and scale in, one after another.</summary>
public sealed class MainMenuAnimations : Component
{
    private const float ResetSeconds = 0.1f;

    /// <summary>
    /// A ref into the state of the current world slot, so the assignment in OnWake writes to that
    /// slot.
    /// </summary>
    public static ref MainMenuAnimations instance => ref Here.instance;

    public readonly List<Group> MainMenuTiles = [];
    public readonly List<Button> TopRightIcons = [];
    public readonly List<Button> BottomIcons = [];
    /// <summary>
    /// Matched by index with CurrencyText: entry n of both belongs to the same currency.
    /// </summary>
    public readonly List<Picture> CurrencyIcons = [];
    public readonly List<Label> CurrencyText = [];
    public Picture ProfilePicBar = null!;
    public Box ProfilePicIMG = null!;
    public Label UserName = null!;
    public Picture QTXTarlonsLogo = null!;
    public Button FreeRewardsIMG = null!;

    protected override void OnWake() => instance = this;

    public void StartAnimation()
    {
        // A reset that is still running would otherwise put out what has just come in.
        Tween.KillAll(Node);
        FreeRewardsAnimation();

        // A first pass at 0.09 seconds an icon, 0.36 for four. It stops short on purpose, at a
        // scale of 0.8 and captions at half strength; ReScaleTopRightIcons finishes both when the
        // pass completes.
        var corner = Tween.Sequence(Node);
        foreach (var icon in TopRightIcons)
            corner
                .Append(Tween.Fade(icon.Icon, 1, 0.03f))
                .Append(Tween.Scale(icon.Icon.Node, 0.8f, 0.03f))
                .Append(Tween.Fade(icon.Caption, 0.5f, 0.03f));
        corner.OnComplete(ReScaleTopRightIcons);

        // Each entry takes 0.25 seconds, so six of them need 1.5.
        var bottom = Tween.Sequence(Node);
        foreach (var icon in BottomIcons)
            bottom
                .Append(Tween.Fade(icon.Icon, 1, 0.05f))
                .Append(Tween.Scale(icon.Icon.Node, 1, 0.1f))
                .Append(Tween.Fade(icon.Caption, 1, 0.1f));

        StartTopPartAnimation();
    }

    /// <summary>
    /// Brings in the match tiles as well as the free coins button. The button appears at once; the
    /// tiles wait 0.2 seconds and then take 0.15 each, so seven are done after 1.25.
    /// </summary>
    public void FreeRewardsAnimation()
    {
        Together(
            Tween.Fade(FreeRewardsIMG, 1, 0.1f),
            Tween.Fade(FreeRewardsIMG.Caption, 1, 0.1f),
            Tween.Scale(FreeRewardsIMG.Node, 1, 0.1f)
        );
        var tiles = Tween.Sequence(Node).AppendPause(0.2f);
        foreach (var tile in MainMenuTiles)
            tiles.Append(Tween.Fade(tile, 1, 0.05f)).Append(Tween.Scale(tile.Node, 1, 0.1f));
    }

    public void ReScaleTopRightIcons()
    {
        var corner = Tween.Sequence(Node);
        foreach (var icon in TopRightIcons)
            corner.Append(Tween.Scale(icon.Icon.Node, 1, 0.04f)).Append(Tween.Fade(icon.Caption, 1, 0.04f));
    }

    /// <summary>
    /// The inserted steps have fixed start times and overlap, the last ending at 0.6 seconds. The
    /// currencies are appended and come one by one, each icon before its amount.
    /// </summary>
    public void StartTopPartAnimation()
    {
        var top = Tween
            .Sequence(Node)
            .Insert(0.2f, Tween.Fill(ProfilePicBar, 1, 0.2f))
            .Insert(0.2f, Tween.Fade(QTXTarlonsLogo, 1, 0.1f))
            .Insert(0.2f, Tween.Scale(QTXTarlonsLogo.Node, 1, 0.1f))
            .Insert(0.4f, Tween.Fade(UserName, 1, 0.2f))
            .Insert(0.4f, Tween.Scale(ProfilePicIMG.Node, 1, 0.2f));
        foreach (var (icon, text) in CurrencyIcons.Zip(CurrencyText))
            top.Append(Tween.Fade(icon, 1, 0.05f)).Append(Tween.Fade(text, 1, 0.1f));
    }

    /// <summary>
    /// Kills a running entrance first, or its later steps would bring parts back in after they were
    /// faded out. The parts are left slightly too large, at 1.1 or 1.2, so that the next entrance
    /// shrinks them to 1.
    /// </summary>
    public void ResetAnimation()
    {
        Tween.KillAll(Node);
        foreach (var tile in MainMenuTiles)
            Together(Tween.Fade(tile, 0, ResetSeconds), Swell(tile.Node, 1.2f));
        foreach (var icon in TopRightIcons)
            Together(FadeOut(icon.Icon), Swell(icon.Icon.Node, 1.1f), FadeOut(icon.Caption));
        // The bottom bar stays in sight while the hub is away; only its captions go.
        foreach (var icon in BottomIcons)
            Together(Tween.Fade(icon.Icon, 1, ResetSeconds), Swell(icon.Icon.Node, 1.2f), FadeOut(icon.Caption));
        ResetTopPartAnimation();
    }

    /// <summary>
    /// The bar takes 0.2 seconds to empty, twice as long as the fades beside it.
    /// </summary>
    public void ResetTopPartAnimation() =>
        Together([
            Tween.Fill(ProfilePicBar, 0, 0.2f),
            FadeOut(UserName),
            FadeOut(QTXTarlonsLogo),
            Swell(QTXTarlonsLogo.Node, 1.2f),
            .. CurrencyIcons.Select(FadeOut),
            .. CurrencyText.Select(FadeOut),
        ]);

    private static Tween FadeOut(Graphic graphic) => Tween.Fade(graphic, 0, ResetSeconds);

    private static Tween Swell(Node node, float scale) => Tween.Scale(node, scale, ResetSeconds);

    /// <summary>
    /// Inserting each tween at 0 makes them all start at once, where Append would queue them. The
    /// sequence is tied to Node, so that KillAll reaches it.
    /// </summary>
    private void Together(params ReadOnlySpan<Tween> tweens)
    {
        var sequence = Tween.Sequence(Node);
        foreach (var tween in tweens)
            sequence.Insert(0, tween);
    }

    private sealed class WorldState
    {
        public MainMenuAnimations instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
