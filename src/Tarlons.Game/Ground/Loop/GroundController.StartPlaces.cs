/*
 * Works out the start places of bowler, keeper, batsmen, umpires and ball from the bowler's style
 * and the striker's hand, and puts them there. ResetActors does this for a delivery as part of
 * ResetAll, ResetGroundElements does a smaller version for cut-scenes, and positionBowler handles
 * just the bowler and keeper. They share the small Reset and Place methods and the BowlerStart and
 * KeeperStart properties. TakeRunUpRecord may change BowlerStart, so it has to run before
 * PlaceBowlerAndKeeper.
 */
namespace Tarlons.Game;

// Where everybody stands, and how, when a delivery begins.
public sealed partial class GroundController
{
    /// <summary>The keeper stands this much nearer to a medium pacer than to a fast bowler.</summary>
    private const float MediumPaceStepUp = 4;

    /// <summary>
    /// These three are working values, not constants: TakeRunUpRecord writes the chosen bowler's
    /// own start into the one for his style. Faster styles start further back, at z -29.6 against
    /// -14.14 for spin.
    /// </summary>
    public Vector3 fastBowlerInitPos = new(-0.75f, 0, -29.6f);
    public Vector3 mediumBowlerInitPos = new(-0.75f, 0, -22.43f);
    public Vector3 spinBowlerInitPos = new(-0.75f, 0, -14.14f);
    public float bowlerNoBallPos;
    public float batsmanInitXPos;

    /// <summary>Null until a bowler is chosen.</summary>
    private PlayerInfo? ChosenBowler => CONTROLLER.BowlingPlayers.ElementAtOrDefault(CONTROLLER.CurrentBowlerIndex);

    /// <summary>
    /// Falls back to a new record when no bowler is chosen or he has no posInfo, so callers need no
    /// null check.
    /// </summary>
    private BowlerInitInfo RunUpRecord => ChosenBowler?.BowlerList.posInfo ?? new();

    /// <summary>
    /// Returns a reference, so assigning to BowlerStart changes the field behind it: with a medium
    /// pacer, BowlerStart = start overwrites mediumBowlerInitPos. Any style other than spin or
    /// medium counts as fast.
    /// </summary>
    private ref Vector3 BowlerStart =>
        ref SpinBowler
            ? ref spinBowlerInitPos
            : ref currentBowlerType == BowlerStyle.Medium ? ref mediumBowlerInitPos : ref fastBowlerInitPos;

    /// <summary>
    /// The subtraction belongs to the second branch only, so a spinner's keeper stands exactly on
    /// his spot. For a medium pacer the fast spot's z is lowered by 4, towards the bowler; for a
    /// fast bowler by 0.
    /// </summary>
    private Vector3 KeeperStart =>
        SpinBowler
            ? (RightHandedStriker ? wicketKeeperInitPosition4RHBSpin : wicketKeeperInitPosition4LHBSpin)
            : (RightHandedStriker ? wicketKeeperInitPosition4RHBFast : wicketKeeperInitPosition4LHBFast)
                - Vector3.UnitZ * (currentBowlerType == BowlerStyle.Medium ? MediumPaceStepUp : 0);

    /// <summary>A reset for cut-scenes: it places the players, and leaves flags, cameras and the phase alone.</summary>
    public void ResetGroundElements()
    {
        // Any text other than "L" or "R" keeps the hand that was set before.
        currentBatsmanHand = CONTROLLER.Striker.BatsmanList.BattingHand switch
        {
            "L" => Side.Left,
            "R" => Side.Right,
            _ => currentBatsmanHand,
        };
        StandTheStumps();
        ResetUmpires();
        ResetKeeper();
        fielding.ResetFielders();
        // No run-up record is read on this path, so the bowler goes to whatever start his style's
        // field holds now.
        ResetBowler();
        presentation.ShowBall(false);
        keeper.ForgetTheTakeClip();
        PlaceStriker();
        strikerScript._playAnimation("StandingV2");
        runner.Position = runnerInitPosition;
        bowling.SetBowlerSide();
        presentation.UpdateShadow();
    }

    /// <summary>
    /// Places the bowler and the keeper in one call and draws the ball's spins afresh. Its bounce is livelier than the
    /// reset's; a real delivery takes its bounce at the release in any case.
    /// </summary>
    public void positionBowler()
    {
        TakeRunUpRecord();
        flight.TakeTheBounce(pitchFactor * ShowcaseBounce(currentBowlerType));
        if (!replayMode)
            DrawBallSpins();
        // Comes after the record and the draw, because it reads BowlerStart and ballReleaseSpin.
        // In a replay the spin is still the live ball's.
        PlaceBowlerAndKeeper();
        keeper.ForgetTheTakeClip();
    }

    private static float ShowcaseBounce(string style) =>
        style switch
        {
            BowlerStyle.Spin => 0.6f,
            BowlerStyle.Medium => 0.8f,
            _ => 1.2f,
        };

    /// <summary>The run-up record's start for this striker's hand, camera start and no-ball mark; zero means none.</summary>
    private void TakeRunUpRecord()
    {
        var record = RunUpRecord;
        // The record holds one start for a right-handed striker and another for a left-handed one.
        // A zero start leaves the style's field as it is.
        var start = RightHandedStriker ? record.initialOTWPos : record.initialATWPos;
        if (start != Vector3.Zero)
            BowlerStart = start;
        cameras.StartTheViewFrom(
            record.camInitPos != Vector3.Zero ? record.camInitPos : DefaultCameraStart(currentBowlerType)
        );
        bowlerNoBallPos = record.noBallPos != 0 ? record.noBallPos : -10;
    }

    private void PlaceBowlerAndKeeper()
    {
        // The marker fielder10Pos moves along with the bowler, so the two agree on where the
        // run-up begins.
        fielder10.Position = fielder10Pos.Position = BowlerStart;
        wicketKeeper.Position = KeeperStart;
        ballSkin.EulerAngles = new(0, ballReleaseSpin, 0);
        PlaceSideUmpire();
    }

    /// <summary>How the ball turns in the hand, off the pitch and off the bat. Only looks: no device shares them.</summary>
    private void DrawBallSpins()
    {
        ballReleaseSpin = SpinBowler ? Dice.Range(30f, 60f) : Dice.Range(3f, 10f);
        ballReleaseFirstBounceSpin = Dice.Range(30f, 60f);
        ballConnectedSpin = Dice.Range(30f, 60f);
    }

    private static Vector3 DefaultCameraStart(string style) =>
        style switch
        {
            BowlerStyle.Spin => new(2, 10.5f, -58),
            BowlerStyle.Medium => new(3.5f, 10.5f, -65),
            _ => new(5, 10.5f, -75),
        };

    private void ResetActors()
    {
        StandTheStumps();
        ResetUmpires();
        fielding.distanceBetweenUmpireAndFielder(true);
        ResetKeeper();
        fielding.PlayFielderIdleAnimations();
        fielding.ResetFielders();
        ResetBall();

        // With no bowler chosen the script keeps the type and player it had.
        if (ChosenBowler is { } bowler)
        {
            BowlerScript.setBowlerType(bowler.BowlerList.bowlAction);
            BowlerScript.playerInfo = bowler;
        }
        fielding.EnableFielder10(true);
        // ResetBowler places him before the run-up record has been read, so PlaceBowlerAndKeeper
        // below places him again, from the record's start.
        ResetBowler();
        TakeRunUpRecord();
        flight.TakeTheBounce(pitchFactor * Delivery.StockBounce(currentBowlerType));
        PlaceBowlerAndKeeper();
        // Must follow ResetBowler, whose Locomotion clip would otherwise replace the ball shining.
        // It is left out of replays and of overs the user does not bowl.
        if (UserBowls && !replayMode)
        {
            BowlerScript.PlayAnimation("BallShining1");
            presentation.StartIdleFillers();
        }
        ResetBatsmen();
    }

    private void StandTheStumps()
    {
        stump1Animation.Play("idle");
        stump2Animation.Play("idle");
        umpiring.switchOffLedLights();
    }

    private void ResetUmpires()
    {
        ResetUmpireAnimations();
        PlaceMainUmpire();
        PlaceSideUmpire();
    }

    private void ResetUmpireAnimations()
    {
        mainUmpireAnimation.reset();
        sideUmpireAnimation.reset();
    }

    private void PlaceMainUmpire()
    {
        mainUmpire.Position = mainUmpireInitPosition;
        mainUmpire.LocalScale = mainUmpire.LocalScale.WithX(1);
        mainUmpire.Yaw = 0;
    }

    /// <summary>He stands at square leg, whichever side that is.</summary>
    private void PlaceSideUmpire()
    {
        // The sign mirrors place and turn together: for a right-hander he stands at x 24 with yaw
        // -90, for a left-hander at x -24 with yaw 90. Call this again whenever the striker's hand
        // changes.
        var legSide = RightHandedStriker ? 1 : -1;
        sideUmpire.Position = new(24 * legSide, 0, 9);
        sideUmpire.EulerAngles = new(0, -90 * legSide, 0);
        sideUmpireCameraSpot.Position = new(17 * legSide, 0, creaseEdge);
    }

    private void ResetKeeper()
    {
        // Ends any movement still running, which would otherwise carry the keeper off the spot he
        // is given next.
        Tween.KillAll(wicketKeeper);
        wicketKeeper.Position = KeeperStart;
        wicketKeeper.EulerAngles = new(0, 180, 0);
        wicketKeeperAnimation.showWicketKeeperBall(false, "");
        wicketKeeperAnimation.reset();
        wicketKeeperAnimation.play("Idle");
    }

    private void ResetBowler()
    {
        // As with the keeper, a tween left running would drag him away from his start.
        Tween.KillAll(fielder10);
        fielder10.Position = BowlerStart;
        fielder10.EulerAngles = Vector3.Zero;
        BowlerScript.ResetFielderActionVariables();
        StandBowlerStill();
        // Hangs the ball he carries from his bowling hand before its renderer is switched on.
        presentation.bowlerCutScene(isBowling: true);
        fielder10BallRenderer.Enabled = true;
    }

    private void StandBowlerStill()
    {
        // The Locomotion clip follows the speed, so zero is set and passed on by UpdateSpeed
        // first; he then stands instead of running.
        BowlerScript.speedValue = 0;
        BowlerScript.UpdateSpeed();
        BowlerScript.PlayAnimation("Locomotion");
    }

    private void ResetBall()
    {
        // Detached first, so that nothing which held the ball goes on carrying it. The match ball
        // stays hidden here, while the one in the bowler's hand is shown by ResetBowler.
        ball.Parent = null;
        ball.Position = ballInitPosition;
        ball.EulerAngles = Vector3.Zero;
        ballRayCastReferenceGO.Position = new(-0.6f, 2.3f, -8.877f);
        presentation.ShowBall(false);
        presentation.EnableTrail(false);
    }

    private void ResetBatsmen()
    {
        strikerScript.resetSpeed(0, 0);
        runnerScript.resetSpeed(0, 0);
        PlaceStriker();
        ChooseBat();
        presentation.GetBatsmanTappingStyleId();
        presentation.SetStrikerIdleLoop();
        runner.Position = runnerInitPosition;
        strikerScript.resetLayerVal();
        runnerScript.resetLayerVal();
    }

    private void PlaceStriker()
    {
        batsman.Position = RightHandedStriker ? RHBatsmanInitPosition : LHBatsmanInitPosition;
        batsman.LocalScale = batsman.LocalScale.WithX(1);
        batsman.Yaw = presentation.StanceYaw;
        // A left-hander uses the same clips mirrored by the script, and his scale stays at 1.
        strikerScript.setMirror(!RightHandedStriker);
        // Read after the placing, so it holds the start for this striker's hand.
        batsmanInitXPos = batsman.Position.X;
    }

    /// <summary>
    /// Switches the four bat references together, so code that reads batCollider or batEdgeGO need
    /// not ask which hand is batting. The other hand's holder is scaled to nothing.
    /// </summary>
    private void ChooseBat()
    {
        (batCollider, batColliderHolder, batColliderComponent, batEdgeGO) = RightHandedStriker
            ? (batCollider_Right, batColliderHolder_Right, batColliderComponent_Right, rightBatsmanEdgeGO)
            : (batCollider_Left, batColliderHolder_Left, batColliderComponent_Left, leftBatsmanEdgeGO);
        (RightHandedStriker ? batColliderHolder_Left : batColliderHolder_Right).LocalScale = Vector3.Zero;
    }
}
