namespace Tarlons.Game;

// How a delivery ends once it is in the keeper's gloves or has hit the stumps.
public sealed partial class GroundController
{
    private static readonly (string Clip, float Fade, float Speed)[] BowlerReactions =
    [
        ("relieved_sigh", 0.3f, 1),
        ("angry_gesture", 0.08f, 1),
        ("sarcastic_head_nod", 0.08f, 1),
        ("lengthy_head_nod", 0.08f, 1),
        ("thoughtful_head_shake", 0.1f, 1),
        ("shoulder_rubbing", 0.1f, 1.7f),
        ("ShoulderExercise", 0.1f, 1.2f),
        ("ArmStretch", 0.1f, 1.5f),
    ];

    /// <summary>The ball has yet to be scored or talked about.</summary>
    public bool waitForCommentary;
    public bool beatenCommentaryPlayed;

    private bool EdgeCarried => edgeCatch && ballNoOfBounce == 0 && !overStepBall && !lineFreeHit;

    private void FinishTheDelivery()
    {
        switch (wicketKeeperStatus)
        {
            case KeeperStatus.CatchEnd when Stayed(wicketKeeperAnimationClip.Contains("Dive") ? 1.75f : 1):
                JudgeTheTake();
                break;
            case KeeperStatus.BowledEnd:
                FinishBowled();
                break;
            case KeeperStatus.WaitForWideSignal when Stayed(2.7f):
                wicketKeeperStatus = KeeperStatus.LoopEnd;
                PostResult(ResultWith(0));
                break;
            case KeeperStatus.NoBallSignal when Stayed(noBallActionWaitTime):
                KeeperClosesNoBall(HeldBackResult.Beaten);
                break;
            case KeeperStatus.NoBallSignalForBowled when Stayed(noBallActionWaitTime):
                KeeperClosesNoBall(HeldBackResult.CleanBowled);
                break;
            case KeeperStatus.CaughtBehind:
                waitForCommentary = true;
                wicketKeeperStatus = KeeperStatus.WaitForCaughtBehindResult;
                break;
            case KeeperStatus.WaitForCaughtBehindResult when Stayed(0.75f):
                AnswerCaughtBehindAppeal();
                break;
            case KeeperStatus.DecisionPending:
                AwaitCaughtBehindDecision();
                break;
            case KeeperStatus.StumpingAttempt:
                WhipTheBailsOff();
                break;
            case KeeperStatus.StumpingAppeal:
                AppealForStumping();
                break;
            case KeeperStatus.WideSignalBeforeStumpingResult when StayedExactly(2):
                wicketKeeperStatus = KeeperStatus.StumpingAppeal;
                break;
            case KeeperStatus.WaitForStumpingResult when StayedExactly(replayMode ? 0.1f : 2.75f):
                HandStumpingToThirdUmpire();
                break;
            case KeeperStatus.WaitForThirdUmpireResult when StayedExactly(3):
                ShowVerdictOnBigScreen(isStumped);
                wicketKeeperStatus = KeeperStatus.ShowThirdUmpireResult;
                break;
            case KeeperStatus.ShowThirdUmpireResult when StayedExactly(2):
                PostStumpingVerdict();
                break;

            // An edge that was out of his range has sent him up to the stumps like any other stroke.
            case not KeeperStatus.WaitForWideSignal when edgeCatch:
                AwaitTheReturn();
                break;
        }
    }

    private void GloveTheBall()
    {
        if (!justMissesTheStump)
            BowlerReactsToTheTake();
        wicketKeeperAnimation.showWicketKeeperBall(true, KeeperTakes.Glove(wicketKeeperAnimationClip));
        FreezeTheMatchBall(true);
        if (BattingViewChosen)
        {
            SideScreen1.SetActive(true);
            SideScreen2.SetActive(true);
        }

        if (HasStumpingChance())
            AttemptStumping();
        else if (!wideBall && !replayMode && !beatenCommentaryPlayed)
            GaspAtPlayAndMiss();
    }

    private void BowlerReactsToTheTake()
    {
        if (!wideBall && Dice.Value > 0.5f)
            BowlerScript.Perform(Dice.Pick("shaking_head_no", "Frustration2"), speed: Dice.Range(0.75f, 1));
        else if (!wideBall && wicketKeeperAnimationClip.Contains("extreme"))
            BowlerScript.Perform("Clapping", fade: 0.05f);
        else
        {
            var (clip, fade, speed) = Dice.Pick(BowlerReactions);
            BowlerScript.Perform(clip, fade, speed);
        }
    }

    private void GaspAtPlayAndMiss()
    {
        beatenCommentaryPlayed = true;
        if (MathF.Abs(ballDistFromBatsman) < 1.5f && !Shots.IsLeave(shotPlayed) && !edgeCatch && !overStepBall)
            Sound?.PlayOneTimeCrowdAmbience(0);
    }

    private void JudgeTheTake()
    {
        if (edgeCatch)
        {
            Tween.KillAll(wicketKeeper);
            KeeperCelebrates();
        }

        if (overStepBall)
            KeeperSeesNoBall(KeeperStatus.NoBallSignal);
        else if (EdgeCarried)
            wicketKeeperStatus = KeeperStatus.CaughtBehind;
        else if (wideBall || bouncerBall)
        {
            wicketKeeperStatus = KeeperStatus.WaitForWideSignal;
            SignalExtra();
        }
        else
        {
            isBeaten = true;
            wicketKeeperStatus = KeeperStatus.LoopEnd;
            PostResult(BallResult.Legal(0));
        }
    }

    private void FinishBowled()
    {
        if (waitForCommentary && StayedExactly(0.1f))
        {
            waitForCommentary = false;
            if (!replayMode && !overStepBall && !lineFreeHit)
                PostResult(BallResult.Legal(0).Dismissing(CONTROLLER.StrikerIndex, Dismissal.Bowled));
        }
        if (!Stayed(1.5f))
            return;

        wicketKeeperStatus = KeeperStatus.LoopEnd;
        if (overStepBall)
            KeeperSeesNoBall(KeeperStatus.NoBallSignalForBowled);
        else if (lineFreeHit)
            PostResult(BallResult.Legal(0) with { BatsmanOut = CONTROLLER.StrikerIndex });
        else if (replayMode)
            HideReplay();
        else
            ShowEventCoin(WicketCoin.Bowled);
    }

    /// <summary>Live, the umpire calls it and the keeper waits in the given status; a replay ends here.</summary>
    private void KeeperSeesNoBall(string signalStatus)
    {
        if (replayMode)
        {
            KeeperClosesNoBall(noBallRunUpdateStatus);
            return;
        }
        wicketKeeperStatus = signalStatus;
        CallNoBall(hold: 4);
    }

    private void KeeperClosesNoBall(string heldBackAs)
    {
        wicketKeeperStatus = KeeperStatus.LoopEnd;
        CloseNoBall(heldBackAs);
    }
}
