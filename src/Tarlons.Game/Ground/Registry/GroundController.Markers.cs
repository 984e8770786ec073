/*
 * Holds the scene's reference points and props, which the ground's topics read for positions,
 * limits and targets. The fields start as null and must be assigned before play reads them, since
 * the null-forgiving mark only quiets the compiler. Properties ending in Transform return the same
 * node as the field they name. The replay anchors are looked up by degrees, while the ball pointer
 * and the side screens come in through their own handover methods.
 */
namespace Tarlons.Game;

// The markers and props of the ground.
public sealed partial class GroundController
{
    // Stump 1 stands at the striker's end (+z), stump 2 at the bowler's.
    public Node stump1 = null!,
        stump2 = null!,
        stump1Collider = null!,
        stump1Crease = null!,
        stump2Crease = null!,
        stump1Spot = null!,
        stump2Spot = null!,
        circle_Left = null!,
        circle_Right = null!;
    public Collider stump1ColliderComponent = null!;
    public Animator stump1Animation = null!,
        stump2Animation = null!;

    public Node groundCenterPoint = null!,
        boardCollider = null!;
    /// <summary>
    /// Reads the field on each access, so it follows a later assignment and needs no setting of its
    /// own.
    /// </summary>
    public Node groundCenterPointTransform => groundCenterPoint;

    public Node ballRayCastReferenceGO = null!,
        ballOriginGO = null!,
        ballTimingOrigin = null!,
        ballTimingFirstBounce = null!,
        ballCatchingSpot = null!,
        ballSpotAtCreaseLine = null!,
        ballSpotAtStump = null!;
    public Node ballRayCastReferenceGOTransform => ballRayCastReferenceGO;
    public Node ballTimingOriginTransform => ballTimingOrigin;
    public Node ballCatchingSpotTransform => ballCatchingSpot;

    public Node RHBatsmanMaxBowlLimitGO = null!,
        RHBatsmanMinBowlLimitGO = null!,
        LHBatsmanMaxBowlLimitGO = null!,
        LHBatsmanMinBowlLimitGO = null!,
        userBowlingMinLimit = null!,
        userBowlingMaxLimit = null!,
        hideBowlingInterfaceSpot = null!;

    public Node shotActivationMinLimit = null!,
        shotActivationMaxLimit = null!,
        RHBatsmanBackwardLimit = null!,
        RHBatsmanForwardLimit = null!,
        LHBatsmanBackwardLimit = null!,
        LHBatsmanForwardLimit = null!,
        RHBMinWideLimit = null!,
        LHBMaxWideLimit = null!,
        edgeRefRight2 = null!,
        edgeRefLeft2 = null!;

    public Node RHBNonStrikerRunningSpot = null!,
        RHBStrikerRunningSpot = null!,
        runnerStrikerRunningSpot = null!,
        runnerNonStrikerRunningSpot = null!,
        nonStrikerNearCreaseSpot = null!,
        strikerNearCreaseSpot = null!,
        nonStrikerReachSpot = null!,
        strikerReachSpot = null!;

    public Node wicketKeeperStraightBallStumping = null!,
        wicketKeeperLegSideBallStumping = null!,
        wicketKeeperOffSideBallStumping = null!,
        fielderStraightBallStumping = null!,
        fielderLegSideBallStumping = null!,
        fielderOffSideBallStumping = null!;

    /// <summary>
    /// getAngleBetweenGO turns a player to directHitStump2Spot for status 0 and to
    /// directHitStump1Spot for status 2. He looks at the spot with its height dropped to 0, which
    /// keeps him upright, while the bearing uses the spot as it stands.
    /// </summary>
    public Node directHitStump1Spot = null!,
        directHitStump2Spot = null!,
        directHitMissed1Spot = null!,
        directHitMissed2Spot = null!,
        directHiRefSpot1 = null!,
        directHiRefSpot2 = null!;

    public Node umpireLeftSideSpot = null!,
        umpireRightSideSpot = null!,
        sideUmpireCameraSpot = null!;

    /// <summary>Replay camera anchors beyond the rope, by degrees of ball direction: every 20 from 0 to 340.</summary>
    public readonly Dictionary<int, Node> ReplayControl = [];

    /// <summary>Replay camera anchors inside the ring, by the degrees of <see cref="InnerReplayAngles"/>.</summary>
    public readonly Dictionary<int, Node> ReplayControlIC = [];
    /// <summary>
    /// Eighteen steps run from 0 to 17 * 20 = 340, so 360 is not among them. A bearing of 355
    /// rounded to the nearest 20 gives 360 and has to be wrapped to 0 before it can match an
    /// anchor.
    /// </summary>
    public static readonly int[] OuterReplayAngles = [.. Enumerable.Range(0, 18).Select(step => step * 20)];
    /// <summary>
    /// The steps are uneven: 60, 120 and 150 are missing, so rounding a bearing to the nearest 30
    /// is not enough to find a key. Indexing the dictionary with an absent angle throws. The array
    /// is shared and its elements can be written, so treat it as read-only.
    /// </summary>
    public static readonly int[] InnerReplayAngles = [0, 30, 90, 180, 210, 240, 270, 300, 330];
    public Node replayCameraHolder = null!,
        replayController = null!;
    public Node replayControllerTransform => replayController;

    /// <summary>
    /// PresentationTopic.ShowOutfieldBannerAds switches outfieldBannerAds on and off.
    /// </summary>
    public Node ninjaSlice = null!,
        cutSceneGO = null!,
        outfieldBannerAds = null!;
    /// <summary>
    /// Set only through TakeTheBallPointer, so other classes can use the pointer but not replace it
    /// directly.
    /// </summary>
    public Node ballPointer { get; private set; } = null!;
    /// <summary>
    /// TakeTheSideScreens sets both screens together and must run before
    /// PresentationTopic.ShowSideScreens, which switches the two as a pair.
    /// </summary>
    public Node SideScreen1 { get; private set; } = null!;
    public Node SideScreen2 { get; private set; } = null!;

    /// <summary>The arrow that says the hit ball is in the air.</summary>
    public void TakeTheBallPointer(Node pointer) => ballPointer = pointer;

    /// <summary>The sight screens' adverts, which the batting view turns off.</summary>
    public void TakeTheSideScreens(Node first, Node second) => (SideScreen1, SideScreen2) = (first, second);
}
