namespace Tarlons.Game;

/// <summary>Blinks a player's eyes by stepping the texture of his lids, while the game allows blinking.</summary>
public sealed class EyeBlink : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float StepSeconds = 0.035f;

    /// <summary>From closed to open.</summary>
    private static readonly float[] Yoffset = [0, -0.25f, -0.5f, -0.73f];

    /// <summary>One blink, as entries of <see cref="Yoffset"/>.</summary>
    private static readonly int[] Blink = [2, 1, 0, 1, 2, 3];

    public Node? FielderEyeLids;

    /// <summary>Seconds between blinks; each player has his own.</summary>
    private float DelayCount;

    protected override void OnWake() => DelayCount = Dice.Range(2.3f, 3.3f);

    public void StartBlinkingCC() => Restart(blinking: true);

    public void GetTheEyeLids(Node EyeLidsLCA, bool StartOrNot)
    {
        FielderEyeLids = EyeLidsLCA;
        CONTROLLER.CanBlinkEye = true;
        Restart(StartOrNot);
    }

    public void StartBlinkingForCutScenes() => Restart(CONTROLLER.CanBlinkEye = true);

    public void StopBlinkingAfterCutScenes() => Restart(CONTROLLER.CanBlinkEye = false);

    private void Restart(bool blinking)
    {
        StopAll();
        ShowLids(Yoffset[^1]);
        if (blinking && Node.ActiveInHierarchy && FielderEyeLids != null)
            Run(StartBlinking());
    }

    /// <summary>A blink that has begun is finished, so that nobody is left with his eyes shut.</summary>
    private Routine StartBlinking()
    {
        while (true)
        {
            yield return Wait.Seconds(DelayCount);
            yield return Wait.Until(() => CONTROLLER.CanBlinkEye);
            foreach (var OffsetCounter in Blink)
            {
                ShowLids(Yoffset[OffsetCounter]);
                yield return Wait.RealSeconds(StepSeconds);
            }
        }
    }

    private void ShowLids(float offset)
    {
        if (FielderEyeLids != null)
            FielderEyeLids.Get<Renderer>().OwnMaterial().TextureOffset = new(0, offset);
    }
}
