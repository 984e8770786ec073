namespace Tarlons.Lab;

/// <summary>
/// Both ends of a match lost to too many extras, played out: the bowler sends down wide after wide until he passes
/// the limit, and each device shows its result.
/// </summary>
public sealed class ExtrasResultExhibit : Exhibit
{
    /// <summary>More than any match allows.</summary>
    private const int Wides = 9;

    public override string Name => "result-extras";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.MeetNewPlayers();
        lab.AwaitGround(asha, ben);
        Device[] players = [asha, ben];
        var bowling = lab.BowlWides(players, Wides);
        var batting = bowling == asha ? ben : asha;
        var shown = Array.ConvertAll(players, player => player.Probe(ResultIsShown));
        lab.Until(() => shown.All(it => it()), seconds: 400, "both results");
        batting.Shot("won-by-extras", settle: 4);
        bowling.Shot("lost-by-extras", settle: 0);
    }

    private static bool ResultIsShown() => MultiplayerManager.Instance.GameModelScript.GameOverScreenScript.IsVisible;
}
