namespace Tarlons.Game;

// The unseen points that play is measured against. A right-hander's off side is -x.
public static partial class GroundScene
{
    private const float Crease = Pitch.Crease;
    private const float Stumps = Pitch.Stumps;

    private static readonly (string Name, float X, float Y, float Z)[] Markers =
    [
        ("GroundCenterPoint", 0, 0, 0),
        ("Stump1Spot", 0, 0, Stumps),
        ("Stump2Spot", 0, 0, -Stumps),
        ("Stump1Crease", 0, 0, Crease),
        ("Stump2Crease", 0, 0, -Crease),
        ("bowlerPos", 0, 0, -Crease),
        // The ball's path; play moves all of these.
        ("BallOrigin", -0.7f, 2.15f, -Crease),
        ("BallRayCastReference", -0.6f, 2.3f, -8.877f),
        ("BallSpotAtCreaseLine", 0, 0, Crease),
        ("BallSpotAtStump", 0, 0, Stumps),
        ("BallTimingOrigin", 0, 0, Crease),
        ("BallTimingFirstBounce", 0, 0, 0),
        ("BallCatchingSpot", 0, 0, 0),
        // Where the bowling spot may lie: "Min" is the fullest corner, "Max" the shortest.
        ("UserBowlingMinLimit", -1.33f, 0, 8.6f),
        ("UserBowlingMaxLimit", 1.33f, 0, 0),
        ("RHBatsmanMinBowlLimit", -0.8f, 0, 8),
        ("RHBatsmanMaxBowlLimit", 0.1f, 0, 2),
        ("LHBatsmanMinBowlLimit", -0.1f, 0, 8),
        ("LHBatsmanMaxBowlLimit", 0.8f, 0, 2),
        ("HideBowlingInterface", 0, 0, 0),
        // A stroke may start from the release until just short of the earliest contact.
        ("ShotActivationMinLimit", 0, 0, -Crease),
        ("ShotActivationMaxLimit", 0, 0, 6.5f),
        ("RHBatsmanForwardLimit", -0.4f, 0, Crease),
        ("RHBatsmanBackwardLimit", 0.6f, 0, Crease),
        ("LHBatsmanForwardLimit", 0.4f, 0, Crease),
        ("LHBatsmanBackwardLimit", -0.6f, 0, Crease),
        ("RHBMinWideLimit", -0.9f, 0, Crease),
        ("LHBMaxWideLimit", 0.9f, 0, Crease),
        ("EdgeRefRight", -0.2f, 0.6f, 8.2f),
        ("EdgeRefLeft", 0.2f, 0.6f, 8.2f),
        // The keeper stands near enough to a fast bowler's striker for an edge to carry.
        ("WicketKeeperInitPos4RHBFast", -0.45f, 0, 19),
        ("WicketKeeperInitPos4LHBFast", 0.45f, 0, 19),
        // Standing up, he crouches behind the stumps a little to the striker's leg side, out of the batting view's line
        // to the striker's pads and bat.
        ("WicketKeeperInitPos4RHBSpin", 0.2f, 0, 11),
        ("WicketKeeperInitPos4LHBSpin", -0.2f, 0, 11),
        ("WicketKeeperStraightBallStumpingPos", 0, 0, 10.85f),
        ("WicketKeeperOffSideBallStumpingPos", -0.7f, 0, Stumps),
        ("WicketKeeperLegSideBallStumpingPos", 0.7f, 0, Stumps),
        ("FielderStraightBallStumpingPos", 0, 0, -9.15f),
        ("FielderOffSideBallStumpingPos", -0.7f, 0, -Stumps),
        ("FielderLegSideBallStumpingPos", 0.7f, 0, -Stumps),
        ("DirectHitStump1Spot", 0, 0, Stumps),
        ("DirectHitStump2Spot", 0, 0, -Stumps),
        ("DirectHitStump1Ref", 0, 0.35f, Stumps),
        ("DirectHitStump2Ref", 0, 0.35f, -Stumps),
        ("StumpMissedSpot1", 1.2f, 0, Stumps + 1.2f),
        ("StumpMissedSpot2", 1.2f, 0, -Stumps - 1.2f),
        // A batsman who walks back stops a metre short of his spot, and must be safe there.
        ("RunnerStickerRunningSpot", -1.5f, 0, -11),
        ("RunnerNonStickerRunningSpot", 1.5f, 0, 11),
        ("RHBStickerRunningSpot", -1.5f, 0, -11),
        ("RHBNonStickerRunningSpot", 1.5f, 0, 11),
        ("StickerNearCreaseSpot", -1.5f, 0, -6.55f),
        ("NonStickerNearCreaseSpot", 1.5f, 0, 6.55f),
        ("StickerReachSpot", -1.5f, 0, -Crease),
        ("NonStickerReachSpot", 1.5f, 0, Crease),
        ("UmpireLeftSideSpot", -6.6f, 0, -8.7f),
        ("UmpireRightSideSpot", 6.4f, 0, -8.9f),
        ("SideUmpireCameraSpot", 17, 0, Crease),
    ];

    private static void AddMarkers()
    {
        foreach (var (name, x, y, z) in Markers)
            Place(name, x, y, z);
    }
}
