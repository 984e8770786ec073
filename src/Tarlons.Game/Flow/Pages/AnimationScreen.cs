namespace Tarlons.Game;

/// <summary>Lets an animation of the scene, in place of the hub's timer, end the after-show of a ball.</summary>
public sealed class AnimationScreen : Component
{
    public GameModel GameModelScript = null!;
    public int animType;

    public void StartAnimation(int type) => animType = type == 4 ? 2 : type;

    public void StopAnimation()
    {
        var ground = GameModelScript.GroundControllerScript;
        if (ground.overStepBall && animType is 0 or 1)
            ground.Run(ground.flight.updateBoundaryBall());
        else
            GameModelScript.AnimationCompleted();
    }
}

/// <summary>The backing of pages opened from a match. Those pages bring their own, so showing it changes nothing.</summary>
public sealed class BgPanel : Component
{
    public void ShowMe() { }

    public void HideMe() => Node.SetActive(false);
}
