namespace Tarlons.Lab;

/// <summary>How to bowl one ball. The bot chooses whatever is left out.</summary>
public sealed record BallOrder
{
    /// <summary>A code of <see cref="SpecialBall"/>. A variation that this bowler lacks gives one that he has.</summary>
    public int? Special { get; init; }

    /// <summary>1 to 9; the tenth step oversteps.</summary>
    public int? Speed { get; init; }

    /// <summary>A bowler whose discipline keeps the meter short of the band cannot overstep.</summary>
    public bool? Overstep { get; init; }

    /// <summary>He first goes to the other side of the stumps, and stays there.</summary>
    public bool ChangesSides { get; init; }

    /// <summary>The swing indicator's position, 0 to 6; 2 is straight.</summary>
    public int? Swing { get; init; }

    /// <summary>The spin dial's deflection in degrees, up to 50.</summary>
    public float? Spin { get; init; }

    /// <summary>The x and z at which the ball is to pitch.</summary>
    public Vector2? Spot { get; init; }

    /// <summary>The x at which the ball is to pass the stumps. It takes the place of the spot's x.</summary>
    public float? AtStumps { get; init; }

    /// <summary>
    /// He leaves the spot where it starts and does only what the aiming legend shows, by keys: the arrow that it gives,
    /// and the key that fixes the spot once it offers one.
    /// </summary>
    public bool AimsByThePanel { get; init; }

    /// <summary>A fair ball with little movement.</summary>
    /// <param name="line">Metres outside middle stump as it passes; positive is the off side.</param>
    /// <param name="length">The z at which it pitches.</param>
    public static BallOrder At(Matchup matchup, float line, float length) =>
        new()
        {
            Special = SpecialBall.Normal,
            Overstep = false,
            Swing = 2,
            Spin = 10,
            Spot = new(0, length),
            AtStumps = line * matchup.OffSide,
        };
}

/// <summary>How to play one ball. The bot chooses whatever is left out.</summary>
public sealed record StrokeOrder
{
    public bool Leave { get; init; }

    /// <summary>Seconds of shuffling across the crease as the bowler sets off; negative is to the screen's left.</summary>
    public float Shuffle { get; init; }

    /// <summary>The field sector, 1 to 10; 1 is straight down the ground and 6 the block.</summary>
    public int? Sector { get; init; }

    /// <summary>Degrees from the middle of the sector; only the mouse can aim so finely.</summary>
    public float Lean { get; init; }

    /// <summary>The x to shuffle to during the run-up, from the broadcast view.</summary>
    public float? StepTo { get; init; }

    /// <summary>Where to stop the dial.</summary>
    public LoftOutcome? Loft { get; init; }

    /// <summary>Holds A beside the arrows as he plays by keys, which lofts the stroke whatever the dial says.</summary>
    public bool HoldsA { get; init; }

    /// <summary>The reading of the timing meter, -100 (early) to 100 (late).</summary>
    public float? Timing { get; init; }

    /// <summary>Sets off for this many runs, whatever the risk.</summary>
    public int? Runs { get; init; }

    /// <summary>Holds the run back until the return is this many seconds from the bowler's hands.</summary>
    public float? LateRun { get; init; }

    /// <summary>Whether to turn back from the first run.</summary>
    public bool? Cancel { get; init; }
    public bool? Dive { get; init; }

    public static StrokeOrder Timed(int sector, bool lofted = false) =>
        new()
        {
            Sector = sector,
            Loft = lofted ? LoftOutcome.NormalLoft : LoftOutcome.None,
            Timing = 0,
        };
}
