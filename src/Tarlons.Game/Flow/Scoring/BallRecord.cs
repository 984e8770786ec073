namespace Tarlons.Game;

/// <summary>How a batsman can be out.</summary>
public static class WicketTypes
{
    public const int Bowled = 1;
    public const int LegBefore = 2;
    public const int Caught = 3;
    public const int RunOut = 4;
    public const int CaughtBehind = 5;
    public const int Stumped = 6;
}

/// <summary>The outcome of one ball, as the batting device settles it and every device scores it.</summary>
/// <param name="ValidBall">1 when the ball counts in the over.</param>
/// <param name="CanCountBall">1 when it counts as faced by the batsman.</param>
/// <param name="Catcher">Of a catch, the fielder's slot. Of a run-out, 0 when the new batsman takes strike, else 1.</param>
public readonly record struct BallRecord(
    int ValidBall,
    int CanCountBall,
    int Runs,
    int Extras,
    int Batsman,
    int Wicket,
    int WicketType,
    int Bowler,
    int Catcher,
    int BatsmanOut,
    bool IsBoundary
)
{
    /// <summary>What the room holds between balls: every number -1, for not yet known.</summary>
    public static readonly BallRecord NotYetKnown = new(-1, -1, -1, -1, -1, -1, -1, -1, -1, -1, false);

    public bool IsLegal => ValidBall == 1;
    public bool IsFaced => CanCountBall == 1;
    public bool IsWicket => Wicket == 1;
    public bool IsBowlersWicket => IsWicket && WicketType != WicketTypes.RunOut;
    public int Total => Runs + Extras;

    /// <summary>Its entry in the innings' <see cref="OverRecord"/>.</summary>
    public string OverEntry =>
        IsWicket ? $"W#{WicketType}#{Runs}$"
        : !IsLegal ? $"E#{Extras}#{Runs}$"
        : $"{(Extras >= 1 ? Extras : Runs)}$";

    /// <summary>A record comes from another device, so nothing that it names is taken on trust.</summary>
    public bool FitsSidesOf(int players)
    {
        int[] named = [Batsman, Bowler, BatsmanOut, IsWicket && WicketType == WicketTypes.Caught ? Catcher : 0];
        return Runs >= 0 && Extras >= 0 && named.All(index => index >= 0 && index < players);
    }

    /// <summary>Its mark on the score strip; null for a ball that has none.</summary>
    /// <param name="keeperMissed">The batsmen ran on a ball that passed the keeper.</param>
    public string? StripCode(bool overstep, bool keeperMissed)
    {
        if (Wicket is not (0 or 1))
            return null;
        if (IsLegal)
            return LegalCode;
        var run = keeperMissed ? Extras - 1 : Extras;
        if (overstep)
            return NoBallCode(run, keeperMissed);
        if (IsFaced || Extras < 1)
            return null;
        return (IsWicket, Extras) switch
        {
            (false, 1) => "Wd-",
            (false, _) => $"Wd{Extras - 1}",
            (true, 1) => "WdW",
            (true, _) => $"WdW{run}",
        };
    }

    /// <summary>What two records of one ball disagree on, each as "what: this or that".</summary>
    public IEnumerable<string> DifferencesFrom(BallRecord other)
    {
        (string Name, object Mine, object Theirs)[] values =
        [
            ("legal", ValidBall, other.ValidBall),
            ("faced", CanCountBall, other.CanCountBall),
            ("runs", Runs, other.Runs),
            ("extras", Extras, other.Extras),
            ("striker", Batsman, other.Batsman),
            ("wicket", Wicket, other.Wicket),
            ("how out", WicketType, other.WicketType),
            ("bowler", Bowler, other.Bowler),
            ("catcher or end", Catcher, other.Catcher),
            ("batsman out", BatsmanOut, other.BatsmanOut),
            ("boundary", IsBoundary, other.IsBoundary),
        ];
        foreach (var (name, mine, theirs) in values)
            if (!mine.Equals(theirs))
                yield return $"{name}: {mine} or {theirs}";
    }

    public override string ToString() =>
        string.Join(
            '|',
            ValidBall,
            CanCountBall,
            Runs,
            Extras,
            Batsman,
            Wicket,
            WicketType,
            Bowler,
            Catcher,
            BatsmanOut,
            IsBoundary
        );

    private string LegalCode =>
        (IsWicket, Extras, Runs) switch
        {
            (false, 0, _) => $"{Runs}",
            (false, _, _) => $"b{Extras}",
            (true, 0, 0) => "W",
            (true, 0, _) => $"W{Runs}",
            (true, _, _) => $"B{Extras}W",
        };

    private string NoBallCode(int run, bool keeperMissed) =>
        (IsWicket, Runs, Extras) switch
        {
            (false, not 0, _) => $"Nb{Runs}",
            (false, _, 5) => "Nb4",
            (false, _, 1) => "Nb-",
            (false, _, _) => $"Nb{run}",
            (true, not 0, _) => $"NbW{Runs}",
            (true, _, _) => keeperMissed ? $"NbW{run}" : "NbW",
        };
}
