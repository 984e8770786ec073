/*
 * Carries a match's numbers between the live state and string-to-int dictionaries, through four
 * tables: the controller, the current over, a team and a player. Apart from BowlerSide, each entry
 * makes its getter and setter from one ref-returning lambda, so a key cannot be read from one
 * place and written to another. ReadFrom builds a dictionary from the live state and WriteTo puts
 * one back, with AreAllIn as the check to make in between. Zeros builds the same shape without
 * touching the state. The tables hold no match values themselves, so a call sees whatever the
 * places hold at that moment.
 */
namespace Tarlons.Game;

/// <summary>One number of a snapshot: its key, and how it is read from and written to a <typeparamref name="T"/>.</summary>
public sealed record SnapshotField<T>(string Key, Func<T, int> Get, Action<T, int> Set);

/// <summary>Everything that a match snapshot carries as a number. Flags travel as 1 and 0.</summary>
public static class SnapshotFields
{
    /// <summary>
    /// Asked anew on each use. The tables are built once, but their lambdas come through here, so a
    /// field reaches the controller that is playing when it is read or written, not the one that
    /// was playing at start-up.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>
    /// The owner is ignored in this table, because the lambdas go to the playing controller, so
    /// null will do for it. BowlerSide has no ref to hand out and goes through its own get and set
    /// methods. A new key must differ from the others in the table, since ToDictionary throws on a
    /// duplicate.
    /// </summary>
    public static readonly SnapshotField<object?>[] Controller =
    [
        Number("myTeamIndex", () => ref CONTROLLER.myTeamIndex),
        Number("opponentTeamIndex", () => ref CONTROLLER.opponentTeamIndex),
        Number("BatTeamIndex", () => ref CONTROLLER.BatTeamIndex),
        Number("BowlTeamIndex", () => ref CONTROLLER.BowlTeamIndex),
        Number("meFirstBatting", () => ref CONTROLLER.meFirstBatting),
        Number("BattingTeamIndex", () => ref CONTROLLER.BattingTeamIndex),
        Number("BowlingTeamIndex", () => ref CONTROLLER.BowlingTeamIndex),
        Number("StrikerIndex", () => ref CONTROLLER.StrikerIndex),
        Number("NonStrikerIndex", () => ref CONTROLLER.NonStrikerIndex),
        Number("CurrentBowlerIndex", () => ref CONTROLLER.CurrentBowlerIndex),
        Number("wicketKeeperIndex", () => ref CONTROLLER.wicketKeeperIndex),
        Number("fielderChangeIndex", () => ref CONTROLLER.fielderChangeIndex),
        Number("computerFielderChangeIndex", () => ref CONTROLLER.computerFielderChangeIndex),
        Flag("HattrickBall", () => ref CONTROLLER.HattrickBall),
        Number("currentInnings", () => ref CONTROLLER.currentInnings),
        Number("TargetToChase", () => ref CONTROLLER.TargetToChase),
        Number("RunsInAOver", () => ref CONTROLLER.RunsInAOver),
        Number("WideInAOver", () => ref CONTROLLER.WideInAOver),
        Number("DotInAOver", () => ref CONTROLLER.DotInAOver),
        Flag("NewOver", () => ref CONTROLLER.NewOver),
        Flag("InBetweenOvers", () => ref CONTROLLER.InBetweenOvers),
        new("BowlerSide", _ => CONTROLLER.GetBowlerSide(), (_, side) => CONTROLLER.SetBowlerSide(side)),
        Number("CurrentBall", () => ref CONTROLLER.CurrentBall),
        Number("strikerPartnershipRuns", () => ref CONTROLLER.strikerPartnershipRuns),
        Number("strikerPartnershipBall", () => ref CONTROLLER.strikerPartnershipBall),
        Number("NonstrikerPartnershipRuns", () => ref CONTROLLER.NonstrikerPartnershipRuns),
        Number("NonstrikerPartnershipBall", () => ref CONTROLLER.NonstrikerPartnershipBall),
        Number("bouncerNo", () => ref CONTROLLER.bouncerNo),
        Number("CelebrationId", () => ref CONTROLLER.CelebrationId),
        Flag("isFreeHitBall", () => ref CONTROLLER.isFreeHitBall),
        Number("noBallFacedBatsmanId", () => ref CONTROLLER.noBallFacedBatsmanId),
        Number("directHitCount", () => ref CONTROLLER.directHitCount),
        Number("directHitMissCount", () => ref CONTROLLER.directHitMissCount),
    ];

    /// <summary>
    /// The owner is ignored here too, as these are static places of AutoSave. The key currentBall
    /// differs from the controller's CurrentBall only by its capital, and they are different
    /// numbers. Despite its name isManualField is an int, so it goes through Number and keeps
    /// values other than 0 and 1.
    /// </summary>
    public static readonly SnapshotField<object?>[] Over =
    [
        Number("currentBall", () => ref AutoSave.currentBall),
        Number("runsScoredInOver", () => ref AutoSave.runsScoredInOver),
        Number("WicketsInOver", () => ref AutoSave.WicketsInOver),
        Flag("maxRunsReached", () => ref AutoSave.maxRunsReached),
        Flag("maxWidesReached", () => ref AutoSave.maxWidesReached),
        Number("currentPartnership", () => ref AutoSave.currentPartnership),
        Flag("fourInOver", () => ref AutoSave.fourInOver),
        Flag("sixInOver", () => ref AutoSave.sixInOver),
        Flag("dotBallInOver", () => ref AutoSave.dotBallInOver),
        Flag("wicketInOver", () => ref AutoSave.wicketInOver),
        Flag("maxSixes", () => ref AutoSave.maxSixes),
        Number("isManualField", () => ref AutoSave.isManualField),
        Number("mainUmpireTexId", () => ref AutoSave.mainUmpireTexId),
        Number("sideUmpireTexId", () => ref AutoSave.sideUmpireTexId),
    ];

    /// <summary>
    /// Here the owner matters: the same five fields serve either side, depending on which TeamInfo
    /// is passed.
    /// </summary>
    public static readonly SnapshotField<TeamInfo>[] Team =
    [
        Of<TeamInfo>("currentMatchScores", team => ref team.currentMatchScores),
        Of<TeamInfo>("currentMatchBalls", team => ref team.currentMatchBalls),
        Of<TeamInfo>("currentMatchWickets", team => ref team.currentMatchWickets),
        Of<TeamInfo>("currentMatchExtras", team => ref team.currentMatchExtras),
        Of<TeamInfo>("noofDRSLeft", team => ref team.noofDRSLeft),
    ];

    /// <summary>
    /// Batting and bowling figures share one flat dictionary, so a key must be unique across both
    /// lists: a second "RunsScored" for the bowler would make ToDictionary throw.
    /// </summary>
    public static readonly SnapshotField<PlayerInfo>[] Player =
    [
        Of<PlayerInfo>("centuryIndex", player => ref player.BatsmanList.centuryIndex),
        Of<PlayerInfo>("RunsScored", player => ref player.BatsmanList.RunsScored),
        Of<PlayerInfo>("BallsPlayed", player => ref player.BatsmanList.BallsPlayed),
        Of<PlayerInfo>("Fours", player => ref player.BatsmanList.Fours),
        Of<PlayerInfo>("Sixes", player => ref player.BatsmanList.Sixes),
        Of<PlayerInfo>("FOW", player => ref player.BatsmanList.FOW),
        Of<PlayerInfo>("RunsGiven", player => ref player.BowlerList.RunsGiven),
        Of<PlayerInfo>("BallsBowled", player => ref player.BowlerList.BallsBowled),
        Of<PlayerInfo>("Maiden", player => ref player.BowlerList.Maiden),
        Of<PlayerInfo>("Wicket", player => ref player.BowlerList.Wicket),
        Of<PlayerInfo>("maxBallInMatch", player => ref player.BowlerList.maxBallInMatch),
        Of<PlayerInfo>("WicketsInBallCount", player => ref player.BowlerList.WicketsInBallCount),
    ];

    /// <summary>
    /// Func cannot return a ref, hence a delegate of its own. The ref is what lets one lambda serve
    /// for both reading and assigning.
    /// </summary>
    private delegate ref TValue Static<TValue>();

    /// <summary>
    /// As Static, but the place lies inside the owner that is passed in.
    /// </summary>
    private delegate ref int Member<T>(T owner);

    /// <summary>
    /// The result has exactly the keys of the table, so it passes AreAllIn and can be given to
    /// WriteTo.
    /// </summary>
    public static Dictionary<string, int> Zeros<T>(this SnapshotField<T>[] fields) =>
        fields.ToDictionary(field => field.Key, _ => 0);

    /// <summary>Every key at 0 but one, which starts at the value given.</summary>
    public static Dictionary<string, int> Zeros<T>(this SnapshotField<T>[] fields, (string Key, int Value) except)
    {
        // This is a fresh dictionary on each call, so changing one entry affects no other caller.
        var values = fields.Zeros();
        // The indexer replaces the 0 of a known key. For a key that is not in the table it adds an
        // entry instead of throwing.
        values[except.Key] = except.Value;
        return values;
    }

    /// <summary>
    /// The values are copied out as ints, so later play does not alter the dictionary. A flag that
    /// is true comes out as 1.
    /// </summary>
    public static Dictionary<string, int> ReadFrom<T>(this SnapshotField<T>[] fields, T owner) =>
        fields.ToDictionary(field => field.Key, field => field.Get(owner));

    /// <summary>
    /// Keys that the table does not know are ignored. A missing key throws at its turn, when the
    /// fields before it have already been written, so ask AreAllIn first to avoid a half-applied
    /// state.
    /// </summary>
    public static void WriteTo<T>(this SnapshotField<T>[] fields, T owner, Dictionary<string, int> values)
    {
        foreach (var field in fields)
            field.Set(owner, values[field.Key]);
    }

    /// <summary>
    /// Null counts as incomplete. Only the presence of the keys is checked: extra ones are
    /// accepted, and the values are not looked at.
    /// </summary>
    public static bool AreAllIn<T>(this SnapshotField<T>[] fields, Dictionary<string, int>? values) =>
        values is not null && fields.All(field => values.ContainsKey(field.Key));

    /// <summary>
    /// The setter assigns through the returned ref, so it changes the field itself and not a copy.
    /// </summary>
    private static SnapshotField<object?> Number(string key, Static<int> place) =>
        new(key, _ => place(), (_, value) => place() = value);

    /// <summary>
    /// Any value but 0 sets the flag, so a 5 is taken as true and is read back as 1.
    /// </summary>
    private static SnapshotField<object?> Flag(string key, Static<bool> place) =>
        new(key, _ => place() ? 1 : 0, (_, value) => place() = value != 0);

    /// <summary>
    /// The owner reaches the lambda at each call, so one entry serves all teams or all players.
    /// </summary>
    private static SnapshotField<T> Of<T>(string key, Member<T> place) =>
        new(key, owner => place(owner), (owner, value) => place(owner) = value);
}
