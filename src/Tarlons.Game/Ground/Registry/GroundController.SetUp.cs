/*
 * Prepares the cricket ground for play in two stages. OnWake looks up scene nodes and components,
 * stores them in the fields that the ground's topics share, and notes where the ball, players and
 * main umpire stand before anything moves them. It then sets the opening field and shadows, which
 * need those fields filled. OnStart puts play into its opening state: cameras off, a saved free
 * hit restored, everything reset, and the spectator camera chosen. TakeFreeHitFromSnapshot stands
 * apart from both and brings a rebuilt match's free hit into line.
 */
namespace Tarlons.Game;

// Finds the ground's objects by name, once. The scene must hold every one of them.
public sealed partial class GroundController
{
    /// <summary>
    /// These paths start at a player's root node and build on one another, so LeftShin comes to
    /// "metarig/hips/thigh.L/shin.L/". The closing slash lets a leaf name be appended directly. The
    /// striker, runner and fielders share them, so a bone renamed in one model must be renamed in
    /// the others too.
    /// </summary>
    private const string Hips = "metarig/hips/";
    private const string Chest = Hips + "spine/chest/";
    private const string LeftHand = Chest + "shoulder.L/upper_arm.L/forearm.L/hand.L/";
    private const string RightHand = Chest + "shoulder.R/upper_arm.R/forearm.R/hand.R/";
    /// <summary>
    /// The bat bone is named differently in the two hands, so the left path can't be had from the
    /// right one by swapping L for R.
    /// </summary>
    private const string LeftBat = LeftHand + "BatBone_LeftHand/";
    private const string RightBat = RightHand + "BatBone/";
    private const string LeftShin = Hips + "thigh.L/shin.L/";
    private const string RightShin = Hips + "thigh.R/shin.R/";

    /// <summary>The striker stands this far above his place in the scene.</summary>
    private const float StanceLift = 0.025f;

    /// <summary>
    /// The shadow settings run before any node is bound and so can't rely on one. BindShadows and
    /// the calls after the binds come last because the fields they may read are null or zero until
    /// then. A new bind belongs above BindShadows.
    /// </summary>
    protected override void OnWake()
    {
        presentation.UpdateRealTimeShadowSettings();
        BindBall();
        BindStriker();
        BindRunner();
        BindKeeper();
        BindUmpires();
        BindFielders();
        BindPitch();
        BindLimits();
        BindFieldingSpots();
        BindCameras();
        presentation.BindShadows();

        bowling.HideBowlingSpot();
        presentation.UpdateShadow();
        presentation.HideBatShadow();
        ShotVariables.InitShotVariables();
        fielding.setFieldersPosition();
        fielding.SetFiveFieldersPositionForOutSideTheRing();
        fielding.ClearFielderListForChanges();
    }

    protected override void OnStart()
    {
        // Sound is null in a scene without sound, and the call is then skipped.
        Sound?.PlayBGM(false, 0);
        umpiring.RewindTheBigScreen();
        CONTROLLER.graphicsController?.UpdateSecondaryLightFromGround();
        DisableCameras(rightSideCamera, leftSideCamera, previewCamera, umpireCamera, closeUpCamera);
        // Restored before ResetAll, so the reset already runs with the free hit in place.
        CarryOverFreeHit();
        ResetAll();
        batting.ActivateColliders(false);
        boardCollider.SetActive(false);
        Run(presentation.GetStadiumScript());

        // When the spectator camera isn't wanted, IGround_Action keeps whatever it held. If that
        // is null, Init is skipped, and IsIGroundSpecActionActive goes on answering false.
        if (cameras.ShouldSpecCamActive())
            IGround_Action = GameModelScript.spectatorCam;
        IGround_Action?.Init();
    }

    /// <summary>A device that rebuilt the match from a snapshot has not seen the balls that gave or used up a free hit.</summary>
    public void TakeFreeHitFromSnapshot(bool freeHit)
    {
        // A false value is passed on as well, so a snapshot can clear a free hit as well as give
        // one. A snapshot that says true in a match without free hits also ends up as false.
        bowling.SetFreeHit(freeHit && FreeHitsAllowed);
        // The banner is given the ground's own lineFreeHit and not the argument, which may have
        // been overruled just above.
        GameModelScript.ScoreBoardScript.showFreeHitBg(lineFreeHit);
    }

    /// <summary>
    /// Acts only when a match resumed from a save was left with a free hit due and its rules allow
    /// one. Otherwise it returns early and leaves the flag as it was.
    /// </summary>
    private void CarryOverFreeHit()
    {
        if (!CONTROLLER.isFreeHitBall || !FreeHitsAllowed || !CONTROLLER.GameStartsFromSave)
            return;
        // The flag is used up here, so a later start doesn't grant the same free hit again.
        CONTROLLER.isFreeHitBall = false;
        bowling.SetFreeHit(true);
        GameModelScript.ScoreBoardScript.showFreeHitBg(true);
    }

    private void BindBall()
    {
        ball = Node.Require("Ball");
        // Read from the scene before play moves the ball, so moving the Ball node in the scene
        // moves this starting point too.
        ballInitPosition = ball.Position;
        ballSkin = ball.Child("BallSkin");
        ballSkinRenderer = ballSkin.Get<MeshRenderer>();
        ballTrail = ball.Get<Trail>();
        bowlingSpotGO = Node.Require("BowlingSpot");
        bowlingSpotRenderer = bowlingSpotGO.Child("SpotSkin").Get<MeshRenderer>();

        ballRayCastReferenceGO = Node.Require("BallRayCastReference");
        ballOriginGO = Node.Require("BallOrigin");
        ballTimingOrigin = Node.Require("BallTimingOrigin");
        ballTimingFirstBounce = Node.Require("BallTimingFirstBounce");
        ballCatchingSpot = Node.Require("BallCatchingSpot");
        ballSpotAtCreaseLine = Node.Require("BallSpotAtCreaseLine");
        ballSpotAtStump = Node.Require("BallSpotAtStump");
    }

    private void BindStriker()
    {
        batsman = Node.Require("/Batsman");
        batsmanSkin = batsman.Child("Body");
        batsmanRefPoint = batsman.Child("BatsmanRefPoint");
        strikerScript = batsman.Get<BatsmanScript>();
        RHBatsmanInitPosition = batsman.Position + Vector3.UnitY * StanceLift;
        // The scene places the striker as a right-hander, and the left-hander's place is its
        // mirror image across x = 0. With the node at (0.3, 0, 8.5), the right-hander stands at
        // (0.3, 0.025, 8.5) and the left-hander at (-0.3, 0.025, 8.5).
        LHBatsmanInitPosition = RHBatsmanInitPosition.WithX(-RHBatsmanInitPosition.X);

        batColliderHolder_Left = batsman.Child(LeftBat + "BatColliderHolder");
        batColliderHolder_Right = batsman.Child(RightBat + "BatColliderHolder");
        batCollider_Left = batColliderHolder_Left.Child("BatCollider");
        batCollider_Right = batColliderHolder_Right.Child("BatCollider");
        batColliderComponent_Left = batCollider_Left.Get<Collider>();
        batColliderComponent_Right = batCollider_Right.Get<Collider>();
        leftBatsmanEdgeGO = batsman.Child(LeftBat + "BatEdge");
        rightBatsmanEdgeGO = batsman.Child(RightBat + "BatEdge");
        // The top edge and the middle are looked up on the right-hand bat alone, while the
        // holders, colliders and edges above come in pairs.
        batTopEdgeTransform = batsman.Child(RightBat + "BatTopEdge");
        batMiddleTransform = batsman.Child(RightBat + "BatMiddle");
        // Comes after the bat nodes of both hands are found, but before the legs and body below,
        // so on this first call it can't use those.
        ChooseBat();

        leftLowerLegObject = batsman.Child(LeftShin + "LeftLowerLeg");
        rightLowerLegObject = batsman.Child(RightShin + "RightLowerLeg");
        leftUpperLegObject = batsman.Child(Hips + "thigh.L/LeftUpperLeg");
        rightUpperLegObject = batsman.Child(Hips + "thigh.R/RightUpperLeg");
        upperBodyObject = batsman.Child(Chest + "UpperBody");
        headObject = batsman.Child(Chest + "neck/head/Head");
        // The size is that of the right lower leg alone, as the scene scales it.
        cachedPadColiderSize = rightLowerLegObject.LocalScale;
        Node[] body =
        [
            leftLowerLegObject,
            rightLowerLegObject,
            leftUpperLegObject,
            rightUpperLegObject,
            upperBodyObject,
            headObject,
        ];
        // The colliders keep the order of the list above, from the left lower leg at index 0 to
        // the head at 5. Reordering the list changes what an index means.
        bodyColliders = [.. body.Select(part => part.Get<Collider>())];

        batsmanLeftLegEdge = batsman.Child(LeftShin + "foot.L/LeftShoeEdge");
        batsmanRightLegEdge = batsman.Child(RightShin + "foot.R/RightShoeEdge");
        batsmanLeftShoeBackEdge = batsman.Child(LeftShin + "foot.L/LeftShoeBackEdge");
        batsmanRightShoeBackEdge = batsman.Child(RightShin + "foot.R/RightShoeBackEdge");
        batsmanLeftLegEdgePoint = batsman.Child(LeftShin + "LeftLegEdgePoint");
    }

    private void BindRunner()
    {
        runner = Node.Require("/Runner");
        runnerSkin = runner.Child("Body");
        runnerScript = runner.Get<BatsmanScript>();
        // Unlike the striker's place, the runner's is taken as it stands, without StanceLift.
        runnerInitPosition = runner.Position;
        runnerLeftLegEdge = runner.Child(LeftShin + "foot.L/LeftShoeEdge");
        runnerRightLegEdge = runner.Child(RightShin + "foot.R/RightShoeEdge");
        leftRunnerEdgeGO = runner.Child(LeftBat + "BatEdge");
        rightRunnerEdgeGO = runner.Child(RightBat + "BatEdge");
    }

    private void BindKeeper()
    {
        wicketKeeper = Node.Require("/WicketKeeper");
        wicketKeeperSkin = wicketKeeper.Child("Body");
        wicketKeeperAnimation = wicketKeeper.Get<WicketKeeper>();
        // Four spots, one for each pairing of the striker's hand with fast or spin bowling;
        // BowlerStyle.Medium has none of its own. The positions alone are kept, not the nodes.
        wicketKeeperInitPosition4RHBFast = Node.Require("WicketKeeperInitPos4RHBFast").Position;
        wicketKeeperInitPosition4LHBFast = Node.Require("WicketKeeperInitPos4LHBFast").Position;
        wicketKeeperInitPosition4RHBSpin = Node.Require("WicketKeeperInitPos4RHBSpin").Position;
        wicketKeeperInitPosition4LHBSpin = Node.Require("WicketKeeperInitPos4LHBSpin").Position;
    }

    private void BindUmpires()
    {
        mainUmpire = Node.Require("/MainUmpire");
        sideUmpire = Node.Require("/SideUmpire");
        mainUmpireSkin = mainUmpire.Child("Body");
        sideUmpireSkin = sideUmpire.Child("Body");
        // The umpire's rig hangs under Body, whereas the batsmen's and fielders' bones are reached
        // from the player's root, so the shared Hips path doesn't fit here.
        mainUmpireHipRef = mainUmpireSkin.Child("metarig/hips");
        mainUmpireAnimation = mainUmpire.Get<UmpireScript>();
        sideUmpireAnimation = sideUmpire.Get<UmpireScript>();
        mainUmpireInitPosition = mainUmpire.Position;
        umpireLeftSideSpot = Node.Require("UmpireLeftSideSpot");
        umpireRightSideSpot = Node.Require("UmpireRightSideSpot");
        sideUmpireCameraSpot = Node.Require("SideUmpireCameraSpot");
        presentation.initUmpireTextId();
    }

    private void BindFielders()
    {
        // Slots count from 1 to match the scene's names, so slot 3 holds "/Fielders/Fielder3" and
        // index 0 stays unfilled. The arrays therefore need a length of at least noOfFielders + 1.
        for (var slot = 1; slot <= noOfFielders; slot++)
        {
            var player = fielder[slot] = Node.Require($"/Fielders/Fielder{slot}");
            fielderScript[slot] = player.Get<FielderScript>();
            fielderSkin[slot] = player.Child("Body");
            fielderBall[slot] = player.Child(RightHand + "Sphere");
            fielderBallGORenderer[slot] = fielderBall[slot].Get<MeshRenderer>();
            FielderBallReleasePointGOBJ[slot] = player.Child(RightHand + "ballRef");
            FielderBallLeftReleasePointGOBJ[slot] = player.Child(LeftHand + "ballRefLeft");
        }

        // These are second names for the bowler's array entries, not separate objects: hiding
        // fielder10Skin hides fielderSkin[BowlerSlot]. They must follow the loop, and BowlerSlot
        // must lie within 1 to noOfFielders.
        fielder10 = fielder[BowlerSlot];
        fielder10Skin = fielderSkin[BowlerSlot];
        fielder10Ball = fielderBall[BowlerSlot];
        fielder10BallRenderer = fielderBallGORenderer[BowlerSlot];
        fielder10Pos = Node.Require("bowlerPos");
        // Created here and not looked up, so the scene needs no node of this name.
        fielder10FocusGObjToCollectTheBall = new Node("Fielder10FocusGObjToCollectTheBall");

        // Kept in fields of its own, with a body and a ball but no FielderScript or release points
        // bound here.
        Fielder11 = Node.Require("/Fielders/Fielder11");
        Fielder11Skin = Fielder11.Child("Body");
        Fielder11Ball = Fielder11.Child(RightHand + "Sphere");
        fielder11BallRenderer = Fielder11Ball.Get<MeshRenderer>();
    }

    private void BindPitch()
    {
        groundCenterPoint = Node.Require("GroundCenterPoint");
        boardCollider = Node.Require("/Board");
        stump1 = Node.Require("Stump1");
        stump2 = Node.Require("Stump2");
        stump1Animation = stump1.Get<Animator>();
        stump2Animation = stump2.Get<Animator>();
        circle_Left = stump1.Child("Circle_007");
        circle_Right = stump1.Child("Circle_005");
        stump1Collider = Node.Require("Stump1Collider");
        stump1ColliderComponent = stump1Collider.Get<Collider>();
        stump1Crease = Node.Require("Stump1Crease");
        stump2Crease = Node.Require("Stump2Crease");
        stump1Spot = Node.Require("Stump1Spot");
        stump2Spot = Node.Require("Stump2Spot");
        outfieldBannerAds = Node.Require("OutfieldAds");
        cutSceneGO = Node.Require("CutScenes");
        ninjaSlice = Node.Require("NinjaSlice");
    }

    /// <summary>
    /// The nodes are kept, not their positions, so code that reads a limit sees where its node
    /// stands at that moment.
    /// </summary>
    private void BindLimits()
    {
        RHBatsmanMaxBowlLimitGO = Node.Require("RHBatsmanMaxBowlLimit");
        RHBatsmanMinBowlLimitGO = Node.Require("RHBatsmanMinBowlLimit");
        LHBatsmanMaxBowlLimitGO = Node.Require("LHBatsmanMaxBowlLimit");
        LHBatsmanMinBowlLimitGO = Node.Require("LHBatsmanMinBowlLimit");
        userBowlingMinLimit = Node.Require("UserBowlingMinLimit");
        userBowlingMaxLimit = Node.Require("UserBowlingMaxLimit");
        hideBowlingInterfaceSpot = Node.Require("HideBowlingInterface");
        shotActivationMinLimit = Node.Require("ShotActivationMinLimit");
        shotActivationMaxLimit = Node.Require("ShotActivationMaxLimit");
        RHBatsmanBackwardLimit = Node.Require("RHBatsmanBackwardLimit");
        RHBatsmanForwardLimit = Node.Require("RHBatsmanForwardLimit");
        LHBatsmanBackwardLimit = Node.Require("LHBatsmanBackwardLimit");
        LHBatsmanForwardLimit = Node.Require("LHBatsmanForwardLimit");
        RHBMinWideLimit = Node.Require("RHBMinWideLimit");
        LHBMaxWideLimit = Node.Require("LHBMaxWideLimit");
        edgeRefRight2 = Node.Require("EdgeRefRight");
        edgeRefLeft2 = Node.Require("EdgeRefLeft");
    }

    private void BindFieldingSpots()
    {
        wicketKeeperStraightBallStumping = Node.Require("WicketKeeperStraightBallStumpingPos");
        wicketKeeperLegSideBallStumping = Node.Require("WicketKeeperLegSideBallStumpingPos");
        wicketKeeperOffSideBallStumping = Node.Require("WicketKeeperOffSideBallStumpingPos");
        fielderStraightBallStumping = Node.Require("FielderStraightBallStumpingPos");
        fielderLegSideBallStumping = Node.Require("FielderLegSideBallStumpingPos");
        fielderOffSideBallStumping = Node.Require("FielderOffSideBallStumpingPos");

        // The scene spells these names "Sticker" where the fields say "Striker". The text must
        // match the scene, so correcting it here alone would make the look-up fail.
        RHBNonStrikerRunningSpot = Node.Require("RHBNonStickerRunningSpot");
        RHBStrikerRunningSpot = Node.Require("RHBStickerRunningSpot");
        runnerStrikerRunningSpot = Node.Require("RunnerStickerRunningSpot");
        runnerNonStrikerRunningSpot = Node.Require("RunnerNonStickerRunningSpot");
        nonStrikerNearCreaseSpot = Node.Require("NonStickerNearCreaseSpot");
        strikerNearCreaseSpot = Node.Require("StickerNearCreaseSpot");
        nonStrikerReachSpot = Node.Require("NonStickerReachSpot");
        strikerReachSpot = Node.Require("StickerReachSpot");

        directHitStump1Spot = Node.Require("DirectHitStump1Spot");
        directHitStump2Spot = Node.Require("DirectHitStump2Spot");
        directHitMissed1Spot = Node.Require("StumpMissedSpot1");
        directHitMissed2Spot = Node.Require("StumpMissedSpot2");
        directHiRefSpot1 = Node.Require("DirectHitStump1Ref");
        directHiRefSpot2 = Node.Require("DirectHitStump2Ref");
    }

    private void BindCameras()
    {
        // mainCamera and replayCamera are not looked up here, so both must be set before OnWake
        // runs.
        cameraSystem = mainCamera.Node.Get<CameraSystem>();
        replayCameraScript = replayCamera.Node.Get<ReplaySmoothFollow>();
        replayCamera.Enabled = false;
        replayCameraHolder = new Node("ReplayCameraHolder");
        replayController = Node.Require("ReplayController");
        batsmanCelebrationAnimator = Node.Require("AnimationCameras/BatsmanCelebration_CamAnim").Get<Animator>();

        var anchors = Node.Require("/ReplayControl");
        // The angle itself forms the node's name: 90 would look for "Control_90" here and
        // "InsideCircle/Control_90" in the loop below. An angle added to either list needs its
        // matching node under ReplayControl.
        foreach (var angle in OuterReplayAngles)
            ReplayControl[angle] = anchors.Child($"Control_{angle}");
        foreach (var angle in InnerReplayAngles)
            ReplayControlIC[angle] = anchors.Child($"InsideCircle/Control_{angle}");
    }
}
