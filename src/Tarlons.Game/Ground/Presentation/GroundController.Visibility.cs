/*
 * Switches the skins, props, shadows, ball renderers and cameras that decide who is seen in play,
 * close-ups and full-screen scenes. The methods work through two small helpers that set a whole
 * list of nodes or cameras, and the Dresser switches the characters' props alongside. Players have
 * a model node and a separate skin node, and the methods differ in which of them they touch.
 * Whoever hides with one method must therefore show with one that covers the same nodes.
 */
namespace Tarlons.Game;

// Shows and hides the players for intros, cut-scenes, replays and the analysis views.
public sealed partial class GroundController
{
    /// <summary>
    /// Compared with a strict less-than, so a player exactly 20 metres away stays in view.
    /// </summary>
    private const float CloseUpClearance = 20;

    public static void stopITween(Node FielderGO) => Tween.KillAll(FielderGO);

    /// <summary>A hidden object is also parked out of the way; showing it does not bring it back.</summary>
    public static void ShowMe(Node go1, bool show)
    {
        go1.SetActive(show);
        if (!show)
            go1.Position = CONTROLLER.HIDEPOS;
    }

    private static void DisableCameras(params ReadOnlySpan<Camera> cameras)
    {
        foreach (var camera in cameras)
            camera.Enabled = false;
    }

    /// <summary>
    /// Taking a span lets a caller pass single nodes or a slice of an array, as with the fielders'
    /// skins.
    /// </summary>
    private static void SetActive(bool active, params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            node.SetActive(active);
    }

    /// <summary>What the ground shows of itself: who is seen, in which kit and stance, their shadows, the stadium's boards and the intro.</summary>
    public sealed partial class PresentationTopic(GroundController ground)
    {
        /// <summary>
        /// Gives this class the match's instance under the type's own name. The static ShowMe has
        /// no instance, so HIDEPOS there is read from the type.
        /// </summary>
        private CONTROLLER CONTROLLER => ground.CONTROLLER;

        public LoadCharacterAssets Dresser => ground.GameModelScript.LoadCharacterAssetScript;

        public void ShowBall(bool status) => ground.ballSkinRenderer.Enabled = status;

        public void EnableTrail(bool isTrue) => ground.ballTrail.Enabled = isTrue;

        public void _fielder10Ball(bool status) => ground.fielder10BallRenderer.Enabled = status;

        public void turnOffFielderBall()
        {
            // Starts at 1 because slot 0 is empty, and includes the last slot, which is the
            // bowler's.
            for (var slot = 1; slot <= noOfFielders; slot++)
                ground.fielderBallGORenderer[slot].Enabled = false;
        }

        public void showPlayers(bool status)
        {
            turnOnFielders(status);
            ground.Fielder11Skin.SetActive(status);
            // Runs whether the players are shown or hidden, so showing them never asks for the
            // extra fielder's ball.
            TurnOffFielder11Ball();
        }

        /// <summary>
        /// Works on the nodes of the umpires and the keeper, where showAllPlayers works on their
        /// skins. A skin switched off there is not switched on again here.
        /// </summary>
        public void turnOnFielders(bool show)
        {
            // The slice skips slot 0, which holds no node and would fail on the call. Slots 1 to
            // 10 remain, the bowler's among them.
            SetActive(show, ground.fielderSkin.AsSpan(1));
            SetActive(
                show,
                ground.batsmanSkin,
                ground.runnerSkin,
                ground.mainUmpire,
                ground.sideUmpire,
                ground.wicketKeeper
            );
            Dresser.showAllCharacterAssets(show);
        }

        public void showAllPlayers(bool status)
        {
            SetActive(status, ground.fielderSkin.AsSpan(1));
            SetActive(
                status,
                ground.batsmanSkin,
                ground.runnerSkin,
                ground.mainUmpireSkin,
                ground.sideUmpireSkin,
                ground.wicketKeeperSkin
            );
            Dresser.showAllCharacterAssets(status);
        }

        /// <param name="status">True shows them.</param>
        public void hideBatsmenAndUmpires(bool status)
        {
            SetActive(
                status,
                ground.fielder10Skin,
                ground.mainUmpireSkin,
                ground.sideUmpireSkin,
                ground.wicketKeeperSkin
            );
            // The model nodes follow the skins here, so this method undoes a hiding made through
            // either of them.
            SetActive(status, ground.mainUmpire, ground.sideUmpire, ground.wicketKeeper);
            ShowBatsmenWithProps(status);
        }

        /// <summary>
        /// Leaves the props alone. ShowBatsmenWithProps switches skins and props together.
        /// </summary>
        public void hideBatsmen() => SetActive(false, ground.batsmanSkin, ground.runnerSkin);

        public void showBatsmanRunner() => ShowBatsmenWithProps(true);

        /// <summary>Hands the view to a full-screen scene on the intro camera, or takes it back.</summary>
        public void TurnOffSkins(bool fullScreen)
        {
            ground.StandTheStumps();
            // Ends any tween still moving the intro camera, so it cannot drag the camera during
            // the next scene.
            Tween.KillAll(ground.introCamera.Node);
            DisableSecondaryCameras();
            // The main and intro cameras take opposite values, so one of the two is on after the
            // call, whichever way it goes.
            ground.mainCamera.Enabled = !fullScreen;
            ground.introCamera.Enabled = fullScreen;
            SetActive(!fullScreen, ground.fielderSkin.AsSpan(1));
            SetActive(!fullScreen, ground.batsmanSkin, ground.runnerSkin, ground.wicketKeeperSkin);
            HideShadows(fullScreen);

            // Must follow the lines that set the skins, since it overrides them: after a completed
            // innings the batsmen stay hidden even when the view is handed back. With
            // currentInnings at 1 the bowler, keeper and umpires go too.
            if (ground.GameModelScript.inningsCompleted && CONTROLLER.currentInnings == 1)
                hideBatsmenAndUmpires(false);
            else if (ground.GameModelScript.inningsCompleted)
                hideBatsmen();
            Dresser.showAllCharacterAssets(!fullScreen);
        }

        /// <summary>Shows or hides a fielder for a close-up, together with those who stand near enough to be in it.</summary>
        public void enabledFielders(bool Status, int fielderID)
        {
            ground.fielderSkin[fielderID].SetActive(Status);
            // One umpire standing near is enough to switch both.
            if (IsNear(ground.mainUmpire) || IsNear(ground.sideUmpire))
                SetActive(Status, ground.mainUmpireSkin, ground.sideUmpireSkin);
            // Runs only when hiding. With fielder 3 hidden, another 12 metres from him is hidden
            // too, and one 25 metres away stays. Showing fielder 3 again does not bring the
            // neighbours back. The bowler's slot is left out.
            for (var slot = 1; slot < noOfFielders && !Status; slot++)
                if (IsNear(ground.fielder[slot]))
                    ground.fielderSkin[slot].SetActive(false);
            HideShadows(!Status);

            // Measured between the player nodes, so a skin that is already hidden does not affect
            // the result.
            bool IsNear(Node other) => DistanceBetweenTwoVector2(ground.fielder[fielderID], other) < CloseUpClearance;
        }

        public void ShowBatsmenWithProps(bool show)
        {
            SetActive(show, ground.batsmanSkin, ground.runnerSkin);
            // Despite their names, both Dresser calls get the same flag as the skins: true when
            // the batsmen are shown.
            Dresser.hideBatsmanProps(show);
            Dresser.hideRunnerProps(show);
        }

        /// <summary>Switches off all but the main and the intro camera.</summary>
        public void DisableSecondaryCameras() =>
            DisableCameras(
                ground.rightSideCamera,
                ground.leftSideCamera,
                ground.previewCamera,
                ground.umpireCamera,
                ground.closeUpCamera,
                ground.replayCamera,
                ground.ultraMotionCamera
            );
    }
}
