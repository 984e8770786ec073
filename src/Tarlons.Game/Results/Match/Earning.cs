namespace Tarlons.Game;

/// <summary>One thing that a match pays coins for.</summary>
/// <param name="Weight">Coins for each, at the standard stake.</param>
/// <param name="Event">The analytics event that reports the count.</param>
public sealed record Earning(string Caption, Icons Icon, int Weight, string Event, Func<int> Count)
{
    private const int StandardStake = 250;

    public static readonly Earning[] All =
    [
        new("Fours hit", Icons.Numeric4Circle, 4, "MatchEarnings_FoursHit", () => MissionsController.foursThisMatch),
        new("Sixes hit", Icons.Numeric6Circle, 6, "MatchEarnings_SixesHit", () => MissionsController.sixesThisMatch),
        new("Maiden overs", Icons.AlphaMCircle, 25, "MatchEarnings_MaidenOvers", () =>
            MissionsController.maidenThisMatch
        ),
        new("Dot balls", Icons.RecordCircle, 2, "MatchEarnings_DotBalls", () => MissionsController.dotBallsThisMatch),
        new("Wickets bowled", Icons.Bullseye, 6, "MatchEarnings_WicketsBowled", () => MissionsController.bowledWickets),
        new("Wickets caught", Icons.HandBackRight, 4, "MatchEarnings_WicketsCatch", () =>
            MissionsController.caughtWickets
        ),
        new("Other wickets", Icons.RunFast, 3, "MatchEarnings_WicketsOthers", OtherWickets),
        new("30 or more runs", Icons.Cricket, 25, "MatchEarnings_ThirtiesHit", () =>
            MissionsController.playerScore >= 30 ? 1 : 0
        ),
    ];

    /// <summary>Rounded up, so that anything done pays at least a coin.</summary>
    public int Reward(int stake) => (int)MathF.Ceiling((float)(Count() * Weight) * stake / StandardStake);

    private static int OtherWickets() =>
        Math.Clamp(
            MissionsController.wicketsTakenThisMatch
                - MissionsController.bowledWickets
                - MissionsController.caughtWickets,
            0,
            11
        );
}
