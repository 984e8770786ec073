namespace Tarlons.Lab;

/// <summary>
/// A gold room's player vanishes in the middle of the match without a word. The host, who only watches, gives up on
/// him first; the other player, away for a moment earlier and now on a machine so loaded that his own wait runs long,
/// gives up on him last, and wins all the same, on the host's screen too.
/// </summary>
public sealed class HostedLeaver : Scenario
{
    /// <summary>Half of every frame's steps are dropped, so the game's own clock runs at half the Lab's.</summary>
    private const int LoadedFrame = 30;

    public override string Name => "hosted-leaver";

    public override void Play(Simulation lab)
    {
        var members = lab.AddMembers(3);
        var (host, stayer, leaver) = (members[0], members[1], members[2]);
        host.HostMatch("GOLD", "leaver", [stayer, leaver], host);
        lab.AwaitGround(members);
        stayer.PlayBy(() => new MatchBot(0.8f));
        leaver.PlayBy(() => new MatchBot(0.8f));

        stayer.Until(() => CONTROLLER.BattingTeam.currentMatchBalls >= 2, seconds: 300);
        stayer.Minimise();
        lab.Run(3);
        stayer.Restore();
        stayer.Until(() => MatchSteps.StateInRunUp() != "", seconds: 150);

        stayer.FrameLength = () => LoadedFrame;
        leaver.Kill();
        var (hostHasDecided, stayerHasDecided) = (host.HasDecided(), stayer.HasDecided());
        lab.Until(hostHasDecided, seconds: 90, "the host to give up on the player who left");
        Check.That(!stayerHasDecided(), "the host gives up before the player who stayed");
        lab.AwaitResults([stayer], seconds: 120);
        Check.That(
            stayer.Sees("YOU WON") && stayer.Sees("BECAUSE YOUR OPPONENT LEFT THE GAME"),
            "the player who stayed wins because the other left"
        );
        stayer.Shot("won");
        Check.That(host.ShowsTheWinner(stayer), "the host shows the player who stayed as the winner");
    }
}
