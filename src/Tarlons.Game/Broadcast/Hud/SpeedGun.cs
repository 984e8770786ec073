namespace Tarlons.Game;

/// <summary>What the speed gun reads.</summary>
public static class SpeedGun
{
    /// <param name="level">Where the bowler stopped his speed meter, up to 10.</param>
    public static float KilometresPerHour(int bowlerType, float level, bool slowerBall) =>
        bowlerType switch
        {
            BowlerTypes.Fast or BowlerTypes.Medium when slowerBall => 115 + Dice.Range(0, 10),
            BowlerTypes.Fast => 140 + 1.5f * level + (level >= 9 ? Dice.Range(-5, -2) : 0),
            BowlerTypes.Medium => 125 + 1.5f * level,
            BowlerTypes.OffSpin or BowlerTypes.LegSpin => 80 + 2 * level,
            _ => 0,
        };
}
