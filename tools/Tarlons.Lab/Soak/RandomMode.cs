/*
 * Seats two devices by StartMatch and opens the audits and books that the later calls use, so Seat
 * must run before any of them.
 */
namespace Tarlons.Lab;

/// <summary>One against one, for a stake.</summary>
public sealed class RandomMode : SoakMode
{
    private WagerAudit[] audits = [];
    private ServerBooks books = null!;

    public override string Name => "random";

    public override Device[] Seat(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        audits = [new(lab, asha), new(lab, ben)];
        books = new(lab, asha, ben);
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
        // The audits settle before the books are checked, and the books are disposed even if
        // either step throws.
        using (books)
        {
            WagerAudit.SettleAtTheHub(lab, audits);
            books.CheckAtTheHub();
        }
    }
}
