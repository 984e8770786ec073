namespace Tarlons.Game;

/// <summary>The side that may review, or has.</summary>
public static class ReviewSide
{
    public const string Batting = "battingTeam";
    public const string Bowling = "bowlingTeam";

    /// <summary>A side reviews the decision that went against it.</summary>
    public static string Against(bool givenOut) => givenOut ? Batting : Bowling;
}

/// <summary>The umpire's signal that ends a review.</summary>
/// <param name="Cut">The ball is scored this many seconds before the clip ends.</param>
public sealed record ReviewSignal(string Clip, bool IsOut, float Cut)
{
    public static readonly ReviewSignal Out = new("DRS_Out", IsOut: true, 2.35f);
    public static readonly ReviewSignal SorryNotOut = new("DRS_SorryNotOut", IsOut: false, 0.75f);
    public static readonly ReviewSignal NotOut = new("DRS_NotOut", IsOut: false, 0.4f);
    public static readonly ReviewSignal SorryOut = new("DRS_SorryOut", IsOut: true, 3);

    public static ReviewSignal For(string reviewer, bool decisionStands) =>
        (reviewer == ReviewSide.Batting, decisionStands) switch
        {
            (true, true) => Out,
            (true, false) => SorryNotOut,
            (false, true) => NotOut,
            (false, false) => SorryOut,
        };
}
