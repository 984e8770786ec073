/*
 * Arranges players, umpires and cameras for scenes outside normal play and hands the view back
 * afterwards. For the intro, gatherFieldersForIntro places the field under the intro camera and
 * starts a routine that sets the fielders walking, positionTheBatsmen poses the batsmen and
 * umpires, and introCompleted returns to the main camera. For cut-scenes, ShowInTheNextCutScene
 * stores a fielder that getRandomFielder later uses up, and showAnimation restores time scale,
 * fielders and cameras.
 */
namespace Tarlons.Game;

// Stages the players and cameras for the innings intro and the cut-scenes.
public sealed partial class GroundController
{
    private const float WalkOffSpeed = 3;

    /// <summary>Where fielders 1 to 10 stand, as (x, z), when they walk to their places.</summary>
    private static readonly Vector2[] IntroPlaces =
    [
        new(-17, 20),
        new(-42, 11),
        new(-45, -8),
        new(-12, -9),
        new(-13, -46),
        new(20, -41),
        new(-31, -20),
        new(48, 8.07f),
        new(30, 37),
        new(-2, -11),
    ];

    public sealed partial class PresentationTopic
    {
        /// <summary>The fielder that the next cut-scene should show, if any.</summary>
        private Node? CutSceneFielder;

        /// <summary>The fielder who last had the ball is the one the next cut-scene shows.</summary>
        public void ShowInTheNextCutScene(Node fielder) => CutSceneFielder = fielder;

        public void initGameIntro()
        {
            DisableSecondaryCameras();
            UseIntroCamera(true);
        }

        public void gatherFieldersForIntro()
        {
            ground.action = GroundAction.Idle;
            UseIntroCamera(true);
            ground.introCamera.Node.Position = ground.RightHandedStriker ? new(48, 10, -55) : new(-57, 10, -50);
            // The left-hander's yaw of 381 is the same heading as 21, a full turn plus 21 degrees.
            ground.introCamera.Node.EulerAngles = new(5.25f, ground.RightHandedStriker ? -36 : 381, 0);
            ground.introCamera.FieldOfView = 25;

            ground.wicketKeeper.Position = new(0, 0, 15);
            ground.PlaceSideUmpire();
            ground.PlaceMainUmpire();
            // Hangs the fielders back under their own node after the toss, so it is done before
            // the loop gives them their places.
            DestroyFielder11();
            ground.BowlerScript.PlayAnimation("Idle");
            for (var slot = 1; slot <= noOfFielders; slot++)
            {
                // Slots count from 1 and the table from 0, so slot 1 takes (-17, 20); the pair's Y
                // is used as z, on the ground.
                ground.fielder[slot].Position = new(IntroPlaces[slot - 1].X, 0, IntroPlaces[slot - 1].Y);
                ground.fielderScript[slot].ResetFielderActionVariables();
                ground.fielderScript[slot].speedValue = WalkOffSpeed;
            }
            // The walk itself starts in this routine, a moment after the places are set.
            ground.Run(setSpeedToFielders());
        }

        public void positionTheBatsmen()
        {
            ground.ResetUmpireAnimations();
            // Both umpires already stand at their places, so each turn is worked out from final
            // positions. The batsmen below are likewise both moved before either one looks at the
            // other.
            ground.sideUmpire.LookAt(ground.mainUmpire);
            ground.mainUmpire.LookAt(ground.sideUmpire);
            ground.batsman.Position = new(-3, 0, 0);
            ground.runner.Position = new(-3, 0, -1);
            ground.batsman.LookAt(ground.runner);
            ground.runner.LookAt(ground.batsman);
            ground.strikerScript._playAnimation("Idle5");
            ground.runnerScript._playAnimation("Idle5");
        }

        public void introCompleted()
        {
            showBatsmanRunner();
            ground.playIntro = false;
            UseIntroCamera(false);
            ground.fielding.EnableFielders(true);
            ground.fielding.EnableFielder10(true);
        }

        public void initBatsmanExit()
        {
            DisableSecondaryCameras();
            ground.mainCamera.Enabled = false;
            ground.runnerScript._playAnimation(RunnerClip("Idle", style: 1));
        }

        /// <summary>The fielder that a cut-scene asked for, or any other; never the bowler.</summary>
        public Node getRandomFielder()
        {
            ground.fielding.ResetFielders();
            ground.fielding.EnableFielder10(true);
            // Taken and cleared in one go, so a request serves a single cut-scene. If it names the
            // bowler it is dropped and a random fielder is shown.
            var wanted = CutSceneFielder;
            CutSceneFielder = null;
            return wanted != null && wanted != ground.fielder10 ? wanted : ground.fielder[Dice.Range(1, noOfFielders)];
        }

        /// <summary>Gives the view back to the ground after a cut-scene.</summary>
        public void showAnimation()
        {
            Clock.TimeScale = 1;
            DisableSecondaryCameras();
            ground.GameModelScript.setAction();
            ground.fielding.ResetFielders();
            ground.GameModelScript.CutScenesScript.HideAllForCutscenes(0);
            ground.introCamera.Enabled = false;
        }

        /// <summary>Puts the ball into the bowler's bowling hand, or into his right when he is not bowling.</summary>
        public void bowlerCutScene(bool isBowling)
        {
            // The new parent comes first, because the zero offset below is measured from it and
            // puts the ball exactly at the hand.
            ground.fielder10Ball.Parent = isBowling
                ? ground.bowling.BowlingHandPoint
                : ground.FielderBallReleasePointGOBJ[BowlerSlot];
            ground.fielder10Ball.LocalPosition = Vector3.Zero;
        }

        private Routine setSpeedToFielders()
        {
            yield return Wait.Seconds(0.075f);
            // Stops before the last slot, unlike the loop that placed them; the bowler is set to
            // Idle below instead.
            for (var slot = 1; slot < noOfFielders; slot++)
            {
                ground.fielderScript[slot].speedValue = WalkOffSpeed;
                // The speed is passed on before Locomotion starts, so the clip begins at walking
                // pace. Each man then turns to the crease from the place he was given before the
                // wait.
                ground.fielderScript[slot].UpdateSpeed();
                ground.fielderScript[slot].PlayAnimation("Locomotion");
                ground.fielder[slot].LookAt(ground.stump1Crease);
            }
            ground.BowlerScript.PlayAnimation("Idle");
            ground.wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
        }

        private void UseIntroCamera(bool use)
        {
            // Sets both cameras from one value, so exactly one of these two is on after the call.
            ground.mainCamera.Enabled = !use;
            ground.introCamera.Enabled = use;
        }
    }
}
