/*
 * Builds the record of one ball from what the running game shows. Begin takes the score count as a
 * baseline and hands out an empty story; Follow then takes that story after each frame and adds to
 * it. Release, pitching, hit and takes are looked for only while the ball is being delivered or is
 * in play. Two values carry over from frame to frame, the score count and whether the ball was
 * visible, and they are kept per device world.
 */
namespace Tarlons.Lab;

/// <summary>Writes down what a device shows of the live ball. It runs in that device's world, after each frame.</summary>
internal static class BallWatcher
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>
    /// Returned by reference, so that assigning to it writes into the current world's slot.
    /// </summary>
    private static ref bool ballWasShown => ref Here.ballWasShown;
    private static ref int tally => ref Here.tally;

    public static GroundController Ground => MultiplayerManager.Instance.GameModelScript.GroundControllerScript;

    /// <summary>This device's player has the bowling meters before him, untouched.</summary>
    public static bool IsAskedToBowl =>
        MultiplayerManager.Instance.GameModelScript.BowlingControlsScript
            is { Stage: BowlingStage.Arrow, uIParent.ActiveInHierarchy: true };

    public static Matchup Matchup =>
        new(
            CONTROLLER.BowlerType,
            Ground.SpinBowler,
            LeftArm: Ground.currentBowlerHand == Side.Left,
            FromLeft: Ground.bowlerSide == Side.Left,
            LeftHander: !Ground.RightHandedStriker,
            Ground.lineFreeHit
        )
        {
            Penalties = Ground.GameModelScript.BowlerExtrasCount,
        };

    /// <summary>Every scoring call adds a ball or an extra to it.</summary>
    private static int Tally => CONTROLLER.TeamList.Sum(side => side.currentMatchBalls + side.currentMatchExtras);

    public static BallStory Begin()
    {
        tally = Tally;
        return new();
    }

    public static BallStory Follow(BallStory story)
    {
        // A frame adds at most one, however far the count moved: from 7 to 9 in a single frame is
        // one scoring.
        story.TimesScored += Tally == tally ? 0 : 1;
        tally = Tally;
        // A replay shows the ball again, so nothing is read from its pictures; scoring has already
        // been counted above.
        if (Ground.replayMode)
            return story;
        story.RanInEmptyHanded |= Ground is { action: GroundAction.RunUp, fielder10BallRenderer.Enabled: false };
        story.WaitedForTheSpot |= Ground.action == GroundAction.RunUp && Clock.TimeScale == 0;
        if (Ground.action is GroundAction.Delivery or GroundAction.InPlay)
            FollowLiveBall(story);
        // Set after the live ball is followed, which needs the previous frame's value to notice
        // the ball vanishing.
        ballWasShown = Ground.ballSkinRenderer.Enabled;
        return story;
    }

    private static void FollowLiveBall(BallStory story)
    {
        if (story.Release is null)
            NoteRelease(story);
        // The first sighting stands: later frames leave the pitching spot, and the hit below, as
        // they were.
        if (Ground is { ballStatus: BallStatus.Bowling, ballNoOfBounce: 1 })
            story.Pitched ??= Ground.BPitch;
        if (Ground.ballStatus == BallStatus.ShotSuccess)
            story.Hit ??= SeeHit();
        // A take is the frame in which the loose ball disappears while one appears in a hand. One
        // ball may have several, such as a fielder's and then the keeper's.
        if (ballWasShown && !Ground.ballSkinRenderer.Enabled && SeeTake() is { } take)
            story.Takes.Add(take);
        story.BeatTheKeeper |= Ground.keeper.isKeeperMissActionIntiated;
        if (Ground.running.savedRunOutAppeal)
            story.RunOutAt = Ground.running.runOutMadeBy;
    }

    private static void NoteRelease(BallStory story)
    {
        // The release points are indexed like the fielders, so the bowler's place in that array
        // picks his hand.
        var hands = Matchup.LeftArm ? Ground.FielderBallLeftReleasePointGOBJ : Ground.FielderBallReleasePointGOBJ;
        story.Release = TouchOf(
            "bowler",
            Ground.fielder10,
            hands[Array.IndexOf(Ground.fielder, Ground.fielder10)],
            Ground.ballSkin
        );
        (story.Aim, story.Speed, story.Turn) = (
            Ground.bowlingSpotGO.Position,
            Ground.horizontalSpeed,
            Ground.flight.spinValue
        );
        (story.Variation, story.WasFreeHit) = (Ground.bowling.delivery.Variation.ToString(), Ground.lineFreeHit);
    }

    private static SeenHit SeeHit() =>
        new(
            Ground.ballAngle,
            Ground.horizontalSpeed,
            Ground.batting.ballTimingFirstBounceDistance,
            Ground.batting.powerShot,
            Edged: Ground.batting.slipShot || Ground.batting.edgeCatch || Ground.batting.topEdgeCatch,
            TouchOf("striker", Ground.batsman, Ground.batMiddleTransform)
        );

    private static Touch? SeeTake()
    {
        var keeper = Ground.wicketKeeperAnimation;
        if (new[] { keeper.wkLeftBallRenderer, keeper.wkRightBallRenderer }.FirstOrDefault(IsShown) is { } glove)
            return TouchOf("keeper", Ground.wicketKeeper, glove.Node);
        // The first fielder with a visible ball counts; -1, for none, and index 0 both give no
        // take.
        return Array.FindIndex(Ground.fielderBallGORenderer, IsShown) is > 0 and var number
            ? TouchOf($"fielder {number}", Ground.fielder[number], Ground.fielderBall[number])
            : null;

        static bool IsShown(MeshRenderer? ball) => ball is { Enabled: true };
    }

    /// <summary>
    /// The offset runs from the ball to the hand or bat: a point at height 1.2 and a ball at 1.0
    /// give 0.2 upwards, and zero means they coincide.
    /// </summary>
    private static Touch TouchOf(string by, Node player, Node point, Node? ball = null) =>
        new(by, player.Get<Animator>().CurrentState, point.Position - (ball ?? Ground.ball).Position);

    private sealed class WorldState
    {
        public bool ballWasShown;
        public int tally;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
