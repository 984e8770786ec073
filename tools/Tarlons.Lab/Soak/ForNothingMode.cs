using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// One against one in a ranked room, in a match that the server counts for nothing, as it does a pair's matches past
/// the day's first few: the screens must show no prize, earnings or change of rating, since none is paid.
/// </summary>
public sealed class ForNothingMode : RankedPairMode
{
    public override string Name => "fornothing";

    protected override bool ForNothing => true;

    protected override FairPlaySettings Rule(FairPlaySettings asSoaked) =>
        asSoaked with
        {
            CountedMatchesPerPairPerDay = 0,
        };
}
