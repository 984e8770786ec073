namespace Tarlons.Lab;

/// <summary>
/// The reviews that each side has left in an innings, by the Lab's own count: one each, and one fewer when a review of
/// a leg-before decision lets the decision on the field stand, but for a batsman given out on umpire's call. From the first review on,
/// every device's counts are held to it at each ball it begins level with the book, and every offer of a review shows
/// the reviewing side's count.
/// </summary>
internal sealed class ReviewBook
{
    private const int EachInnings = 1;
    private const string UmpiresCall = "UMPIRE'S CALL";

    private (int Batting, int Bowling) left = (EachInnings, EachInnings);
    private int innings;
    private bool anyReview;

    /// <summary>What the players' devices have shown of the ball in play: the decision on the field, and the review's finding.</summary>
    private (bool? GivenOut, string Finding) ball = (null, "");

    /// <summary>One step of a player's device, or a spectator's.</summary>
    public void Follow(Device device, (bool? GivenOut, string Finding, string? Offered) sight, bool isPlayer)
    {
        if (isPlayer)
            ball = (sight.GivenOut ?? ball.GivenOut, sight.Finding is "" ? ball.Finding : sight.Finding);
        if (sight.Offered is not { } shown || (sight.GivenOut ?? ball.GivenOut) is not { } givenOut)
            return;
        var due = givenOut ? left.Batting : left.Bowling;
        Require(
            shown == $"{due}",
            $"{device.Name} offers the {Side(givenOut)} side a review with {shown} left, where it has {due}"
        );
    }

    /// <summary>A ball is booked: a review that let the decision on the field stand may have cost its side.</summary>
    public void Booked(SeenBall booked)
    {
        var (givenOut, finding) = ball;
        ball = (null, "");
        if (finding == "" || givenOut is not { } onTheField)
            return;
        anyReview = true;
        var stands = (booked.HowOut == HowOut.LegBefore) == onTheField;
        // Only a batsman who stays out on umpire's call keeps his side's review; the house charges the bowlers theirs.
        if (!stands || (finding == UmpiresCall && onTheField))
            return;
        left = onTheField
            ? (Math.Max(0, left.Batting - 1), left.Bowling)
            : (left.Batting, Math.Max(0, left.Bowling - 1));
    }

    /// <summary>A device begins a ball level with the book; a new innings gives each side its reviews again.</summary>
    public void Check(Device device, int boardInnings)
    {
        if (boardInnings != innings)
            (innings, left) = (boardInnings, (EachInnings, EachInnings));
        if (!anyReview)
            return;
        var shown = device.Read(() =>
            (ReviewWatcher.ReviewsLeft(batting: true), ReviewWatcher.ReviewsLeft(batting: false))
        );
        Require(
            shown == left,
            $"{device.Name} has {shown.Item1} review(s) left for the batting side and {shown.Item2} for the bowling side, "
                + $"not {left.Batting} and {left.Bowling}"
        );
    }

    private static string Side(bool givenOut) => givenOut ? "batting" : "bowling";

    private static void Require(bool held, string otherwise)
    {
        if (!held)
            throw new LabFailure($"Against the laws of reviews: {otherwise}", FailureKind.Desync);
    }
}

/// <summary>What a device shows of an appeal for leg before and its review. It runs in that device's copy of the game.</summary>
internal static class ReviewSight
{
    /// <returns>
    /// The umpire's decision on the field while he shows it, the last row of the tracking's panel while it is up ("" when
    /// it is not), and the count of reviews left that an offer of a review shows while it is up. A tuple, for the types of
    /// one device's copy of the Lab are not another's.
    /// </returns>
    public static (bool? GivenOut, string Finding, string? Offered) Now()
    {
        if (Sightings.Hub is null)
            return new(null, "", null);
        var ground = BallWatcher.Ground;
        var (panel, offer) = (ground.drsResultScript, ground.drsPanelScript);
        var finding =
            panel.wicketGO.ActiveInHierarchy ? panel.wicketText.Text
            : panel.pitchGO.ActiveInHierarchy ? panel.pitchText.Text
            : "";
        return new(
            ground.fielder10Action == BowlerAction.WaitForLbwResult ? ground.batting.LBW : null,
            finding,
            offer.DRSTab.ActiveInHierarchy ? offer.ReviewsLeft.Text : null
        );
    }
}
