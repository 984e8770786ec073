using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// One against one in a ranked room between two new players who have played nobody else, under the server's own rule
/// for rating: neither side's result moves a rating or earns a ranked win's tokens, and the screens must show it so.
/// </summary>
public sealed class NewcomersMode : RankedPairMode
{
    public override string Name => "newcomers";

    protected override FairPlaySettings Rule(FairPlaySettings asSoaked) =>
        asSoaked with
        {
            RankedMatchesElsewhereToCount = ServerSettings.BuiltIn.FairPlay.RankedMatchesElsewhereToCount,
        };
}
