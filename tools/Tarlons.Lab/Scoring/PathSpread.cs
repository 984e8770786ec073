namespace Tarlons.Lab;

/// <summary>
/// The most, in metres, by which two devices' marks of one ball parted, of each kind of mark: where the delivery
/// pitched, where the hit first came down and where it crossed the rope.
/// </summary>
public sealed record PathSpread
{
    public double Pitched { get; set; }
    public double Landed { get; set; }
    public double CrossedRope { get; set; }

    /// <summary>How many balls' marks were set side by side.</summary>
    public int Balls { get; set; }

    public void Add((float? Pitched, float? Landed, float? CrossedRope) apart)
    {
        Pitched = Math.Max(Pitched, apart.Pitched ?? 0);
        Landed = Math.Max(Landed, apart.Landed ?? 0);
        CrossedRope = Math.Max(CrossedRope, apart.CrossedRope ?? 0);
        Balls++;
    }

    public void Add(PathSpread other)
    {
        (Pitched, Landed, CrossedRope) = (
            Math.Max(Pitched, other.Pitched),
            Math.Max(Landed, other.Landed),
            Math.Max(CrossedRope, other.CrossedRope)
        );
        Balls += other.Balls;
    }
}
