namespace Tarlons.Lab;

/// <summary>
/// A gold room's match ends before its last ball on a verdict that one device gives, and the host, who watches from the
/// match Player's side, names the winner that the players show: when the Player's device calls the match his because
/// the bowler's delivery did not come within the ball's minute, when the Player idles as he bowls until he is put out for it, and when he, or the
/// Master, stays away past the countdown.
/// </summary>
public abstract class WatchedVerdict : Scenario
{
    private static GameModel Hub => MultiplayerManager.Instance.GameModelScript;

    public override void Play(Simulation lab)
    {
        var members = lab.AddMembers(3);
        var host = members[0];
        host.HostMatch("GOLD", "verdict", members[1..], host);
        lab.AwaitGround(members);
        var players = members[1..];
        Array.ForEach(players, player => player.PlayBy(() => new MatchBot(0.8f)));
        var player = players.Single(it =>
            it.Read(() => MultiplayerManager.Instance.playerType) == TarlonPlayerType.Player
        );
        var master = players.Single(it => it != player);

        var winner = Provoke(lab, player, master);
        var loser = winner == player ? master : player;
        lab.AwaitResults(players, seconds: 300);
        host.Until(() => Hub.GameOverScreenScript.IsVisible, seconds: 60, "the host's result");
        Check.That(winner.Sees("YOU WON") && loser.Sees("YOU LOST"), $"{winner.Name} wins and {loser.Name} loses");
        Check.That(Reasons is not var (won, lost) || (winner.Sees(won) && loser.Sees(lost)), "the players say why");
        Check.That(
            host.ShowsTheWinner(winner),
            $"the host shows {winner.Name} as the winner, not \"{host.Read(() => Hub.GameOverScreenScript.WinOrLostStatus.Text)}\""
        );
    }

    /// <summary>What the winner's and the loser's screens say of the verdict.</summary>
    protected virtual (string Won, string Lost)? Reasons => null;

    /// <summary>Ends the match on the verdict, and returns the player who wins by it.</summary>
    protected abstract Device Provoke(Simulation lab, Device player, Device master);

    /// <summary>Until the device's side bats and waits for the bowler's delivery.</summary>
    protected static void AwaitBatting(Device batter) =>
        batter.Until(
            () => CONTROLLER.UserIsBatting && Hub.IsRunning(nameof(GameModel.SendUntilGet)),
            seconds: 1200,
            "the device's side waiting at the crease"
        );

    protected static void AwaitBowling(Device bowler) =>
        bowler.Until(
            () => CONTROLLER.UserIsBowling && MatchSteps.StateInRunUp() == "" && !Hub.gameCompleted,
            seconds: 1200,
            "the device's side bowling"
        );
}

/// <summary>The bowler's delivery does not come in the ball's minute, and the batting Player's device calls the match his.</summary>
public sealed class WatchedForceResult : WatchedVerdict
{
    public override string Name => "watched-force-result";

    /// <summary>Each time a little short of the countdown, so that nobody wins by his absence.</summary>
    private const float AwaySeconds = 24;

    protected override Device Provoke(Simulation lab, Device player, Device master)
    {
        AwaitBatting(player);
        master.PlayBy(() => null);
        master.Hand.Release();
        // The bowler's window goes to the background again and again, and the ball's minute runs out meanwhile.
        var hasDecided = player.HasDecided();
        for (var away = 0; away < 3 && !hasDecided(); away++)
        {
            master.Minimise();
            lab.Within(AwaySeconds, hasDecided);
            master.Restore();
            lab.Run(1);
        }
        Check.That(hasDecided(), "the Player's device gives up on the delivery");
        return player;
    }
}

/// <summary>The Player stops bowling: the timer bowls for him three times, and then puts him out of the match.</summary>
public sealed class WatchedIdler : WatchedVerdict
{
    public override string Name => "watched-idler";
    protected override (string Won, string Lost)? Reasons => ("OPPONENT WAS INACTIVE", "DUE TO NO INPUT");

    protected override Device Provoke(Simulation lab, Device player, Device master)
    {
        AwaitBowling(player);
        player.PlayBy(() => null);
        player.Hand.Release();
        lab.Until(player.HasDecided(), seconds: 400, "the idle Player to be put out");
        return master;
    }
}

/// <summary>One player minimises his window past the countdown; the other wins, and the host shows it.</summary>
public abstract class WatchedAway : WatchedVerdict
{
    protected abstract bool PlayerGoesAway { get; }

    /// <summary>Away while the match's intro plays, where the intro's own wait may decide first.</summary>
    protected virtual bool InTheIntro => false;

    protected override (string Won, string Lost)? Reasons =>
        InTheIntro ? null : ("OPPONENT LEFT THE GAME", "AWAY FOR MORE THAN 30 SECONDS");

    protected override Device Provoke(Simulation lab, Device player, Device master)
    {
        var (away, stayer) = PlayerGoesAway ? (player, master) : (master, player);
        if (!InTheIntro)
            away.Until(() => MatchSteps.StateInRunUp() != "", seconds: 300);
        away.Minimise();
        lab.Run(40);
        away.Restore();
        return stayer;
    }
}

public sealed class WatchedPlayerAway : WatchedAway
{
    public override string Name => "watched-player-away";
    protected override bool PlayerGoesAway => true;
}

public sealed class WatchedMasterAway : WatchedAway
{
    public override string Name => "watched-master-away";
    protected override bool PlayerGoesAway => false;
}

public sealed class WatchedPlayerAwayInTheIntro : WatchedAway
{
    public override string Name => "watched-intro-away";
    protected override bool PlayerGoesAway => true;
    protected override bool InTheIntro => true;
}
