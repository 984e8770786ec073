/*
 * Turns the ball's height and sideways reach into the name of a keeper's clip. Choose looks the
 * pair up in banded tables and Spell fills in side, variant and ending. All holds the names the
 * tables can yield, for Exists to check against.
 */
namespace Tarlons.Game;

/// <summary>The keeper's clip for a ball at a given height and sideways reach.</summary>
public static class KeeperTakes
{
    /// <summary>
    /// Closes a table: any finite value lies below it.
    /// </summary>
    private const float Any = float.PositiveInfinity;
    /// <summary>
    /// Below this reach only height matters; at exactly 0.18 the side table is used.
    /// </summary>
    private const float StraightReach = 0.18f;

    // In a clip's name <S> is the side, <N> one of three variants, and <Up> marks a dive he may get up from.
    private static readonly (float Below, string Clip)[] Straight =
    [
        (0.15f, "LowCatch"),
        (0.8f, "KneeCatch"),
        (1.2f, "HipCatch"),
        (1.6f, "ChestCatch<N>"),
        (1.8f, "CatchAtFace"),
        (Any, "CatchAboveHead"),
    ];

    // csharpier-ignore
    private static readonly (float Below, (float Below, string Clip)[] ByReach)[] ToTheSide =
    [
        (0.35f, [(0.4f, "LowCatch"), (0.6f, "<S>LowCatch"), (1, "Slip<S>LowCatch"), (Any, "Slip<S>LowDiveCatch")]),
        (0.6f, [(0.19f, "LowCatch"), (1, "<S>Catch_Spin"), (1.5f, "<S>Catch2"), (Any, "Slip<S>MedDiveCatch")]),
        (0.85f, [(0.3f, "KneeCatch"), (0.4f, "<S>Catch_Spin"), (0.8f, "<S>Catch_High"), (1.5f, "<S>Catch2"),
            (Any, "Slip<S>MedDiveCatch")]),
        (1.1f, [(0.2f, "HipCatch"), (0.4f, "<S>Catch_High"), (0.6f, "Forward<S>ChestCatch"), (1.2f, "<S>Catch2"),
            (2, "Dive<S>"), (Any, "Slip<S>MedDiveCatch")]),
        (1.4f, [(0.2f, "ChestCatch<N>"), (0.4f, "ChestCatch<S>"), (0.6f, "Forward<S>ChestCatch"),
            (0.8f, "ChestCatch2<S>"), (1.2f, "<S>Catch2"), (1.5f, "Dive<S>"), (Any, "Slip<S>MedDiveCatch")]),
        (1.75f, [(0.2f, "CatchAtFace"), (0.4f, "AboveHead<S>"), (0.6f, "Forward<S>ChestCatch"),
            (0.8f, "ChestCatch2<S>"), (2, "Dive<S>"), (Any, "extreme<S>Dive")]),
        (1.82f, [(0.2f, "CatchAtFace"), (0.6f, "AboveHead<S>"), (1, "ChestCatch2<S>"), (1.2f, "AboveHeadSide<S>"),
            (2, "Slip<S>HighDiveCatch"), (Any, "Dive<S>")]),
        (1.89f, [(0.2f, "CatchAboveHead"), (0.8f, "AboveHead<S>2"), (1.2f, "Dive<S>"),
            (1.5f, "Slip<S>HighDiveCatch<Up>"), (Any, "extreme<S>Dive")]),
        (Any, [(0.8f, "AboveHead<S>2"), (1, "AboveHeadSide<S>"), (1.5f, "Slip<S>HighDiveCatch"), (Any, "extreme<S>Dive")]),
    ];

    /// <summary>
    /// Must stay below the two tables, as static fields are initialised in textual order and it
    /// reads both. Tying getsUp to the variant covers every name only because no clip holds both
    /// &lt;N&gt; and &lt;Up&gt;; one with both would need the two expanded separately. Variants run
    /// from 1 to 3.
    /// </summary>
    public static readonly IReadOnlySet<string> All = (
        from band in ToTheSide.SelectMany(row => row.ByReach).Concat(Straight)
        from variant in Enumerable.Range(1, 3)
        from toHisRight in (bool[])[false, true]
        select Spell(band.Clip, toHisRight, variant, getsUp: variant > 1)
    ).ToHashSet();

    public static bool Exists(string clip) => All.Contains(clip);

    /// <summary>
    /// For reach 0.5 and height 1.0 to his right, the row below 1.1 and its band below 0.6 give
    /// Forward&lt;S&gt;ChestCatch, spelt ForwardRightChestCatch.
    /// </summary>
    public static string Choose(float reach, float height, bool toHisRight, int variant, bool getsUp) =>
        Spell(
            reach < StraightReach ? Pick(Straight, height) : Pick(Pick(ToTheSide, height), reach),
            toHisRight,
            variant,
            getsUp
        );

    /// <summary>The glove that ends up holding the ball.</summary>
    public static string Glove(string clip) => clip.Contains("Left") ? Side.Left : Side.Right;

    /// <summary>
    /// A placeholder that the clip lacks changes nothing. Glove searches the finished name for
    /// Left, so the side words matter there too.
    /// </summary>
    private static string Spell(string clip, bool toHisRight, int variant, bool getsUp) =>
        clip.Replace("<S>", toHisRight ? "Right" : "Left")
            .Replace("<N>", $"{variant}")
            .Replace("<Up>", getsUp ? "Stand" : "");

    /// <summary>
    /// Takes the first band whose limit is above the value, so limits must ascend, and a value
    /// equal to a limit falls in the next band. If none matches, as with NaN, the last band is
    /// used.
    /// </summary>
    private static T Pick<T>((float Below, T Choice)[] bands, float value) =>
        bands.FirstOrDefault(band => value < band.Below, bands[^1]).Choice;
}
