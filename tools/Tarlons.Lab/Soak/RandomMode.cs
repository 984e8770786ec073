namespace Tarlons.Lab;

/// <summary>One against one, for a stake.</summary>
public sealed class RandomMode : SoakMode
{
    private WagerAudit[] audits = [];

    public override string Name => "random";

    public override Device[] Seat(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        audits = [new(lab, asha), new(lab, ben)];
        return [asha, ben];
    }

    public override void Finish(Simulation lab, Device[] players) => WagerAudit.SettleAtTheHub(lab, audits);
}
