namespace Tarlons.Lab;

/// <summary>
/// One against one in a ranked room, in a match that the server counts for nothing, as it does a pair's matches past
/// the day's first few: the screens must show no prize, earnings or change of rating, since none is paid.
/// </summary>
public sealed class ForNothingMode : SoakMode
{
    private WagerAudit[] audits = [];

    public override string Name => "fornothing";

    public override Device[] Seat(Simulation lab)
    {
        lab.ServerSettings = lab.ServerSettings with
        {
            FairPlay = lab.ServerSettings.FairPlay with { CountedMatchesPerPairPerDay = 0 },
            Matches = lab.ServerSettings.Matches with { RankedOpenFromStart = true },
        };
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();
        asha.MeetAtRandom(ben, "RANKED");
        lab.AwaitGround(asha, ben);
        audits = [new(lab, asha) { ForNothing = true }, new(lab, ben) { ForNothing = true }];
        return [asha, ben];
    }

    public override void Finish(Simulation lab, Device[] players) => WagerAudit.SettleAtTheHub(lab, audits);
}
