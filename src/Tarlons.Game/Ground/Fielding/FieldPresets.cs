/*
 * Holds the set positions of the nine outfielders and the rules for stepping through them. Presets
 * are numbered from 1 but stored from 0, so Table takes one off the index, and it puts a zero
 * vector in front so that fielder numbers index the result directly. The rows suit a right-handed
 * striker, and ForStriker mirrors a single spot for a left-hander. IsAllowed, Next and Previous
 * share one upper limit from Last, which is lower in a power play.
 */
namespace Tarlons.Game;

/// <summary>The twenty set fields, for a right-handed striker: 1 to 10 are close fields, 11 to 20 open ones.</summary>
public static class FieldPresets
{
    /// <summary>
    /// Both the limit in a power play and the offset in Name, so the close fields must stay in the
    /// first rows.
    /// </summary>
    public const int CloseCount = 10;
    /// <summary>
    /// Must match the number of rows in Spots; a greater value would let Next lead Table past the
    /// end.
    /// </summary>
    public const int Count = 20;
    public const int Outfielders = 9;

    // One row for each preset: x and z of fielders 1 to 9.
    // csharpier-ignore
    private static readonly (double X, double Z)[][] Spots =
    [
        [(-4, 20.5), (-38, 49), (-22.5, 20.5), (-24, -0.5), (-23.5, -14), (-14.5, -31.5), (13.3, -31.5), (25, -8), (51, 32)],
        [(-4, 20.5), (-38, 49), (-25, 10), (-23.5, -14), (-14.5, -31.5), (13.3, -31.5), (25, -8), (62.5, 9.5), (18, 29)],
        [(-4, 20.5), (-22.5, 20.5), (-64, -9), (-23.5, -14), (-14.5, -31.5), (13.3, -31.5), (25, -8), (62.5, 9.5), (18, 29)],
        [(-4, 20.5), (-20.5, 28), (-25, 10), (-23.5, -14), (-14.5, -31.5), (29, -56), (25, -8), (62.5, 9.5), (18, 29)],
        [(-4, 20.5), (-20.5, 28), (-25, 10), (-24, -0.5), (-23.5, -14), (-25, -58), (13, -31.5), (25, -8), (51, 32)],
        [(-7, 21), (-56, 32), (-25.5, 6.5), (-25.5, -13.5), (-12, -32), (15.5, -31.5), (26.5, 1.5), (55, 33.5), (14, 34.5)],
        [(-7, 21.5), (-52.5, 36), (-26.5, 9), (-11, -4.5), (-14, -32), (15.5, -31.5), (18.5, -4), (26, 16), (37.5, 50.5)],
        [(-7, 21.5), (-24, 17.5), (-15.5, 3), (-24, -13), (-14, -32), (15.5, -31.5), (25.5, -9), (61.5, 14.5), (36, 51.5)],
        [(-7, 21.5), (-52, 37), (-63.5, 8), (-24, -13), (-14, -32), (14, -35.5), (25.5, -8), (26, 15.5), (13, 35)],
        [(-7, 21.5), (-52, 37), (-26.5, 11), (-25.5, -7), (-14, -32), (15.5, -32), (25.5, -8), (21.5, 13), (36, 50)],
        [(-38, 49), (-22.5, 20.5), (-64, -9), (-23.5, -14), (-25, -58), (24, -57), (25, -8), (62.5, 9.5), (18, 29)],
        [(-17.5, 32), (-22.5, 20.5), (-64, -9), (-23.5, -14), (-19, -60), (29, -56), (25, -8), (62.5, 9.5), (37, 50)],
        [(-20.5, 28), (-25, 10), (-64, -9), (-23.5, -14), (-25, -58), (57, -28.5), (13.3, -31.5), (62.5, 9.5), (41, 47)],
        [(-17.5, 32), (-25, 10), (-64, -9), (-23.5, -14), (-25, -58), (29, -56), (58, -24), (62.5, 9.5), (18, 29)],
        [(-38, 49), (-22.5, 20.5), (-64, -9), (-23.5, -14), (-14.5, -31.5), (25, -55), (25, -8), (62.5, 9.5), (41, 47)],
        [(-41, 48), (-57.5, 25), (-64, -4), (-26, -13.5), (-14, -32), (15, -29.5), (25, -8), (61.5, 12), (41, 46)],
        [(-35.8, 53.1), (-58, 26.8), (-26.3, 2.2), (-25.2, -14.8), (-13.2, -32.4), (27.6, -57.5), (25, -9), (62, 12), (35.8, 50.1)],
        [(-15.7, 32), (-58, 26.8), (-24.6, 5), (-18.7, -14.8), (-21.6, -59.6), (15.7, -30.5), (58.2, -21.5), (59.8, 22.3), (35.8, 50.1)],
        [(-15.7, 32), (-56.9, 28.6), (-24.6, 5), (-24.4, -16.6), (-12.4, -32.7), (32.7, -55), (60.3, -21.2), (57, 30.5), (30, 56)],
        [(-15.7, 32), (-56.7, 28.2), (-24.8, -0.1), (-51.8, -39.5), (-12.4, -32.7), (32.7, -55), (24.5, -7.5), (57.5, 27.4), (27.5, 55.7)],
    ];

    /// <summary>A fresh copy of one preset, indexed by fielder number; entry 0 is unused.</summary>
    public static Vector3[] Table(int index) =>
        [Vector3.Zero, .. Spots[index - 1].Select(spot => new Vector3((float)spot.X, 0, (float)spot.Z))];

    /// <summary>
    /// Preset 15 is allowed outside a power play but not in one; 0 and below are refused in both.
    /// </summary>
    public static bool IsAllowed(int index, bool powerPlay) => index >= 1 && index <= Last(powerPlay);

    /// <summary>
    /// Leaves out the unused entry 0 and the bowler, who is number 10.
    /// </summary>
    public static bool IsOutfielder(int number) => number is >= 1 and <= Outfielders;

    /// <summary>An index left over from the other phase of the innings stays as it is.</summary>
    public static int Next(int index, bool powerPlay) => index > Last(powerPlay) ? index : index % Last(powerPlay) + 1;

    /// <summary>
    /// Preset 1 wraps round to the limit, 10 or 20; a greater index goes down by one, even from
    /// above the limit.
    /// </summary>
    public static int Previous(int index, bool powerPlay) => index > 1 ? index - 1 : Last(powerPlay);

    /// <summary>
    /// Open fields are counted afresh from 1, so preset 13 is "Open Field 3".
    /// </summary>
    public static string Name(int index) =>
        index <= CloseCount ? $"Close Field {index}" : $"Open Field {index - CloseCount}";

    /// <summary>
    /// Flips the sign of x only, so applying it twice gives the first spot back. Table does not do
    /// this itself; its caller has to.
    /// </summary>
    public static Vector3 ForStriker(Vector3 spot, bool leftHanded) => leftHanded ? spot with { X = -spot.X } : spot;

    /// <summary>How many overs the computer keeps a close field, by the chosen match length.</summary>
    public static int PowerPlayOvers(int oversSelectedIndex, int totalOvers) =>
        oversSelectedIndex switch
        {
            3 or 4 => totalOvers * 3 / 10,
            5 => 10,
            _ => 0,
        };

    /// <summary>
    /// Also the modulus in Next: preset 10 goes back to 1 in a power play, and on to 11 outside
    /// one.
    /// </summary>
    private static int Last(bool powerPlay) => powerPlay ? CloseCount : Count;
}
