/*
 * Plays one pair of devices through short cuts that a match must survive, then through six
 * absences or exits that must each end a match. SurviveShortCuts works off a queue of cuts over as
 * many matches as it takes, playing each to its result. Forfeit finds a new match, lets one
 * misbehaviour method act on the loser, and checks what the players are told. Stakes are taken
 * once a match is on and settled after its result. Both devices must be able to find another match
 * after each case, and a last search proves it for the final one.
 */
namespace Tarlons.Lab;

/// <summary>A match outlives short cuts in every phase of a ball; and each way of being away too long ends one fairly.</summary>
public sealed class Interruptions : Scenario
{
    private const string OpponentLeft = "BECAUSE YOUR OPPONENT LEFT THE GAME";
    private const string OpponentAway = "Opponent disconnected";
    /// <summary>
    /// This bounds the waits for a phase of play and for the results after a full match; it is a
    /// limit, not a time that is always spent.
    /// </summary>
    private const float LongestLull = 150;

    /// <summary>The room sits the first out; the second is a drop and a rejoin.</summary>
    private static readonly float[] ShortCuts = [5, 7];

    private static readonly int[] Phases =
    [
        GroundAction.RunUp,
        GroundAction.Delivery,
        GroundAction.InPlay,
        GroundAction.BowlerWaiting,
    ];

    public override string Name => "interruptions";

    /// <summary>
    /// Evaluated anew at each use, and only inside a device's Read, Until or Probe, so that it
    /// speaks of that device's game.
    /// </summary>
    private static GroundController Ground => MultiplayerManager.Instance.GameModelScript.GroundControllerScript;

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        Device[] both = [asha, ben];
        SurviveShortCuts(lab, both);

        Forfeit(lab, asha, ben, CutForLong, "DUE TO POOR INTERNET CONNECTION", OpponentLeft);
        Forfeit(lab, ben, asha, StayMinimised, "AWAY FOR MORE THAN 30 SECONDS", OpponentLeft);
        Forfeit(lab, ben, asha, MissTheReturn, "DUE TO POOR INTERNET CONNECTION", OpponentLeft);
        Forfeit(lab, asha, ben, InterruptRepeatedly, "DUE TO REPEATED INTERRUPTIONS", "OPPONENT WAS INACTIVE");
        Forfeit(lab, ben, asha, Quit, lossReason: null, OpponentLeft);
        Forfeit(lab, asha, ben, KillAndStartAgain, lossReason: null, OpponentLeft);
        lab.FindMatch(asha, ben);
    }

    private static void SurviveShortCuts(Simulation lab, Device[] both)
    {
        // Two lengths, four phases and two devices make 16 cuts. The length varies slowest: the
        // first eight last 5 seconds, and the ninth is 7 seconds in the run-up on the first
        // device.
        var cuts = new Queue<(float Seconds, int Phase, Device Device)>(
            from seconds in ShortCuts
            from phase in Phases
            from device in both
            select (seconds, phase, device)
        );
        while (cuts.Count > 0)
        {
            // The first round uses the match that Play has started; a later round finds its own
            // when the last one has ended.
            if (!both[0].Read(() => CONTROLLER.GameStarted))
                lab.FindMatch(both[0], both[1]);
            var stakes = new Stakes(lab, both);
            SeatBots(both);
            using (var scorer = new Scorer(lab, both))
            {
                // A cut is only peeked at until it has been made. If the match ends first, TryCut
                // returns false, the cut stays at the head of the queue and the next match tries
                // it again.
                while (cuts.TryPeek(out var cut) && TryCut(lab, cut.Device, cut.Phase, cut.Seconds))
                    cuts.Dequeue();
                lab.PlayToResult(both);
                Check.That(scorer.IsPlayedOut);
                scorer.CheckCards();
            }
            lab.AwaitResults(both, LongestLull);
            stakes.Settle();
        }
    }

    /// <summary>False when the match ends before the phase comes round again.</summary>
    private static bool TryCut(Simulation lab, Device device, int phase, float seconds)
    {
        // A replay does not count as the phase, so the cut falls in live play.
        var (isDue, isOver) = (device.Probe(() => Ground.action == phase && !Ground.replayMode), device.HasDecided());
        lab.Until(() => isDue() || isOver(), LongestLull, $"phase {phase} on {device.Name}");
        // The end of the match is tested first: if the phase and the end come at the same poll, no
        // cut is made and the queue keeps it.
        if (isOver())
            return false;
        device.Cut(seconds);
        lab.Run(seconds);
        // After the shorter cut the device should still be in the room and pass at once; after the
        // longer one this waits for the rejoin.
        device.Until(() => MultiplayerManager.Instance.Client.InRoom);
        lab.Run(2);
        return true;
    }

    /// <param name="lossReason">Null for a loser who does not stay to read it.</param>
    private static void Forfeit(
        Simulation lab,
        Device loser,
        Device winner,
        Action<Simulation, Device, Device> misbehave,
        string? lossReason,
        string winReason
    )
    {
        Device[] both = [winner, loser];
        lab.FindMatch(winner, loser);
        var stakes = new Stakes(lab, both);
        SeatBots(both);
        // Misbehaviour starts only when the loser's game has reached a wait for the bowler, so
        // play is surely under way.
        loser.Until(() => Ground.action == GroundAction.BowlerWaiting, LongestLull);

        misbehave(lab, loser, winner);
        // A loser without a reason to read has quit or been killed, so only the winner's results
        // are awaited.
        lab.AwaitResults(lossReason is null ? [winner] : both, 45);
        Check.That(winner.Sees("YOU WON") && winner.Sees(winReason), winReason);
        winner.Shot("won");
        if (lossReason is not null)
        {
            Check.That(loser.Sees("YOU LOST") && loser.Sees(lossReason), lossReason);
            loser.Shot("lost");
        }
        stakes.Settle();
    }

    private static void CutForLong(Simulation lab, Device loser, Device winner)
    {
        loser.Cut(40);
        loser.Expect("CHECKING YOUR CONNECTION");
        winner.Expect("OPPONENT RECONNECTING");
        loser.Shot("reconnecting");
        winner.Shot("opponent-reconnecting");
        // The line must be back before Forfeit looks for the loser's own result screen.
        lab.Until(() => !loser.Line.IsCut, 40);
    }

    private static void StayMinimised(Simulation lab, Device loser, Device winner)
    {
        loser.Minimise();
        lab.Run(12);
        Check.That(winner.Sees(OpponentAway));
        winner.Shot("countdown");
        // With the 12 seconds above this makes 42, well past the 30 that the loss message names.
        // The game is then restored so that the loser can read it.
        lab.Run(30);
        loser.Restore();
    }

    /// <summary>The absent player is back in time, but the one who counts down is cut off and never hears of it.</summary>
    private static void MissTheReturn(Simulation lab, Device loser, Device winner)
    {
        winner.Minimise();
        loser.Until(() => MultiplayerManager.Instance.InterruptsScreenScript.currCountdownValue == 3, 45);
        // The cut comes before the winner's return. In the other order, news of the return could
        // reach the loser and stop the count.
        loser.Cut(40);
        winner.Restore();
        lab.Until(() => !loser.Line.IsCut, 40);
    }

    private static void InterruptRepeatedly(Simulation lab, Device loser, Device winner)
    {
        for (var absence = 0; absence < 3; absence++)
        {
            // HasDecided gives a probe, hence the second call. The check runs before each absence,
            // so it proves that one and two absences do not yet decide the match.
            Check.That(!loser.HasDecided()());
            loser.Minimise();
            winner.Expect(OpponentAway);
            loser.Restore();
            // Waiting for the notice to come and go keeps the three absences apart.
            winner.ExpectGone(OpponentAway);
        }
    }

    private static void Quit(Simulation lab, Device loser, Device winner)
    {
        // With no bot playing for him, the loser is left to the key presses and clicks below.
        loser.PlayBy(() => null);
        loser.Until(() => MultiplayerManager.Instance.GameModelScript.CanPauseGame);
        loser.Press(Key.Escape);
        loser.Shot("paused", once: "RESUME");
        // The last short cut, 7 seconds, is the one that forces a drop and a rejoin, which the
        // pause must outlive.
        loser.Cut(ShortCuts[^1]);
        loser.Expect("CHECKING YOUR CONNECTION");
        loser.ExpectGone("CHECKING YOUR CONNECTION");
        lab.Run(1);
        Check.That(loser.Read(() => Clock.TimeScale) == 0, "a rejoin does not end the pause");
        loser.Click("QUIT MATCH");
        loser.Shot("quit", once: "YES");
        loser.Click("YES");
        loser.AwaitHub();
    }

    /// <summary>
    /// Started again once the other has won, the player whose game was killed learns that he lost, and his log says so.
    /// Once told, he is not told again, even by secrets taken back from their kept copy.
    /// </summary>
    private static void KillAndStartAgain(Simulation lab, Device loser, Device winner)
    {
        var settled = new List<string>();
        // Listening starts before the kill, so that entries from the restarted game are caught.
        loser.Logged += entry =>
        {
            if (entry.Message.Contains("was settled", StringComparison.Ordinal))
                settled.Add(entry.Message);
        };
        loser.Kill();
        // The winner's result must be in before the restart, or the loser could come back to a
        // match still undecided.
        lab.AwaitResults([winner], 45);
        var told = loser.StartAgain();
        Check.Equal(
            "YOU WERE AWAY FOR MORE THAN 30 SECONDS. MATCH FORFEITED.",
            told,
            "what the killed game says of the match"
        );
        // Exactly one entry must have been logged: none gives null and fails the check, while two
        // make SingleOrDefault throw.
        Check.That(
            settled.SingleOrDefault()?.EndsWith(": lost.", StringComparison.Ordinal) == true,
            "the log tells the loss"
        );

        loser.Quit();
        // The file is overwritten between quitting and starting, while no game is running that
        // could write it again.
        loser.Storage.Files["secrets.bin"] = [0];
        Check.Equal(null, loser.StartAgain(), "what a game whose secrets came from their copy says of a match told of");
    }

    private static void SeatBots(Device[] both)
    {
        // Each device gets its own bot. Seating is repeated for each match, which also replaces
        // the empty seat that Quit leaves behind.
        foreach (var device in both)
            device.PlayBy(() => new MatchBot(0.7f) { Skips = true, Reviews = false });
    }
}
