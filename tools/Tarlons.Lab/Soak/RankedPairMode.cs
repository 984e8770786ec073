using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// One against one in a ranked room under a rule of the server's that pays less than the room's terms, and the screens
/// held at the hub to what the server paid.
/// </summary>
public abstract class RankedPairMode : SoakMode
{
    private WagerAudit[] audits = [];
    private ServerBooks books = null!;

    /// <summary>The server's fair-play rule that this mode plays under.</summary>
    protected abstract FairPlaySettings Rule(FairPlaySettings asSoaked);

    /// <summary>The match pays nothing at all.</summary>
    protected virtual bool ForNothing => false;

    public override Device[] Seat(Simulation lab)
    {
        lab.ServerSettings = lab.ServerSettings with
        {
            FairPlay = Rule(lab.ServerSettings.FairPlay),
            Matches = lab.ServerSettings.Matches with { RankedOpenFromStart = true },
        };
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();
        asha.MeetAtRandom(ben, "RANKED");
        lab.AwaitGround(asha, ben);
        audits = [new(lab, asha) { ForNothing = ForNothing }, new(lab, ben) { ForNothing = ForNothing }];
        books = new(lab, asha, ben) { ForNothing = ForNothing };
        return [asha, ben];
    }

    public override void Count(Scorer scorer) => books.Count(scorer);

    public override void CheckBooksAfterTrouble()
    {
        using (books)
            books.CheckAtTheHub();
    }

    public override void Finish(Simulation lab, Device[] players)
    {
        using (books)
        {
            WagerAudit.SettleAtTheHub(lab, audits);
            books.CheckAtTheHub();
        }
    }
}
