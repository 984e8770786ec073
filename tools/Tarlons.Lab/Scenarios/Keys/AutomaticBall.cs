namespace Tarlons.Lab;

/// <summary>
/// A bowler who lets the turn timer run out is bowled for. From then on his panel says that the ball is automatic,
/// and does not ask him to aim it as the bowler runs in; a banner says how many more times he may be bowled for, and
/// after the third that the next time-out loses the match.
/// </summary>
public sealed class AutomaticBall : Scenario
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public override string Name => "automatic-ball";

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        Device[] players = [asha, ben];
        foreach (var player in players)
            player.PlayBy(() => new MatchBot(1) { Skips = true });
        var asked = Array.ConvertAll(players, player => player.Probe(() => BallWatcher.IsAskedToBowl));
        lab.Until(() => asked.Any(it => it()), seconds: 150, "the first ball");
        var bowling = asked[0]() ? asha : ben;
        bowling.PlayBy(() => null);

        bowling.Until(() => CONTROLLER.AutoBall, 30, "the turn timer to bowl for an idle bowler");
        Check.That(
            bowling.Sees("AUTOMATIC BALLS LEFT") && bowling.Hand.Texts.Any(seen => seen.Text == "2"),
            $"{bowling.Name} was bowled for once, and was not told that two more automatic balls are left"
        );
        bowling.Until(() => Ground.bowling.isBowlerNeedToSelectSpot(), 15, "the run-up of the automatic ball");
        bowling.Shot("automatic-ball", settle: 0.3f);
        Check.That(bowling.Sees("AUTOMATIC BALL"), $"{bowling.Name} was bowled for, and his panel did not say so");
        Check.That(
            !bowling.Sees("AIM THE BALL"),
            $"{bowling.Name} was bowled for, and his panel said AUTOMATIC BALL and AIM THE BALL together"
        );
        Find("the panel of an automatic ball says so, and does not ask for an aim");

        var timedOut = bowling.Probe(() => MultiplayerManager.Instance.AfkKickCounter);
        bowling.Until(() => timedOut() == 3, 150, "the third automatic ball");
        bowling.Shot("last-automatic-ball");
        Check.That(
            bowling.Sees("NEXT TIME-OUT LOSES THE MATCH"),
            $"{bowling.Name} was bowled for three times, and was not told that the next time-out loses the match"
        );
        Find("after the third automatic ball, the banner says that one more time-out loses the match");
    }

    private static GroundController Ground => MultiplayerManager.Instance.GameModelScript.GroundControllerScript;
}
