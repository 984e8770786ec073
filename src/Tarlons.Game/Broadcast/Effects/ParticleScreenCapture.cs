namespace Tarlons.Game;

/// <summary>For authoring: records an effect frame by frame, as numbered pictures in the profile's folder.</summary>
public sealed class ParticleScreenCapture : Component
{
    private const int framesPerSecond = 30;

    public Template particlePrefab = null!;
    public Camera targetCamera = null!;

    /// <summary>Shows the frame that is being recorded.</summary>
    public Picture? image;
    public int maxTotalFrames = 150,
        imageWidth = 1980,
        imageHeight = 720;
    public float scaleFactor = 50,
        moveSpeed;
    public bool shouldMove;

    /// <summary>Set it to start recording; it is cleared after the last frame.</summary>
    public bool shouldCaptureScreen;

    private Node effect = null!;
    private int currentFrameCount,
        currentFrameIndex;

    protected override void OnStart()
    {
        effect = particlePrefab.Instantiate();
        (effect.Position, effect.LocalScale) = (Node.Position, new(scaleFactor));
        var seconds = (int)effect.AllInTree<Particles>().First().Duration;
        currentFrameCount = Maths.Clamp(framesPerSecond * seconds, framesPerSecond, maxTotalFrames);
        if (shouldMove)
            targetCamera.Node.Parent = effect;
    }

    protected override void OnStep()
    {
        if (shouldMove)
            effect.Position += Vector3.UnitX * moveSpeed * Clock.DeltaTime;
        if (!shouldCaptureScreen)
            return;

        var frame = targetCamera.Photograph(imageWidth, imageHeight);
        image?.Texture = frame;
        ProfileFiles.Write($"{particlePrefab.Name}{currentFrameIndex}.png", frame.ToPng());
        currentFrameIndex = (currentFrameIndex + 1) % currentFrameCount;
        shouldCaptureScreen = currentFrameIndex != 0;
    }
}
