namespace Tarlons.Game;

/// <summary>Cricket's numbers, and how the cards write them.</summary>
public static class CardFigures
{
    private const int Over = CONTROLLER.totalBallInOver;

    public static string Score(TeamInfo side) => $"{side.currentMatchScores}/{side.currentMatchWickets}";

    public static string Extras(TeamInfo side) => $"Extras {side.currentMatchExtras}";

    /// <summary>13 balls are "2.1".</summary>
    public static string Overs(int balls) => $"{balls / Over}.{balls % Over}";

    /// <summary>Runs an over, cut to two decimals.</summary>
    public static float Rate(int runs, int balls) => runs * Over * 100 / balls / 100f;

    public static string Economy(int runs, int balls) =>
        balls < 1 ? "0" : (MathF.Round((float)runs / balls * Over * 100) / 100).ToText();

    public static int StrikeRate(BatsmenInfo batting) =>
        batting.BallsPlayed == 0 ? 0 : batting.RunsScored * 100 / batting.BallsPlayed;

    /// <summary>The fill of a skill bar; empty for a skill that the player cannot have.</summary>
    public static float Share(float level, float most) => most > 0 ? level / most : 0;

    public static string BowlingStyle(BowlerInfo bowling) =>
        (bowling.bowlType, bowling.BowlingHand == "L") switch
        {
            ("0", true) => "Left arm fast",
            ("0", false) => "Right arm fast",
            ("1", true) => "Left off spin",
            ("1", false) => "Right off spin",
            ("2", true) => "Left Leg spin",
            ("2", false) => "Right Leg spin",
            ("3", true) => "Left arm medium fast",
            ("3", false) => "Right arm medium fast",
            _ => "",
        };
}
