namespace Tarlons.Game;

/// <summary>All that another device, or a replay, needs to fly the same hit.</summary>
/// <param name="Distance">Ground distance to the first bounce.</param>
public readonly record struct HitRecord(
    float Heading,
    float Speed,
    float Phase,
    Arc Arc,
    float Distance,
    bool ToSlip,
    bool ToFineLeg,
    bool ToKeeper
);
