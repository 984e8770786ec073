/*
 * Stages a batsman's milestone as a cut-scene and afterwards returns to the main camera.
 * batsmanCelebration hides the panels, resets both batsmen and switches cameras, then hands over
 * to loadCelebrationBatsman, which clears the pitch and plays a clip with its matching camera
 * move. One of the two destroy methods has to end the scene, since they switch the celebration
 * camera and the stage off again. The helpers that show the stage and hide fielders also serve
 * team celebrations.
 */
namespace Tarlons.Game;

// A batsman's fifty or hundred, staged in the middle of the pitch.
public sealed partial class GroundController
{
    private const string HalfCentury = "halfcentury";
    private const float StageRadius = 15;

    /// <summary>Each clip has a camera move, named by the prefix and the clip's place in the list.</summary>
    private static readonly Dictionary<string, (string CameraPrefix, string[] Clips)> Milestones = new()
    {
        [HalfCentury] = ("Batsman_Celebration_Camera50_", ["Batsman_Celebration01", "Batsman_Celebration03"]),
        ["century"] = (
            "Batsman_Celebration_Camera100_",
            ["Batsman_Celebration02", "Batsman_Celebration04", "Batsman_Celebration05"]
        ),
    };

    public sealed partial class CrowdTopic
    {
        /// <summary>The boundary's cut-scene gives way to the change of field.</summary>
        public void SkipTheBoundaryCutScene() => canShowBounadryCutScene = false;

        /// <summary>A new over may show a boundary's cut-scene again.</summary>
        public void ShowTheBoundaryCutScene() => canShowBounadryCutScene = true;

        /// <summary>The length of the celebration chosen last.</summary>
        public float celebration_time { get; private set; }

        /// <summary>The over may still show a scene after a boundary.</summary>
        public bool canShowBounadryCutScene { get; private set; }

        /// <summary>
        /// Sets nothing: it returns the length stored by RaiseTheBat.
        /// </summary>
        public float setcelebration_time() => celebration_time;

        public void batsmanCelebration(string celebration, int batsmanSide)
        {
            ground.GameModelScript.ScoreBoardScript.HideMe();
            ground.GameModelScript.PreviewScreenScript.HideMe();
            ground.BattingControlsScript.HideMe();
            // Both batsmen are reset, so no action or layer from the last ball shows through the
            // celebration.
            foreach (var script in (BatsmanScript[])[ground.strikerScript, ground.runnerScript])
            {
                script.resetBatsmanAction();
                script.resetLayerVal();
            }

            ground.cameras.turnOffAllCameraFor360Scenes();
            ground.reviews.SceneDirector.reset_teamCelebrationParent();
            // Must come before loadCelebrationBatsman, which plays the camera move on whatever
            // animator is set here.
            ground.cameraAnimationScript.anim = ground.batsmanCelebrationAnimator;
            ground.ultraMotionCamera.Enabled = true;
            loadCelebrationBatsman(celebration);
        }

        public void loadCelebrationBatsman(string celebration)
        {
            activateCutSceneGO(true);
            ground.presentation.ShowBall(false);
            ClearTheStage();
            // A name that is not in the table plays no clip and leaves celebration_time as it was,
            // yet the stage is cleared and the action still changes.
            if (Milestones.TryGetValue(celebration, out var milestone))
            {
                // One draw picks both halves, so they stay paired: 1 for a fifty gives
                // Batsman_Celebration03 with Batsman_Celebration_Camera50_1.
                var choice = Dice.Range(0, milestone.Clips.Length);
                RaiseTheBat(milestone.Clips[choice], milestone.CameraPrefix + choice);
            }
            // MarkTheMilestone is asked only for a fifty, because the first test fails for other
            // names.
            if (celebration == HalfCentury && MarkTheMilestone())
                StirTheCrowd(sound => sound.PlayCheerSoundAmbience(), 1);
            ground.action = GroundAction.Celebration;
        }

        public void destroyCelebrationBatsman() => EndTheCelebration(showBatsman: true);

        public void destroyCenturion() => EndTheCelebration(showBatsman: false);

        public void activateCutSceneGO(bool status) => ShowSceneStage(status, fieldersToHalt: noOfFielders);

        public void forTeamCelebration(bool status) => ShowSceneStage(status, fieldersToHalt: 3);

        /// <summary>
        /// The span starts at 4, so the skins in slots 0 to 3 keep their state. forTeamCelebration
        /// halts slots 1 to 3 to match.
        /// </summary>
        public void hideFieldersForCelebration()
        {
            SetActive(false, ground.fielderSkin.AsSpan(4));
            SetActive(false, ground.mainUmpireSkin, ground.sideUmpireSkin);
            ground.wicketKeeperAnimation.showWicketKeeperBall(false, "both");
        }

        /// <summary>When it says yes, it also calls off his follow-through.</summary>
        public bool BatsmanCanShowDisappointment()
        {
            // A stroke that does not end upright is refused, and his follow-through is left to
            // run.
            if (!Shots.EndsUpright(ground.batting.batsmanAnimation))
                return false;
            ground.presentation.CancelPostShotIdle();
            return true;
        }

        private void ShowSceneStage(bool shown, int fieldersToHalt)
        {
            ground.cutSceneGO.SetActive(shown);
            // Hiding the stage skips the loop, so no pace is given back here. Slot 0 is passed
            // over, as it is in ClearTheStage.
            for (var slot = 1; shown && slot <= fieldersToHalt; slot++)
                ground.fielderScript[slot].SetPace(0);
        }

        private void ClearTheStage()
        {
            ground.wicketKeeper.Position = ground.wicketKeeperInitPosition4RHBFast;
            ground.wicketKeeper.Face(ground.stump1Spot.Position);
            ground.mainUmpireAnimation.play("Idle");
            ground.sideUmpireAnimation.play("Idle");
            ground.runner.Position = ground.runnerInitPosition;
            ground.runnerScript._playAnimation(ground.runnerScript.Handed("Runner1_Idle"));
            ground.runnerScript.resetBatsmanAction();
            ground.strikerScript.resetBatsmanAction();
            ground.strikerScript.setAnimationSpeed(1);
            // Moves away fielders strictly less than 15 units from the batsman; one at exactly 15
            // stays. The distance is taken from where he stands now, before RaiseTheBat puts him
            // at the centre.
            foreach (
                var player in ground
                    .fielder.Skip(1)
                    .Where(player => DistanceBetweenTwoVector2(player, ground.batsman) < StageRadius)
            )
                player.Position = CONTROLLER.HIDEPOS;
        }

        private void RaiseTheBat(string clip, string cameraMove)
        {
            ground.batsman.Position = ground.batsman.EulerAngles = Vector3.Zero;
            ground.strikerScript._playAnimation(clip);
            // Kept for callers that need to know how long the scene lasts.
            celebration_time = ground.strikerScript.getClipLength(clip);
            ground.ultraMotionCamera.FieldOfView = ground.RightHandedStriker ? 40 : 50;
            ground.cameraAnimationScript._playAnimation(cameraMove);
        }

        /// <summary>
        /// Both endings bring back the main camera and reset the fielders; they differ only in the
        /// flag passed for the batsman's skin and props.
        /// </summary>
        private void EndTheCelebration(bool showBatsman)
        {
            ground.batsmanSkin.SetActive(showBatsman);
            ground.presentation.Dresser.hideBatsmanProps(showBatsman);
            ground.fielding.ResetFielders();
            (ground.mainCamera.Enabled, ground.ultraMotionCamera.Enabled) = (true, false);
            activateCutSceneGO(false);
        }
    }
}
