/*
 * Cuts the picture to the umpire, plays his signal, puts the verdict on the stadium screen and
 * starts the sounds that go with it. CutToUmpire places the umpire's camera and raises
 * isUmpireInAction, which stays up until ClearWhatAReplayNeeds lowers it; GlideUmpireCamera then
 * moves that camera on from wherever it stands. The crowd, the bails and the batsmen's calls are
 * silent in a replay, whereas the camera, signal and screen methods do their work in replays too.
 * Cheers, roars and groans all go through CrowdReacts.
 */
namespace Tarlons.Game;

// What is seen and heard of a decision: the umpire's camera, his signal, the big screen and the crowd.
public sealed partial class GroundController
{
    private const int StumpsBrokenSound = 17;
    private const float CloseUpShadowDistance = 30;

    public sealed partial class RunningTopic
    {
        /// <summary>An umpire has the screen.</summary>
        public bool isUmpireInAction { get; private set; }

        /// <summary>The third umpire's board comes up at once when there is no logo wipe to wait for.</summary>
        public bool SkipsLogoWipe => ground.replays.stopTransition || CONTROLLER.ActionReplayToggle != 1;

        /// <summary>
        /// Leaves the close-up and umpire cameras as they are, so a caller that wants those off
        /// must do it separately, as CutToUmpire does.
        /// </summary>
        public void SwitchOffPlayCameras()
        {
            ground.previewCamera.Enabled = ground.mainCamera.Enabled = false;
            ground.rightSideCamera.Enabled = ground.leftSideCamera.Enabled = false;
        }

        /// <summary>
        /// Tweens on the camera's node are killed before it is placed, because a glide still
        /// running from an earlier cut would drag it off the new position.
        /// </summary>
        public void CutToUmpire(Vector3 position, Vector3 angles, float? fieldOfView = null)
        {
            SwitchOffPlayCameras();
            ground.closeUpCamera.Enabled = false;
            ground.GameModelScript.ScoreBoardScript.HideMe();
            ground.GameModelScript.PreviewScreenScript.HideMe();
            ground.GameModelScript.BowlingControlsScript.HideMe();
            ground.BattingControlsScript.HideMe();
            ground.ballPointer.SetActive(false);
            isUmpireInAction = true;

            Tween.KillAll(ground.umpireCamera.Node);
            ground.umpireCamera.Enabled = true;
            ground.umpireCamera.Node.Position = position;
            ground.umpireCamera.Node.EulerAngles = angles;
            // With no value given, the camera keeps its current field of view, which may be the
            // one an earlier cut set.
            ground.umpireCamera.FieldOfView = fieldOfView ?? ground.umpireCamera.FieldOfView;
            Quality.ShadowDistance = CloseUpShadowDistance;
        }

        /// <summary>
        /// The move and the turn run side by side with their own durations, so one may end before
        /// the other. Only the yaw changes; the other two angles stay as the camera has them now.
        /// </summary>
        public void GlideUmpireCamera(Vector3 to, float moveSeconds, float yaw, float turnSeconds)
        {
            var camera = ground.umpireCamera.Node;
            Tween.KillAll(camera);
            Tween.Move(camera, to, moveSeconds).Eased(Ease.InOutSine);
            Tween.Rotate(camera, camera.EulerAngles with { Y = yaw }, turnSeconds).Eased(Ease.InOutSine);
        }

        public void MainUmpireSignals(string clip)
        {
            // MakeWayForTheRunners leaves this animation at speed 1.5, so without the reset a
            // signal after a run would play too fast.
            ground.mainUmpireAnimation.setSpeed(1);
            ground.mainUmpireAnimation.play(clip);
        }

        public void UmpireRaisesHisFinger(int coin)
        {
            MainUmpireSignals(UmpireSignal.OutState());
            ShowEventCoin(coin);
        }

        public void ShowEventCoin(int face)
        {
            ground.FourSixAnimationScript.FourSixAnimationsGAM.SetActive(true);
            ground.FourSixAnimationScript.CoinAnim(face);
        }

        /// <summary>
        /// The pending calls, the board's sound and the screen's rewind are dealt with before the
        /// null check, so they happen even where the ground has no screen or banner to show the
        /// verdict on.
        /// </summary>
        public void ShowVerdictOnBigScreen(bool isOut)
        {
            ground.CancelCalls();
            Sound?.StopThirdUmpireBoardSoundFX();
            ground.umpiring.RewindTheBigScreen();
            StayFromNow();
            if (ground.presentation.digitalScreen == null || ground.presentation.decisionPendingBanner == null)
                return;

            ShowScreenAdverts(false);
            ground.presentation.DefaultAdBanner?.SetActive(false);
            Tween.KillAll(ground.presentation.decisionPendingBanner);
            // Killing a tween leaves the banner at whatever size it had reached, so its stored
            // scale is put back before it is hidden.
            ground.presentation.decisionPendingBanner.LocalScale = ground.presentation.decisionPendingBannerScale;
            ground.presentation.decisionPendingBanner.SetActive(false);

            ground.presentation.digitalScreen.SetActive(true);
            ground.presentation.digitalScreen.Get<MeshRenderer>().Material.Texture = Resources.Load<Texture>(
                isOut ? "DisplayContent/Out" : "DisplayContent/Notout"
            );
            // Starts from nothing so that the board pops up to its stored scale in 0.4 seconds,
            // overshooting slightly because of OutBack.
            ground.presentation.digitalScreen.LocalScale = Vector3.Zero;
            Tween
                .Scale(ground.presentation.digitalScreen, ground.presentation.digitalScreenScale, 0.4f)
                .Eased(Ease.OutBack);
        }

        public void ShowScreenAdverts(bool show)
        {
            ground.presentation.adBanner?.SetActive(show);
            ground.presentation.decisionPendingBG?.SetActive(show);
        }

        public void BreakTheWicket(Node stumps, string clip)
        {
            stumps.Get<Animator>().Play(clip);
            ground.Run(ground.umpiring.blinkLedLights(stumps));
        }

        public void HearTheBailsGo()
        {
            if (!ground.replayMode)
                Sound?.PlayOnFieldSoundFx(StumpsBrokenSound);
        }

        public void BatsmanCalls(string call)
        {
            if (!ground.replayMode)
                Sound?.PlayInGroundBatsmanSounds(call);
        }

        public void CrowdCheers(int weight = 3) => CrowdReacts(sound => sound.PlayCheerAmb(), weight);

        public void CrowdRoars() => CrowdReacts(sound => sound.PlayCheerSoundAmbience(), weight: 5);

        public void CrowdGroans() => CrowdReacts(sound => sound.PlayDisAppointAmb());

        /// <summary>
        /// Does nothing in a replay or without a sound controller. The weight is set before the
        /// reaction is created, and it stays on the controller until another call replaces it.
        /// </summary>
        public void CrowdReacts(Func<SoundController, Routine> reaction, int weight = 3)
        {
            if (ground.replayMode || Sound is not { } sound)
                return;
            sound.weightageValue = weight;
            sound.Run(reaction(sound));
        }

        public void CrowdRises(float delay, float fadeStep = 0.03f, int level = 2)
        {
            if (ground.replayMode)
                return;
            // The delay is stored before the switch is asked for, so it is already in place when
            // the ambience changes.
            Sound?.delayBeforeProceeding = delay;
            Sound?.SwitchToCrowdAmbience(level, fadeStep);
        }
    }
}
