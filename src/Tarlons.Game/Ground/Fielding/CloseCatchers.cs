/*
 * Picks a table of bearing bands by side and, on the off side, by the striker's hand, and returns
 * the name of the band that holds the bearing.
 */
namespace Tarlons.Game;

/// <summary>Names the catching positions around the bat.</summary>
public static class CloseCatchers
{
    public const string Prefix = "Custom";
    public const string ShortPrefix = "CustomShort";

    /// <summary>The position at this bearing from the striker, or null between two positions.</summary>
    public static string? NameAt(float bearing, bool offSide, bool leftHanded) =>
        !offSide ? LegSide(bearing)
        : leftHanded ? LeftHandersOffSide(bearing)
        : RightHandersOffSide(bearing);

    /// <summary>
    /// The bands leave gaps that give null: 110.5, 111 and 125 have no name, while 112 is
    /// CustomSlip2.
    /// </summary>
    private static string? RightHandersOffSide(float bearing) =>
        bearing switch
        {
            >= 100 and <= 110 => "CustomSlip1",
            > 111 and < 125 => "CustomSlip2",
            > 125 and < 135 => "CustomSlip3",
            > 135 and < 150 => "CustomSlip4",
            > 180 => "CustomShortoffSide",
            _ => null,
        };

    /// <summary>
    /// The slips run the other way here, towards smaller bearings: 80 is CustomSlip1 and 50 is
    /// CustomSlip3.
    /// </summary>
    private static string? LeftHandersOffSide(float bearing) =>
        bearing switch
        {
            >= 70 and <= 85 => "CustomSlip1",
            > 58 and < 69 => "CustomSlip2",
            > 40 and < 57 => "CustomSlip3",
            > 28 and < 39 => "CustomSlip4",
            > 180 => "CustomShortoffSide",
            _ => null,
        };

    /// <summary>
    /// The arm above 300 has to precede the one above 180: 320 is CustomShortLeg, 200 is
    /// CustomShortlegSide.
    /// </summary>
    private static string? LegSide(float bearing) =>
        bearing switch
        {
            > 110 and < 120 => "CustomlegSlip",
            > 0 and <= 90 => "CustomShortLegSlip",
            > 300 => "CustomShortLeg",
            > 180 => "CustomShortlegSide",
            _ => null,
        };
}
