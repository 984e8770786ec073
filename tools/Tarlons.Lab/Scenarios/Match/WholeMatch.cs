namespace Tarlons.Lab;

/// <summary>Two fresh profiles play two overs a side by real input, agree before every ball, and go home.</summary>
public sealed class WholeMatch : Scenario
{
    public override string Name => "match";

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        asha.PlayBy(() => new MatchBot(0.6f));
        ben.PlayBy(() => new MatchBot(0.4f, byKeys: true));
        lab.PlayToResult(asha, ben);

        Check.That(asha.Scores() == ben.Scores(reversed: true));
        lab.Run(3);
        asha.DeclineRating();
        ben.DeclineRating();
        asha.Shot("result");
        Check.That(asha.Sees("YOU WON") == ben.Sees("YOU LOST") && asha.Sees("YOU LOST") == ben.Sees("YOU WON"));
        asha.LeaveResult();
        ben.LeaveResult();
    }
}
