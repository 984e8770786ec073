/*
 * Plays a short preview of a trail when its button is pressed. RenderParticle ends the running
 * preview, selects the new trail, takes its instance from a cache and moves it with a tween, whose
 * completion ends the preview again. The selected kind and index are shared state: the thumbnail,
 * badge, parameters and effect are all looked up through them. The page also puts the ping display
 * away while it is enabled.
 */
namespace Tarlons.Game;

/// <summary>A page of trails. The one that is chosen flies across its thumbnail for a moment.</summary>
public sealed partial class ParticlePreviewManager : Component
{
    /// <summary>
    /// When the camera follows, the goal is 5 * 2 = 10 units past the starting X for both kinds,
    /// and the durations below are not used.
    /// </summary>
    private const float followCamSpeed = 5;
    private const float followCamDuration = 2;

    private static readonly RenderParameters ballTrailParams = new(duration: 1.2f, scaleFactor: 1, zOffset: 4);
    private static readonly RenderParameters impactTrailParams = new(duration: 1.6f, scaleFactor: 0.7f, zOffset: 3);

    public static ref ParticlePreviewManager? Instance => ref Here.Instance;

    public BowlerFXConfig bowlerConfig = MatchEffects.BallTrails;
    public ImpactFXConfig impactFXConfig = MatchEffects.Impacts;

    /// <summary>The camera flies with the effect, instead of watching it pass.</summary>
    public bool followCam;

    /// <summary>
    /// The key needs the kind as well, since both lists count from 0.
    /// </summary>
    private readonly Dictionary<(ParticleTriggerTypes, int), Node> particleCache = [];
    private ParticleTriggerTypes currentParticleType = ParticleTriggerTypes.BallTrail;
    private int currentParticleIndex;
    private Node? currentParticleEffect;
    private Tween? createdTween;
    private bool pingWasShown;

    private bool IsBallTrail => currentParticleType == ParticleTriggerTypes.BallTrail;

    public RenderParameters GetCurrentParameters() => IsBallTrail ? ballTrailParams : impactTrailParams;

    public Picture GetCurrentUIImage() => (IsBallTrail ? ballFXImages : impactFXImages)[currentParticleIndex];

    /// <summary>
    /// Badges of both kinds share one list, so impact trails start after the ball trails. Gives
    /// null when there is no badge at that place.
    /// </summary>
    public Box? GetCurrentOfferImage() =>
        offerImages.ElementAtOrDefault(currentParticleIndex + (IsBallTrail ? 0 : ballFXImages.Count));

    /// <summary>
    /// Changes the selection and nothing on screen. During a preview, StopShowingPreview must come
    /// first, or the old thumbnail would stay hidden.
    /// </summary>
    public void SetParticeIndex(int index, ParticleTriggerTypes type) =>
        (currentParticleIndex, currentParticleType) = (index, type);

    public void RenderParticle(int index, ParticleTriggerTypes type)
    {
        // Has to precede the new selection, because it restores the thumbnail of the trail still
        // selected.
        StopShowingPreview();
        SetParticeIndex(index, type);
        // Following leaves the camera where the last flight ended, and the positions below are
        // worked out from where it stands.
        previewCamera.Node.Position = Vector3.Zero;
        var (startPosition, endPosition) = CalculateStartAndEndPositions();
        var effect = currentParticleEffect = Cached();
        (effect.Position, effect.LocalScale) = (startPosition, new(GetCurrentParameters().scaleFactor));

        // Moves the single view into the stack of the chosen button, where it takes the
        // thumbnail's place.
        targetImage.Node.SetParent(GetCurrentUIImage().Node.Parent, keepWorldPose: false);
        // Nothing in this class shows the badge again, so it stays away once its trail has been
        // previewed.
        GetCurrentOfferImage()?.SetActive(false);
        ShowPreview(true);

        var (goal, seconds) = followCam
            ? (startPosition.X + followCamSpeed * followCamDuration, followCamDuration)
            : (endPosition.X - startPosition.X, GetCurrentParameters().duration);
        createdTween = Tween.MoveLocalX(effect, goal, seconds).Eased(Ease.Linear).OnComplete(StopShowingPreview);
    }

    /// <summary>
    /// Also works when no preview is running, but needs Build to have run and a thumbnail at the
    /// selected index, which is ball trail 0 at first.
    /// </summary>
    public void StopShowingPreview()
    {
        createdTween?.Kill();
        ShowPreview(false);
    }

    public void Disable()
    {
        // The camera and the effects are created outside this node, so hiding the page alone would
        // leave them on.
        StopShowingPreview();
        Node.SetActive(false);
    }

    protected override void OnWake() => Instance = this;

    // The page covers the window, header and all, so the room's ping would sit on its back button.
    protected override void OnEnable()
    {
        var ping = PingChecker.instance.OrNull();
        // With no checker this is false, and OnDisable then brings nothing back.
        pingWasShown = ping?.PingValueGAM.Visible == true;
        ping?.DeActivateCheck();
    }

    protected override void OnDisable()
    {
        if (pingWasShown)
            PingChecker.instance.OrNull()?.ShowPingCheck();
        pingWasShown = false;
    }

    protected override void OnLateStep()
    {
        // Takes X and Y from the effect but keeps Z at 0, so the distance between the two stays
        // the same throughout the flight.
        if (followCam && currentParticleEffect != null)
            previewCamera.Node.Position = currentParticleEffect.Position.WithZ(0);
    }

    /// <summary>
    /// The thumbnail and the view are opposites: one is shown exactly when the other is hidden.
    /// </summary>
    private void ShowPreview(bool show)
    {
        GetCurrentUIImage().SetActive(!show);
        targetImage.SetActive(show);
        previewCamera.Enabled = show;
        currentParticleEffect?.SetActive(show);
    }

    private (Vector3 Start, Vector3 End) CalculateStartAndEndPositions()
    {
        // Measured from beyond the near plane, so the effect is not clipped. The start is halfway
        // up the left edge of the view; of the end, RenderParticle uses just the X, which lies 2
        // units past the middle.
        var depth = previewCamera.NearClip + GetCurrentParameters().zOffset;
        return (
            previewCamera.ViewportToWorld(new(0, 0.5f, depth)),
            previewCamera.ViewportToWorld(new(0.5f, 0, depth)) + Vector3.UnitX * 2
        );
    }

    /// <summary>
    /// Creates an instance at the first preview of a trail and returns the same one afterwards. It
    /// reads the current selection, so that must be set before the call.
    /// </summary>
    private Node Cached()
    {
        if (particleCache.TryGetValue((currentParticleType, currentParticleIndex), out var effect))
            return effect;
        var template = IsBallTrail
            ? bowlerConfig.bowlFXes[currentParticleIndex].BowlingFXPrefab
            : impactFXConfig.impactFXes[currentParticleIndex].ImpactTrailPrefab;
        effect = particleCache[(currentParticleType, currentParticleIndex)] = template.Instantiate();
        effect.SetLayerOfTree(PreviewLayer);
        // Keeps the trail emitting for the whole flight, however short its own duration.
        foreach (var particles in effect.AllInTree<Particles>())
            particles.Loop = true;
        return effect;
    }

    /// <summary>How one kind is previewed: for how many seconds, how large, and how far from the camera.</summary>
    public sealed record RenderParameters(float duration, float scaleFactor, float zOffset);

    private sealed partial class WorldState
    {
        public ParticlePreviewManager? Instance;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
