namespace Tarlons.Lab;

/// <summary>A whole match as one of its players sees it, with nothing skipped: a picture every three seconds.</summary>
public sealed class MatchFilm : Exhibit
{
    private const int StepsApart = 180;

    public override string Name => "match-film";
    public override Wing Wing => Wing.Scenes;

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        asha.PlayBy(() => new MatchBot(0.6f) { Skips = false, Reviews = true });
        ben.PlayBy(() => new MatchBot(0.5f) { Skips = false, Reviews = true });
        var steps = 0;
        lab.Stepped += () =>
        {
            if (steps++ % StepsApart == 0)
                asha.Shot($"{steps / 60f:000.0}");
        };
        lab.PlayToResult(asha, ben);
    }
}
