namespace Tarlons.Lab;

/// <summary>Who is about to bowl to whom.</summary>
/// <param name="BowlerType">One of the game's four kinds of bowler.</param>
/// <param name="FromLeft">He runs in on the -x side of the stumps.</param>
public sealed record Matchup(int BowlerType, bool Spins, bool LeftArm, bool FromLeft, bool LeftHander, bool FreeHit)
{
    /// <summary>The wides and no-balls of this innings; too many lose the match.</summary>
    public int Penalties { get; init; }

    /// <summary>The sign of x on the striker's off side.</summary>
    public int OffSide => LeftHander ? 1 : -1;
}

/// <summary>The ball passing into a hand or out of it, or meeting the bat.</summary>
/// <param name="Gap">From the ball to the hand, or to the middle of the bat, as they are drawn in that frame.</param>
public readonly record struct Touch(string By, string Clip, Vector3 Gap);

/// <summary>The ball as it left the bat.</summary>
/// <param name="Carry">Metres to the first bounce.</param>
public sealed record SeenHit(float Heading, float Speed, float Carry, bool Lofted, bool Edged, Touch Bat);

/// <summary>What one device showed of one live ball. It is filled in frame by frame.</summary>
public sealed record BallStory
{
    public string Variation { get; set; } = "";
    public Vector3 Aim { get; set; }
    public bool RanInEmptyHanded { get; set; }
    public Touch? Release { get; set; }
    public Vector3? Pitched { get; set; }
    public float Turn { get; set; }
    public float Speed { get; set; }
    public bool WaitedForTheSpot { get; set; }

    public SeenHit? Hit { get; set; }
    public List<Touch> Takes { get; } = [];
    public bool BeatTheKeeper { get; set; }
    public bool WasFreeHit { get; set; }

    /// <summary>"keeper" or "bowler", once a wicket has been broken for a run-out.</summary>
    public string RunOutAt { get; set; } = "";
    public int TimesScored { get; set; }
}
