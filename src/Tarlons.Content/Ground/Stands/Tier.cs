namespace Tarlons.Content;

/// <summary>
/// A slope of seats in one quarter of the ground, between two section points. Aisles part it into bays, and a bay is
/// a stack of blocks of four rows.
/// </summary>
internal sealed record Tier(Vector2 Front, Vector2 Back, int Bays, int Blocks)
{
    public const float BayDegrees = 9f;
    public const float AisleDegrees = 0.8f;

    // The broadcast cameras look over this tier from a height of 10.5, up to 90 m out.
    public static Tier Lower { get; } = new(new(Bowl.StandRadius, 1.6f), new(89, 10), Bays: 10, Blocks: 3);

    // It leaves the corners open for the screens and the floodlights.
    public static Tier Upper { get; } = new(new(87.5f, 15.4f), new(104, 27.4f), Bays: 8, Blocks: 4);

    /// <summary>The tier runs from minus this bearing to this bearing.</summary>
    public float HalfSpan => Bays * BayDegrees / 2;

    /// <summary>The bearing at which a bay begins.</summary>
    public float Edge(int bay) => bay * BayDegrees - HalfSpan;

    /// <summary>The section point that lies a part of the way up.</summary>
    public Vector2 At(float part) => Vector2.Lerp(Front, Back, part);
}
