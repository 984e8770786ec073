namespace Tarlons.Lab;

/// <summary>What a device showed of one ball besides its runs: the umpire's call, and how a batsman would be out of it.</summary>
/// <param name="OffTheBat">The delivery was seen to meet the bat.</param>
/// <param name="HowOut">How the ball would have him out, if the umpires give him; never <see cref="HowOut.NotOut"/>.</param>
/// <param name="Dismissed">The batsman whom that would have out; "" when it could not be seen.</param>
/// <param name="Catcher">Of a catch by a fielder other than the bowler, his scoreboard name.</param>
/// <param name="PlainlyOut">Out beyond appeal: bowled, or caught by a fielder, off a fair ball that was no free hit.</param>
internal sealed record SeenVerdict(
    Call Call,
    bool OffTheBat,
    HowOut HowOut,
    string Dismissed,
    string Catcher,
    bool PlainlyOut
)
{
    /// <summary>What was seen of the ball's line, when the umpire's call on it went against the wide lines.</summary>
    public string? CallAgainstTheLines { get; init; }

    /// <summary>Of a ball that went over the rope after it met the bat, whether it went from a fielder's throw; else null.</summary>
    public bool? StrokeOverTheRope { get; init; }

    /// <summary>Of a run-out, the fielder seen to gather the ball, by the name that the card gives him; null for none.</summary>
    public string? RunOutBy { get; init; }

    /// <summary>A fielder's throw broke the stumps.</summary>
    public bool ShyHitTheStumps { get; init; }

    /// <summary>The keeper went for the take and was shown letting the ball by.</summary>
    public bool PastTheKeeper { get; init; }
}
