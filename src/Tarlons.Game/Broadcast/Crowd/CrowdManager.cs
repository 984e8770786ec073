/*
 * Keeps the crowd node that matches the graphics setting, gives the materials their sheets, and
 * then animates them by shifting the texture offset about twelve times a second. OnStart must run
 * first, as it stamps the time that OnStep measures from.
 */
namespace Tarlons.Game;

/// <summary>Seats the crowd of the graphics level, and makes it stir by stepping through the rows of its sheets.</summary>
public sealed class CrowdManager : Component
{
    private const float FPS = 12;
    private const float frameExecutionTime = 1 / FPS;
    private const int cheerAnimationStartingFrame = 1;
    private const int cheerAnimationEndingFrame = 8;
    private const float yOffsetIncrement = 1f / cheerAnimationEndingFrame;

    /// <summary>For low, medium and high graphics.</summary>
    public Node[] crowdObjects = [];
    public Material[] crowdMaterials = [];
    public Texture[] crowdTextures = [];

    private int currentCheerFrameIndex = cheerAnimationStartingFrame;
    private float lastframeExecutionTime;

    protected override void OnStart()
    {
        lastframeExecutionTime = Clock.Time;
        // The index is the graphics level. Other crowds are destroyed, not hidden, so a later
        // change of setting cannot bring them back here.
        foreach (var (level, crowd) in crowdObjects.Index())
        {
            if (level == CONTROLLER.graphicsSetting)
                crowd.SetActive(true);
            else
                crowd.Destroy();
        }
        foreach (var (material, sheet) in crowdMaterials.Zip(crowdTextures))
            material.Texture = sheet;
    }

    protected override void OnStep()
    {
        if (CONTROLLER.graphicsSetting == 0 || Clock.Time <= lastframeExecutionTime + frameExecutionTime)
            return;
        // Frame 1 gives an offset of 0.875 and frame 8 gives 0.
        foreach (var material in crowdMaterials)
            material.TextureOffset = new(0, 1 - yOffsetIncrement * currentCheerFrameIndex);
        // Runs from 1 to 8 and wraps: 8 % 8 + 1 is 1.
        currentCheerFrameIndex = currentCheerFrameIndex % cheerAnimationEndingFrame + 1;
        lastframeExecutionTime = Clock.Time;
    }
}
