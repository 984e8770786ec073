/*
 * Builds the page of trail buttons and the small camera view in which a chosen trail is shown.
 * Build has to run before any preview, since it creates the camera, the view and the thumbnails
 * that the rest of the class uses. One view serves every button and is moved to the chosen one.
 */
namespace Tarlons.Game;

public sealed partial class ParticlePreviewManager
{
    /// <summary>
    /// The preview camera draws this layer alone, and Cached puts each effect on it.
    /// </summary>
    private const int PreviewLayer = 25;

    private readonly List<Picture> ballFXImages = [],
        impactFXImages = [];

    /// <summary>The badges of the ball trails, then those of the impact trails.</summary>
    private readonly List<Box> offerImages = [];
    private Camera previewCamera = null!;
    private Picture targetImage = null!;

    public void Build()
    {
        // The camera draws into this texture, which the view on the page displays; it stays off
        // until a preview starts.
        var targetRenderTexture = new Texture("EffectPreview", 320, 240);
        previewCamera = new Node("EffectPreviewCamera").Add(
            new Camera
            {
                Enabled = false,
                LayerMask = 1 << PreviewLayer,
                TargetTexture = targetRenderTexture,
                Background = Palette.Navy,
            }
        );
        Node.Show(
            Page(
                "EFFECTS",
                Disable,
                Panel("Ball trails", ParticleTriggerTypes.BallTrail, bowlerConfig.bowlFXes.Count, ballFXImages),
                Panel(
                    "Impact trails",
                    ParticleTriggerTypes.ImpactTrail,
                    impactFXConfig.impactFXes.Count,
                    impactFXImages
                ),
                targetImage = CameraView(targetRenderTexture).Hidden()
            )
        );
    }

    private Picture Panel(string title, ParticleTriggerTypes kind, int count, List<Picture> thumbnails) =>
        Card(Heading(title), Grid(7, Repeat(count, index => Item(kind, index, thumbnails))));

    /// <summary>
    /// Items must be made in index order, the ball panel first, because lookups go by place in
    /// these lists. With 7 ball trails, the badge of impact trail 2 is at 7 + 2 = 9.
    /// </summary>
    private Button Item(ParticleTriggerTypes kind, int index, List<Picture> thumbnails)
    {
        thumbnails.Add(Icon(Icons.Fire, 64).Tint(Palette.Orange).At(Anchor.Centre));
        offerImages.Add(Pill("NEW").At(Anchor.TopRight));
        return CardButton(
            () => RenderParticle(index, kind),
            Stack(thumbnails[^1], offerImages[^1]).Height(112),
            Label($"Trail {index + 1}").Centred()
        );
    }
}
