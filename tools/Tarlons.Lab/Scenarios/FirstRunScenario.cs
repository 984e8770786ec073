namespace Tarlons.Lab;

/// <summary>A new guest makes his team, takes his rewards and reaches the hub; a restart finds the same career.</summary>
public sealed class FirstRunScenario : Scenario
{
    public override string Name => "first-run";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.PassFirstRunPages();
        asha.Shot("sign-in", once: "PLAY AS GUEST");
        asha.Press(Key.Enter);
        asha.Shot("daily-reward", once: "CLAIM");
        asha.Click("CLAIM");
        lab.Run(1.5f);
        asha.Shot("fly-in");

        MakeTeam(asha);
        PassGuidance(lab, asha);
        var career = Career(asha);
        Check.That(career.EndsWith("Monsoon Kings MK 7 215|38|61|255 1600", StringComparison.Ordinal), career);

        asha.Restart();
        asha.AwaitHub();
        Check.Equal(career, Career(asha));
        lab.Run(2);
        asha.Shot("hub");
    }

    private static void MakeTeam(Device asha)
    {
        asha.Shot("team-guidance", once: "NEXT");
        asha.Click("NEXT");
        asha.Shot("team-guidance-flag", settle: 0.3f);
        asha.Click("NEXT");
        asha.Shot("team-guidance-save", settle: 0.3f);
        asha.Click("NEXT");
        // The team's name box takes the keys as the hints give way: one Escape ends its edit, the next is the back key.
        asha.Press(Key.Escape);
        asha.Press(Key.Escape);
        asha.Expect("Exit QTX Tarlons?");
        asha.Click("NO");

        asha.Type("Team name", "Four");
        asha.Click("SAVE");
        asha.Click("YES");
        asha.Expect("minimum of 5 characters");
        asha.Click("OK");

        asha.Type("Team name", "Monsoon* Kings|");
        asha.Type("Abbreviation", "mk");
        asha.Click("7");
        asha.Shot("team-design");
        asha.Click("BACKGROUND");
        asha.Click("#D7263D");
        asha.Shot("team-colours");

        // A save that the server turns down must leave the setup open, with the changes still pending.
        asha.Http.Interfere = Faults.Answering("SetTeamChanges", """{"status":0}""");
        asha.Click("SAVE");
        asha.Click("YES");
        asha.Locate("SAVE");
        asha.Http.Interfere = null;
        asha.Click("SAVE");
        asha.Click("YES");
    }

    private static void PassGuidance(Simulation lab, Device asha)
    {
        asha.Expect("1500 COINS");
        lab.Run(2);
        asha.Shot("grant");
        asha.Click("COLLECT");
        asha.Click("YES");
        asha.Shot("lesson", once: "START PRACTICE");

        // Each stage comes back after a restart, and none needs an opponent.
        asha.Restart();
        asha.Click("NOT NOW");
        lab.Run(2);
        asha.Shot("walkthrough", once: "PLAY");
        Check.That(!asha.CanClick("Settings"));
        asha.Click("SKIP");
        asha.Restart();
        // The hub comes in behind the hint, so the picture waits for it.
        asha.Locate("NEXT");
        asha.Shot("league", settle: 1.5f);
        asha.ReadHints(2);
        asha.Shot("squad-hint", once: "SKIP");
        asha.Click("SKIP");
        asha.AwaitHub();
    }

    private static string Career(Device device) =>
        device.Read(() =>
        {
            var team = CONTROLLER.PlayingTeamList[0];
            var flag = $"{team.TeamFlagDesignIndex} {team.FlagDesignColorString.Split('*')[0]}";
            return $"{CONTROLLER.ud_uID} {team.teamName} {team.abbrevation} {flag} {CONTROLLER.Coins}";
        });
}
