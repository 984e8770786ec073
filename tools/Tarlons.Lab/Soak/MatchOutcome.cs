using System.Text.Json;

namespace Tarlons.Lab;

/// <summary>What one seed of a soak came to. A worker hands it to the soak as a line of JSON.</summary>
public sealed record MatchOutcome(int Seed)
{
    public FailureKind? Failure { get; set; }

    /// <summary>For a person to read: the failure, or the rescues.</summary>
    public string Report { get; set; } = "";
    public int Rescues { get; set; }

    /// <summary>Rescues of balls during which a line or a window was in trouble.</summary>
    public int ExcusedRescues { get; set; }
    public double SimulatedSeconds { get; set; }
    public int Runs { get; set; }
    public int LegalBalls { get; set; }

    /// <summary>The fewest simulated seconds from one ball to the next in the match; null with fewer than two balls.</summary>
    public double? ShortestBall { get; set; }

    /// <summary>How far the devices' marks of each ball parted.</summary>
    public PathSpread Spread { get; init; } = new();

    /// <summary>A count for each kind of run, extra and dismissal.</summary>
    public Dictionary<string, int> Kinds { get; init; } = [];

    public void Count(string kind) => Kinds[kind] = Kinds.GetValueOrDefault(kind) + 1;

    public void Count(Scorer scorer)
    {
        Count(scorer.Balls);
        Spread.Add(scorer.Spread);
        if (double.IsFinite(scorer.ShortestBall))
            ShortestBall = Math.Min(ShortestBall ?? double.MaxValue, scorer.ShortestBall);
    }

    public void Count(IEnumerable<SeenBall> balls)
    {
        foreach (var ball in balls)
        {
            var isLegal = ball.Call == Call.Fair;
            Runs += ball.Runs + (isLegal ? 0 : 1);
            LegalBalls += isLegal ? 1 : 0;
            if (!isLegal)
                Count(NameOf(ball.Call));
            if (ball.HowOut != HowOut.NotOut)
                Count(NameOf(ball.HowOut));
            if (ball.OffTheBat)
                Count($"runs{ball.Runs}");
            else if (isLegal && ball.HowOut == HowOut.NotOut)
                Count(ball.Runs == 0 ? "dot" : "bye");
        }
    }

    private static string NameOf(Enum kind) => JsonNamingPolicy.CamelCase.ConvertName(kind.ToString());
}
