namespace Tarlons.Game;

// The side of the stumps that the bowler runs in from.
public sealed partial class GroundController
{
    /// <summary>The bowler waits for his player's choices; only then may he change sides.</summary>
    public bool bowlerIsWaiting;
    public Vector3 ballReleasePosition;

    private bool RightArmBowler => currentBowlerHand == Side.Right;

    private Node BowlingHandPoint =>
        (RightArmBowler ? FielderBallReleasePointGOBJ : FielderBallLeftReleasePointGOBJ)[BowlerSlot];

    /// <summary>Places the bowler, the non-striker and the release point, and tells the others of a change.</summary>
    public void SetBowlerSide()
    {
        if (IsBowlingDevice && Room.HeardBowlerSide("") != bowlerSide)
            Room.SendBowlerSide(bowlerSide);
        CONTROLLER.BowlerSide = bowlerSide;

        var left = bowlerSide == Side.Left;
        fielder10.Position = RunUpStart(left);
        var releaseX = left ? (RightArmBowler ? -0.7f : -0.8f) : (RightArmBowler ? 0.91f : 0.7f);
        ballOriginGO.Position = ballOriginGO.Position.WithX(releaseX);
        ball.Position = ballReleasePosition = ballOriginGO.Position.WithY(ballInitPosition.Y);

        runner.Position = runner.Position.WithX(left ? runnerInitPosition.X : -runnerInitPosition.X);
        runner.Yaw = 0;
        runnerScript.setMirror(left);
        runnerBatEdgeGO = left ? leftRunnerEdgeGO : rightRunnerEdgeGO;
        PlayRunnerIdle();
        GameModelScript.PreviewScreenScript.UpdateBowlerSideChangeUI(Opposite(bowlerSide));
    }

    /// <summary>The bowling device has changed sides.</summary>
    public void ISetBowlerSide(string side)
    {
        if (WatchesTheBowler && side is Side.Left or Side.Right)
            RestartBowlerSide(side);
    }

    public void RestartBowlerSide(string from)
    {
        bowlerSide = from;
        SetBowlerSide();
    }

    public void ActivateBowlerSideChangeViaUI() => Run(BowlerSideChange(Opposite(bowlerSide)));

    public Routine BowlerSideChange(string from)
    {
        if (!UserBowls || !bowlerIsWaiting || from == bowlerSide)
            yield break;
        yield return Wait.Seconds(0.2f);
        RestartBowlerSide(from);
    }

    public void BlockBowlerSideChange() => bowlerIsWaiting = false;

    private static string Opposite(string side) => side == Side.Left ? Side.Right : Side.Left;

    /// <summary>The record gives a right-armer's marks, over and around the wicket; a left-armer mirrors them.</summary>
    private Vector3 RunUpStart(bool left)
    {
        var overTheWicket = left == RightArmBowler;
        var mark = overTheWicket ? RunUpRecord.initialOTWPos : RunUpRecord.initialATWPos;
        if (mark == Vector3.Zero)
            return left ? BowlerStart : BowlerStart.WithX(0.83f);
        return RightArmBowler ? mark : mark.WithX(-mark.X);
    }
}
