namespace Tarlons.Game;

/// <summary>The faces of the event coin that announce runs and extras.</summary>
public static class SignalCoin
{
    public const int Byes = 1;
    public const int Four = 3;
    public const int FreeHit = 8;
    public const int Six = 11;
    public const int Wide = 13;
}

/// <summary>What the umpire has to signal about a ball.</summary>
public readonly record struct SignalledBall(int Runs)
{
    public bool NoBall { get; init; }

    /// <summary>The match goes on, so a no-ball earns a free hit.</summary>
    public bool MatchGoesOn { get; init; }
    public bool Wide { get; init; }
    public bool FourByes { get; init; }
    public bool RunOut { get; init; }

    /// <summary>Which bouncer of the over this was, if it was one.</summary>
    public int? Bouncer { get; init; }
}

/// <summary>A signal of the main umpire, and the coin shown with it.</summary>
public sealed record UmpireSignal(string State, int? Coin = null)
{
    /// <summary>Play waits for this clip's length, less the seconds cut from its end.</summary>
    public (string Clip, float Cut)? Hold { get; init; }
    public bool FrustratesFielders { get; init; }
    public bool IsBouncerWarning { get; init; }

    /// <summary>One of the three raised fingers: "Out" 9 times in 25, "Out2" and "Out3" 8 times each.</summary>
    public static string OutState() => OutState(Dice.Range(0, 25));

    /// <param name="draw">From 0 to 24.</param>
    public static string OutState(int draw) =>
        draw switch
        {
            < 9 => "Out",
            < 17 => "Out2",
            _ => "Out3",
        };

    public static UmpireSignal? For(SignalledBall ball) =>
        ball switch
        {
            { Runs: 6, NoBall: true, MatchGoesOn: true } => Held("SixNoBallFreeHit", SignalCoin.Six, 2.25f),
            { Runs: 6, NoBall: true } => Held("SixNoBall", SignalCoin.Six, 2),
            { Runs: 6 } => new("Six", SignalCoin.Six),
            { Runs: 5, NoBall: true, MatchGoesOn: true } => Held("FourNoBallFreeHit", SignalCoin.Four, 0.5f),
            { Runs: 4, NoBall: true, MatchGoesOn: true } => Held("FourNoBallFreeHit", SignalCoin.Four, 1.85f),
            { Runs: 4 or 5, NoBall: true } => Held("FourNoBall", SignalCoin.Four, 1.65f),
            { Runs: 5, Wide: true } => new("Wide&Four") { FrustratesFielders = true },
            { Runs: 5 } => null,
            { Runs: 4, FourByes: true } => new("Byes&Four", SignalCoin.Byes)
            {
                Hold = ("ByesFour_New", 1.85f),
                FrustratesFielders = true,
            },
            { Runs: 4 } => new("Four", SignalCoin.Four),
            { NoBall: true, RunOut: true } => new("NoBallFreeHit_1", SignalCoin.FreeHit)
            {
                Hold = ("NoBallFreeHit_New", 0),
            },
            { NoBall: true, MatchGoesOn: true } => Held("NoBallFreeHit", SignalCoin.FreeHit, 0.5f),
            { NoBall: true } => new("NoBall0") { Hold = ("NoBall_New", 0.5f) },
            { Wide: true } => new("WideBall", SignalCoin.Wide),
            { Bouncer: { } number } => new(number == 1 ? "Bouncer2_New" : "Bouncer3_New") { IsBouncerWarning = true },
            _ => Held("Bye's", SignalCoin.Byes, 0),
        };

    private static UmpireSignal Held(string state, int coin, float cut) =>
        new(state, coin) { Hold = ($"{state}_New", cut) };
}
