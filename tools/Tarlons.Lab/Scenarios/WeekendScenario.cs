using Tarlons.Rules;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>The challenge opens; a user enters, is knocked out, enters again and clears a stage. Matches end by walk-over.</summary>
public sealed class WeekendScenario : Scenario
{
    private const int Fee = 10;

    public override string Name => "weekend";

    public override void Play(Simulation lab)
    {
        var settings = lab.ServerSettings;
        lab.ServerSettings = settings with { Matches = settings.Matches with { RankedOpenFromStart = true } };
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        asha.Expect("Opens in 0");
        asha.Shot("closed");
        Check.That(!asha.CanClick("Weekend challenge"));
        lab.SkipTime(TimeSpan.FromDays(2));
        BackOut(asha);

        asha.Restart();
        asha.Click("CLAIM");
        asha.AwaitHub();
        var (tokens, boosts) = Purse(asha);
        GetKnockedOut(lab, asha);
        FailToReset(asha);
        // A new run is entered again: the page asks for the fee, which the server takes with the next match.
        asha.Click("TRY AGAIN");
        asha.Expect("Win a two-over ranked match");
        Check.That(asha.Sees("Entry fee"), "the fee due again is not shown after a reset");
        Check.Equal((0, 0, Fee), Standing(asha));
        asha.Shot("entered-again");
        asha.PurseAgreesWithServer(lab);

        ClearStage(lab, asha);
        var won = Rating.WinTokens(Rating.Floor, Rating.Floor) + WeekendStage.All[0].Tokens;
        Check.Equal((tokens - 2 * Fee + won, boosts + 2), Purse(asha));
        asha.PurseAgreesWithServer(lab);
    }

    private static (int Tokens, int Boosts) Purse(Device device) =>
        device.Read(() => (CONTROLLER.Tokens, CONTROLLER.battingBoostCount));

    private static (int Stage, int KnockOuts, int FeeDue) Standing(Device device) =>
        device.Read(() =>
            (CONTROLLER.WeekendChallengeStage, CONTROLLER.WeekendKnockoutCount, WeekendChallenge.instance.entryAmount)
        );

    // Leaving the room list must not turn the next ordinary match into a weekend one.
    private static void BackOut(Device asha)
    {
        asha.Click("Weekend challenge");
        asha.Shot("ladder", once: "PLAY");
        asha.Click("PLAY");
        asha.Click("Do not show this again");
        asha.Shot("rules");
        asha.Click("CONTINUE");
        asha.Expect("2 overs a side");
        asha.Click("Back");
        asha.Expect("QUALIFIERS");
        asha.Click("Back");
        asha.AwaitHub();
        Check.That(!asha.Read(() => CONTROLLER.isWeekendChallenge));
    }

    private static void GetKnockedOut(Simulation lab, Device asha)
    {
        asha.Click("Weekend challenge");
        foreach (var (earlier, name) in new[] { "Ben", "Chen", "Dev" }.Index())
        {
            var rival = MeetNewcomer(lab, asha, name);
            WalkOver(lab, leaver: asha, winner: rival);
            rival.LeaveResult();
            rival.Quit();
            asha.Click("Weekend challenge");
            asha.Expect("You reached the QUALIFIERS of the Weekend Challenge.");
            Check.Equal((0, earlier + 1, 0), Standing(asha));
        }
        asha.Shot("knocked-out");
        Check.That(!asha.CanClick("PLAY"));
    }

    // A reset that is never answered gives the hub back, and the run stands as it was.
    private static void FailToReset(Device asha)
    {
        asha.Http.Interfere = Faults.On("ResetWeekendChallenge", SimulatedHttp.Silence);
        asha.Click("TRY AGAIN");
        asha.Acknowledge("TIMED OUT");
        asha.AwaitHub();
        asha.Http.Interfere = null;
        asha.Click("Weekend challenge");
        asha.Expect("You reached the QUALIFIERS of the Weekend Challenge.");
        Check.Equal((0, 3, 0), Standing(asha));
    }

    private static void ClearStage(Simulation lab, Device asha)
    {
        // The walk-over comes once the match has had the time that a win takes, so that the stage pays in full.
        WalkOver(lab, leaver: MeetNewcomer(lab, asha, "Esha"), winner: asha, playing: 90);
        asha.Click("NEXT");
        asha.DoubleClick("CLAIM");
        // The way on to the weekend's rewards, by the key that it shows.
        asha.PressKeyOf("NEXT");
        asha.Expect("EARNINGS - QUALIFIERS");
        lab.Run(2);
        asha.Shot("rewards");
        Check.That(
            !asha.Read(() =>
                VoiceController.instance.Node.ActiveInHierarchy || RealtimeChatRPC.instance.ChatButton.Visible
            ),
            "the match's talk controls would show through"
        );
        asha.Click("CONTINUE");
        asha.Locate("Rules");
        asha.Shot("second-stage", once: "PLAY");
        Check.Equal((1, 0, 0), Standing(asha));
    }

    // A winner rises out of the lowest tier, so every match needs a new opponent.
    private static Device MeetNewcomer(Simulation lab, Device asha, string name)
    {
        var rival = lab.AddDevice(name);
        rival.ReachHub();
        asha.DoubleClick("PLAY");
        asha.EnterWagerRoom(impatient: true);
        asha.Until(() => MultiplayerManager.Instance.Client.InRoom);
        rival.SearchForOpponent("RANKED");
        lab.AwaitGround(asha, rival);
        return rival;
    }

    private static void WalkOver(Simulation lab, Device leaver, Device winner, int playing = 0)
    {
        Device[] both = [leaver, winner];
        Array.ForEach(both, device => device.PlayBy(() => new MatchBot(0.6f) { Skips = true }));
        leaver.Locate("Pause", 120);
        lab.Run(playing);
        leaver.Locate("Pause", 120);
        Array.ForEach(both, device => device.PlayBy(() => null));

        leaver.Press(Key.Escape);
        leaver.Click("QUIT MATCH");
        leaver.Click("YES");
        leaver.AwaitHub();
        winner.Expect("YOU WON", 60);
        lab.Run(3);
        winner.DeclineRating();
    }
}
