namespace Tarlons.Game;

/// <summary>The ways of getting out, numbered as the scorer knows them.</summary>
public enum Dismissal
{
    None,
    Bowled,
    LegBefore,
    Caught,
    RunOut,
    CaughtBehind,
    Stumped,
}

/// <summary>What one ball came to.</summary>
/// <param name="Valid">It is one of the over's six.</param>
/// <param name="Counted">The striker faced it.</param>
public readonly record struct BallResult(bool Valid, bool Counted, int Runs, int Extras)
{
    public Dismissal Dismissal { get; init; }
    public int BatsmanOut { get; init; }

    /// <summary>The catching fielder; after a run-out, 1 sends the new batsman to the bowler's end.</summary>
    public int Catcher { get; init; }

    public static BallResult Legal(int runs) => new(true, true, runs, 0);

    public static BallResult NoBall(int runs) => new(false, true, runs, 1);

    /// <summary>Runs off a no-ball that beat the bat and the keeper: all extras, on top of the one for the no-ball.</summary>
    public static BallResult NoBallByes(int runs) => new(false, false, 0, runs + 1);

    public static BallResult Wide(int runs) => new(false, false, 0, runs + 1);

    public static BallResult Byes(int runs) => new(true, true, 0, runs);

    /// <summary>Credits the runs that were run to whoever has earned them. The striker has not faced a no-ball that went for byes.</summary>
    public static BallResult Of(int runs, bool noBall, bool wide, bool pastTheKeeper) =>
        noBall ? (pastTheKeeper && runs > 0 ? NoBallByes(runs) : NoBall(runs))
        : wide ? Wide(runs)
        : pastTheKeeper ? Byes(runs)
        : Legal(runs);

    public BallResult Dismissing(int batsman, Dismissal how, int catcher = 0) =>
        this with
        {
            Dismissal = how,
            BatsmanOut = batsman,
            Catcher = catcher,
        };
}

/// <summary>Outcomes that are scored only when their replay has ended or been skipped.</summary>
public static class HeldBackResult
{
    public const string CleanBowled = "cleanbowled";
    public const string Beaten = "beatenball";
    public const string EdgeNotOut = "ultraEdgeappealButNotOut";
    public const string EdgeOut = "ultraEdgeappealButOut";
    public const string KeeperCollects = "keepercollectstheball";
    public const string KeeperCollectsWide = "keepercollectstheballwideball";
    public const string KeeperRunOutFailed = "keeperrunoutappealsandnotout";
    public const string BowlerCollects = "bowlercollectstheball";
    public const string BowlerCollectsOffPads = "bowlercollectsdotball";
    public const string BowlerRunOutFailed = "bowlerrunoutappealsandnotout";
    public const string LbwOffNoBall = "lbwappeal";
    public const string LbwOut = "lbwappealButOut";
    public const string LbwNotOut = "lbwappealButNotOut";
    public const string WideToTheBoundary = "wideboundary";
    public const string ReviewedOut = "drsOut";
    public const string ReviewedNotOut = "drsNotOut";
}

/// <summary>The faces of the event coin that announce a wicket.</summary>
public static class WicketCoin
{
    public const int Bowled = 0;
    public const int Caught = 2;
    public const int LegBefore = 6;
    public const int RunOut = 10;
}
