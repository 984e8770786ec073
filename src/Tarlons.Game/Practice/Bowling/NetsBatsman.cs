namespace Tarlons.Game;

/// <summary>The mind of the batsman who faces bowling practice. He has no score to think of, and never moves across.</summary>
/// <param name="ballX">The ball's x at the crease.</param>
/// <param name="atStumps">Its x and height at the stumps.</param>
public sealed class NetsBatsman(ComputerBatsman mind, BallAtCrease ball, float ballX, Vector2 atStumps)
{
    private const int Straight = 1;
    private const float OnTheStumps = 0.25f;

    /// <summary>The field sector that he plays to, or null to leave the ball. He plays at every special delivery.</summary>
    public int? Sector(bool power)
    {
        var sector = ball.Offset > 1.2f ? mind.Chase() : mind.Sector(ball, power, _ => false);
        if (mind.SpecialDelivery)
            return sector;
        var cautious = Dice.Range(0f, 100f) < 50 && ball.Offset > -0.3f;
        if (cautious && Math.Abs(ballX) <= OnTheStumps)
            return ComputerBatsman.DefenceSector;
        var outOfReach = ball.Offset <= -0.4f && sector == Straight;
        return outOfReach || (cautious && Math.Abs(atStumps.X) > OnTheStumps) ? null : sector;
    }

    /// <summary>The match's stroke, but that he charges a good length only when it is on his line.</summary>
    public string StrokeFor(int direction, bool power)
    {
        var shot = new ShotChoice(ball, power).For(direction) ?? "";
        return direction == 5 && shot == "DownTheTrackOffSideLoft" && ball.Offset is < -0.15f or > 0.3f
            ? "LateCut"
            : shot;
    }

    /// <summary>His answer to a special delivery that he has not read; with no stroke at all the name is empty.</summary>
    public (string Shot, bool Power) Deceived(int direction, Variation variation)
    {
        if (Math.Abs(atStumps.X) <= 0.3f && atStumps.Y < 0.5f)
            return (Dice.Range(0, 300) == 0 ? StrokeFor(direction, power: false) : Beaten(variation), false);
        if (variation == Variation.SlowBall && ball is { Offset: < 0.25f, Height: < 0.7f } && Dice.Range(0, 10) > 6)
            return ("Bowled_Expression04", false);
        var power = Dice.Range(0, 10) > 5;
        return (StrokeFor(variation == Variation.Googly ? -direction : direction, power), power);
    }

    private string Beaten(Variation variation) =>
        (variation, ball.Height) switch
        {
            (Variation.Googly, _) => "Bowled_Expression01",
            (Variation.SlowBall, < 0.15f) => "Bowled_Expression04",
            (Variation.SlowBall, < 0.7f) => "Bowled_Expression03",
            (Variation.ReverseSwing, _) => "YorkerBall1",
            _ => "",
        };
}
