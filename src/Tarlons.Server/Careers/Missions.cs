namespace Tarlons.Server;

/// <summary>What the server holds of one side of a match: its result, and the figures that the match's time allowed.</summary>
/// <param name="Batted">Players of the side who batted; <paramref name="Dismissed"/> of them were out.</param>
internal readonly record struct MatchFigures(
    bool Won,
    int Runs,
    int Fours,
    int Sixes,
    int Wickets,
    int Hattricks,
    int Maidens,
    int Batted,
    int Dismissed
);

/// <summary>
/// The fourteen missions, judged on the figures that the server holds of one match. Where a mission hangs on what it
/// does not hold, such as the order of the balls or how a wicket fell, the figures must at least leave room for it: three
/// fours in a row need three fours.
/// </summary>
internal static class Missions
{
    public const int Count = 14;

    // By mission id, from 1.
    private static readonly Func<MatchFigures, bool>[] Conditions =
    [
        match => match.Won && match.Wickets >= 5,
        match => match.Won && match.Batted > 0 && match.Dismissed == 0,
        match => match.Fours >= 3,
        match => match.Sixes >= 3,
        match => match.Hattricks >= 1,
        match => match.Runs >= 30,
        match => match.Runs >= 24,
        match => match.Runs >= 12,
        match => match.Maidens >= 1 && match.Wickets >= 1,
        match => match.Maidens >= 1,
        match => match.Runs >= 50,
        match => match.Wickets >= 3,
        match => match.Wickets >= 3,
        match => match.Wickets >= 3,
    ];

    /// <summary>One bit for each mission id.</summary>
    public static int Bit(int id) => 1 << id;

    /// <summary>The bits of the missions that the match meets.</summary>
    public static int MetBy(MatchFigures match) =>
        Conditions.Index().Where(mission => mission.Item(match)).Sum(mission => Bit(mission.Index + 1));
}
