/*
 * Carries a referred run-out or stumping from the end of its replay to the result. Both kinds go
 * through ShowPendingBoard, which notes who referred it, starts the pulsing banner and zooms the
 * big screen's camera while the players are gathered. When the zoom ends, DisplayDecision puts the
 * ground into the waiting state for that kind of referral. UpdateThirdUmpireRunoutResult later
 * posts the run-out's result, and SetDefaultDigitalDisplayContent restores the screen.
 */
namespace Tarlons.Game;

// A close run-out or stumping goes upstairs: the big screen pulses while the players wait in a group.
public sealed partial class GroundController
{
    /// <summary>
    /// This and LegUmpire are the values DisplayDecision tells apart: this one for a run-out, the
    /// other for a stumping.
    /// </summary>
    private const string StraightUmpire = "straightumpire";
    private const string LegUmpire = "legumpire";
    private const float BoardFieldOfView = 8;

    /// <summary>Where the fielders of slots 1 to 10 wait, as x and z.</summary>
    private static readonly Vector2[] WaitingPlaces =
    [
        new(-15.2f, -1.16f),
        new(-16.46f, -1.23f),
        new(-17.34f, -2.9f),
        new(-17.61f, -5.1f),
        new(-13.66f, -4.49f),
        new(-11.94f, -4.66f),
        new(-16.25f, -5.66f),
        new(-12.04f, -3.07f),
        new(-13.51f, -1.55f),
        new(-15, -4),
    ];

    private static void StandFaceToFace(Node one, Vector3 here, Node other, Vector3 there)
    {
        (one.Position, other.Position) = (here, there);
        one.Face(there);
        other.Face(here);
    }

    public sealed partial class UmpiringTopic
    {
        /// <summary>Which umpire referred the decision.</summary>
        public string umpireDecisionFrom { get; private set; } = "";

        /// <summary>Half pulses of the board; it rests after every fourth.</summary>
        public int thirdUmpireAnimCount { get; private set; }

        /// <summary>
        /// Set once the run-out goes to the pending board, and cleared by ForgetTheLastBall.
        /// </summary>
        public bool thirdUmpireRunoutReplaySkipped { get; private set; }

        /// <summary>Looks along the crease, from the side away from the player who takes the throw.</summary>
        public void SetRunoutCamera()
        {
            if (!ground.replayMode || !ground.running.savedRunOutAppeal)
                return;
            // The running tween and camera move are ended before the new place is set, or they
            // could carry the camera off again.
            Tween.KillAll(ground.replayCameraTransform);
            ground.replayCamera.FieldOfView = 40;
            ground.replays.EndTheCameraMove();
            var atBowlersEnd = ground.fielding.savedThrowTo == ThrowTarget.Bowler;
            // A taker at x = 2 gives side -1, so the camera stands at x = -13 with a yaw of 90;
            // one at x = 0 or below gives x = 13 and a yaw of -90.
            var side = (atBowlersEnd ? ground.fielder10 : ground.wicketKeeper).Position.X > 0 ? -1 : 1;
            ground.replayCameraTransform.Position = new(13 * side, 2, atBowlersEnd ? -9 : 9);
            ground.replayCameraTransform.Yaw = -90 * side;
        }

        /// <summary>The board comes up behind the logo wipe.</summary>
        public Routine showThirdUmpireDelay()
        {
            yield return Wait.Seconds(ground._transitionTime);
            ShowThirdUmpireRunoutDecisionPendingScreen();
        }

        public void ShowThirdUmpireRunoutDecisionPendingScreen()
        {
            // In a run-out it is the bowler who is set to wait; for a stumping
            // ShowThirdUmpireDecisionBoard has the keeper wait instead.
            ground.fielder10Action = BowlerAction.WaitingForReview;
            ShowPendingBoard(StraightUmpire);
        }

        public void ShowThirdUmpireDecisionBoard()
        {
            ground.keeper.AwaitTheReview();
            ShowPendingBoard(LegUmpire);
        }

        public void SkipThirdUmpireRunoutReplay()
        {
            ground.replays.SkipReplay();
            show3rdUmpireRunOutPending();
        }

        public void show3rdUmpireRunOutPending()
        {
            ground.horizontalSpeed = 0;
            thirdUmpireRunoutReplaySkipped = true;
            ground.running.ReferTheRunOut();
            // Goes back to the saved runs, so the count posted if the batsman is out starts from
            // the same figure as the one posted if he is not.
            ground.currentBallNoOfRuns = ground.savedCurrentBallNoOfRuns;
            ShowThirdUmpireRunoutDecisionPendingScreen();
        }

        public void SkipStumpingReplay()
        {
            ground.replays.SkipReplay();
            ground.action = GroundAction.Delivery;
            show3rdUmpireAfterST();
        }

        public void show3rdUmpireAfterST()
        {
            ground.horizontalSpeed = 0;
            ground.keeper.ReferTheStumping();
            ShowThirdUmpireDecisionBoard();
        }

        /// <summary>
        /// Needs umpireDecisionFrom to be set already, because DisplayDecision reads it when the
        /// zoom from 25 to 8 completes.
        /// </summary>
        public void ZoomThirdUmpireDecisionCamera()
        {
            ground.GameModelScript.isDecisionGivenByThirdUmpire = true;
            var camera = ground.presentation.StadiumAssetScript.digitalCam;
            camera.Enabled = true;
            gatherFieldersForThirdUmpire();
            Tween.KillAll(camera.Node);
            Tween.Value(camera.Node, 25, BoardFieldOfView, 3, SetFOV).OnComplete(DisplayDecision);
        }

        public void SetFOV(float fieldOfView) =>
            ground.presentation.StadiumAssetScript.digitalCam.FieldOfView = fieldOfView;

        /// <summary>
        /// Gathering the players left the action at Idle, and this sets the one the referral needs.
        /// With no referring umpire recorded, both actions stay as they are.
        /// </summary>
        public void DisplayDecision()
        {
            ground.running.StayFromNow();
            if (umpireDecisionFrom == StraightUmpire)
                (ground.action, ground.fielder10Action) = (GroundAction.InPlay, BowlerAction.WaitForThirdUmpireResult);
            else if (umpireDecisionFrom == LegUmpire)
            {
                ground.action = GroundAction.Delivery;
                ground.keeper.AwaitTheThirdUmpire();
            }
        }

        public void pauseAnim()
        {
            // Counted from 1, as RewindTheBigScreen leaves it, the half pulses 1, 2 and 3 run
            // straight on and the fourth is followed by half a second's rest. This and resumeAnim
            // call each other to keep the loop going.
            if (thirdUmpireAnimCount++ % 4 == 0)
                ground.After(0.5f, resumeAnim);
            else
                resumeAnim();
        }

        /// <summary>Half a pulse: the board swells, or goes back to its size.</summary>
        public void resumeAnim()
        {
            var swollen = ground.presentation.decisionPendingBannerScale * new Vector3(1.15f, 1.3f, 1);
            // Compares the width with the midpoint instead of testing for equality, so a banner
            // stopped part way still gets a direction. With a normal width of 2 the swollen one is
            // 2.3, and anything below 2.15 swells.
            var isAtRest =
                ground.presentation.decisionPendingBanner.LocalScale.X
                < (ground.presentation.decisionPendingBannerScale.X + swollen.X) / 2;
            // A second call replaces the half pulse in progress, so two tweens do not pull on the
            // banner at once.
            Tween.KillAll(ground.presentation.decisionPendingBanner);
            Tween
                .Scale(
                    ground.presentation.decisionPendingBanner,
                    isAtRest ? swollen : ground.presentation.decisionPendingBannerScale,
                    0.12f
                )
                .OnComplete(pauseAnim);
        }

        public void gatherFieldersForThirdUmpire()
        {
            ground.action = GroundAction.Idle;
            // Index counts from 0 and slots from 1, and the vector's Y is the world's z: the first
            // entry puts fielder[1] at (-15.2, 0, -1.16).
            foreach (var (index, place) in WaitingPlaces.Index())
                ground.fielder[index + 1].Position = new(place.X, 0, place.Y);
            // Runs up to and including noOfFielders, one slot more than OutfielderSlots covers.
            for (var slot = 1; slot <= noOfFielders; slot++)
            {
                ground.fielderScript[slot].ResetFielderActionVariables();
                ground.fielderScript[slot].SetPace(0);
                ground.fielderScript[slot].PlayAnimation("Idle");
            }
            // Done after everyone is placed, because the direction depends on where each fielder
            // now stands.
            foreach (var slot in OutfielderSlots)
                ground.fielder[slot].Face(ground.fielder10.Position);

            ground.wicketKeeper.Position = new(-14.5f, 0, -2);
            ground.wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
            ground.mainUmpireAnimation.reset();
            ground.sideUmpireAnimation.reset();
            StandFaceToFace(ground.mainUmpire, new(-7.5f, 0, -1.5f), ground.sideUmpire, new(-8, 0, 0));
            foreach (var script in (BatsmanScript[])[ground.strikerScript, ground.runnerScript])
            {
                script._playAnimation("Idle5");
                script.resetLayerVal();
            }
            StandFaceToFace(ground.batsman, new(-3, 0, 4), ground.runner, new(-3, 0, 2.5f));
        }

        public void UpdateThirdUmpireRunoutResult()
        {
            ground.presentation.StadiumAssetScript.digitalCam.Enabled = false;
            // Out posts the current runs with the dismissal; not out clears the replay's values
            // first and posts the saved runs.
            if (ground.running.isRunOut)
            {
                ground.running.PostResult(
                    BallResult
                        .Legal(ground.currentBallNoOfRuns)
                        .Dismissing(ground.batsmanOutIndex, Dismissal.RunOut, catcher: 1)
                );
            }
            else
            {
                ground.replays.resetReplayValues();
                ground.running.PostResult(BallResult.Legal(ground.savedCurrentBallNoOfRuns));
            }
            StirTheCrowd(sound => sound.PlayCheerSoundAmbience(), 5);
            ground.running.ShowScreenAdverts(true);
            SetActive(false, ground.presentation.DefaultAdBanner, ground.presentation.decisionPendingBanner);
        }

        /// <summary>Puts the big screen back as it was before a referral.</summary>
        public void SetDefaultDigitalDisplayContent(bool newInnings)
        {
            // Without a screen there is nothing to restore, and within an innings the work is
            // needed only after a stumping attempt or a run-out referral.
            if (
                ground.presentation.digitalScreenRenderer == null
                || !(newInnings || CONTROLLER.stumpingAttempted || CONTROLLER.runoutThirdUmpireAppeal)
            )
                return;
            ground.presentation.digitalScreenRenderer.Material.Texture = Resources.Load<Texture>(
                ground.presentation.defaultDisplayContent
            );
            ground.presentation.digitalScreen.LocalScale = ground.presentation.digitalScreenScale;
            SetActive(false, ground.presentation.DefaultAdBanner, ground.presentation.digitalScreen);
            ground.presentation.StadiumAssetScript.digitalCam.Enabled = false;
            // The pulse may have stopped while the banner was swollen, so its normal size is put
            // back.
            ground.presentation.decisionPendingBanner.LocalScale = ground.presentation.decisionPendingBannerScale;
        }

        /// <summary>
        /// The pattern also gives false when there is no stadium script or no camera, so callers
        /// need no null check.
        /// </summary>
        public bool checkForDigitalCam() => ground.presentation.StadiumAssetScript is { digitalCam.Enabled: true };

        private void ShowPendingBoard(string referredBy)
        {
            // Time returns to its normal rate before the banner and the zoom start.
            Clock.TimeScale = 1;
            ground.GameModelScript.GameIsNotOnStumpingReplay();
            DisableCameras(ground.replayCamera, ground.introCamera);
            SetActive(false, ground.presentation.digitalScreen, ground.presentation.DefaultAdBanner);
            SetActive(
                true,
                ground.presentation.adBanner,
                ground.presentation.decisionPendingBanner,
                ground.presentation.decisionPendingBG
            );
            // Starts the banner's loop, which then keeps itself going through pauseAnim.
            resumeAnim();
            Sound?.PlayThirdUmpireBoardSoundFx();
            ground.presentation.digitalScreen.LocalScale = ground.presentation.digitalScreenScale;
            umpireDecisionFrom = referredBy;
            ZoomThirdUmpireDecisionCamera();
        }
    }
}
