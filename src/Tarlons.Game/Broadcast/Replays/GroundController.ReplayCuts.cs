namespace Tarlons.Game;

// The replay's cuts: to the front foot, to the stumps, and to where the shot went.
public sealed partial class GroundController
{
    public void ChecktoMoveCam()
    {
        Tween.KillAll(replayCameraTransform);
        if (ReplayingBowled)
        {
            WatchTheStumpsFromSquare();
            return;
        }
        replayCamera.NearClip = 1;
        SlowDownReplay(0.5f);
        if (
            PlaceToWatchTheShot(batting.savedBallAngle > 360 ? batting.savedBallAngle % 360 : batting.savedBallAngle) is
            { } place
        )
            replayCameraTransform.Position = place;
        replayCameraTransform.LookAt(cameras.KeptOnTheRope(ballRayCastReferenceGO));
        replayActionStatus = ReplayStep.Follow;
    }

    public void FocuslineforNoBall()
    {
        replayActionStatus = ReplayStep.None;
        SlowDownReplay(0.5f);
        var fromTheLeft = bowlerSide == Side.Left;
        CutReplayTo(
            fromTheLeft ? new(-8, 1, -9.7f) : new(7, 1, -9),
            replayController.EulerAngles.WithY(fromTheLeft ? 90 : -90)
        );
        GlideReplayTo(new(fromTheLeft ? -8 : 8, 1, -9), 0.4f, delay: 0.1f).OnComplete(BacktoNormalCam);
    }

    public void BacktoNormalCam()
    {
        if (!savedLbwAppeal)
        {
            replayCamera.FieldOfView = 40;
            replayActionStatus = ReplayStep.AfterOverstep;
        }
        else if (savedLBW)
        {
            CutReplayTo(new(0, 2, -15), Vector3.Zero);
            (replayCamera.FieldOfView, replayCamera.NearClip) = (20, 2);
        }
        else
        {
            EndReplayEarly();
        }
    }

    private bool NoBallIsWorthWatching =>
        savedRunOutAppeal
        || ReplayingBowled
        || isNoballCatch
        || runsScoredInLineNoBall > 3
        || savedCurrentBallNoOfRuns is 4 or > 5
        || noBallRunUpdateStatus
            is HeldBackResult.BowlerRunOutFailed
                or HeldBackResult.KeeperRunOutFailed
                or HeldBackResult.WideToTheBoundary
                or HeldBackResult.CleanBowled
                or HeldBackResult.LbwOffNoBall;

    private void WatchTheNoBall()
    {
        if (!ReplayingBowled)
        {
            replayCameraTransform.Position = new(RightHandedStriker ? -7 : 7, 2, -9);
            replayController.Position = batsman.Position;
            replayCameraTransform.LookAt(replayController);
        }

        if (!NoBallIsWorthWatching)
        {
            EndReplayEarly();
        }
        else if (ReplayedBallDepth > 0 && ReplayingBowled)
        {
            replayActionStatus = ReplayStep.None;
            SlowDownReplay(0.5f);
        }
        else if (ReplayedBallDepth > 0)
        {
            CutToTheShotAfter(0.75f);
        }
    }

    private void EndReplayEarly()
    {
        replayActionStatus = ReplayStep.None;
        HideReplay();
        SkipReplay();
    }

    private void CutToTheShotAfter(float seconds)
    {
        replayActionStatus = ReplayStep.None;
        replayController.Position = batsman.Position;
        if (seconds > 0)
            After(seconds, ChecktoMoveCam);
        else
            ChecktoMoveCam();
    }

    private Vector3? PlaceToWatchTheShot(float angle)
    {
        var caught = savedSummary == BallSummary.Catch;
        if (caught && savedDistance < 35)
            return ReplayAngles.CloseCatch(angle, RightHandedStriker);
        if (angle < 0)
            return null;
        var wereRun = savedCurrentBallNoOfRuns is >= 1 and <= 3 && runsScoredInLineNoBall < 4;
        return wereRun || caught || savedIsRunOut || isNoballCatch
            ? ReplayControlIC[ReplayAngles.InnerAnchor(angle)].LocalPosition
            : ReplayControl[ReplayAngles.OuterAnchor(angle)].LocalPosition.WithY(4);
    }

    private void WatchTheStumpsFly()
    {
        replayActionStatus = ReplayStep.None;
        (replayCamera.FieldOfView, replayCamera.NearClip) = (40, 0.5f);
        SlowDownReplay(0.15f);
        CutReplayTo(new(-1.2f, 0.5f, 12.2f), new(-7, 170, replayController.EulerAngles.Z));
        GlideReplayTo(new(-0.5f, 0.5f, 12.4f), 1.5f, delay: 0.1f);
    }

    private void WatchTheStumpsFromSquare()
    {
        replayActionStatus = ReplayStep.None;
        Quality.ShadowDistance = CloseUpShadowDistance;
        replayCamera.NearClip = 0.5f;
        SlowDownReplay(0.25f);
        CutReplayTo(new(-4, 1, 7.5f), replayController.EulerAngles.WithY(75));
        GlideReplayTo(new(-4, 1, 9), 1, delay: 0.01f);
    }

    private void CutReplayTo(Vector3 position, Vector3 angles)
    {
        Tween.KillAll(replayCameraTransform);
        (replayCameraTransform.Position, replayCameraTransform.EulerAngles) = (position, angles);
    }

    private Tween GlideReplayTo(Vector3 position, float seconds, float delay) =>
        Tween.Move(replayCameraTransform, position, seconds).Delayed(delay).Eased(Ease.InOutSine);
}
