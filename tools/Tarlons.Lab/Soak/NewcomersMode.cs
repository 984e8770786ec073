using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// One against one in a ranked room between two new players who have played nobody else, under the server's own rule
/// for rating: neither side's result moves a rating or earns a ranked win's tokens, and the screens must show it so.
/// </summary>
public sealed class NewcomersMode : SoakMode
{
    private WagerAudit[] audits = [];

    public override string Name => "newcomers";

    public override Device[] Seat(Simulation lab)
    {
        lab.ServerSettings = lab.ServerSettings with
        {
            FairPlay = lab.ServerSettings.FairPlay with
            {
                RankedMatchesElsewhereToCount = ServerSettings.BuiltIn.FairPlay.RankedMatchesElsewhereToCount,
            },
            Matches = lab.ServerSettings.Matches with { RankedOpenFromStart = true },
        };
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();
        asha.MeetAtRandom(ben, "RANKED");
        lab.AwaitGround(asha, ben);
        audits = [new(lab, asha), new(lab, ben)];
        return [asha, ben];
    }

    public override void Finish(Simulation lab, Device[] players) => WagerAudit.SettleAtTheHub(lab, audits);
}
