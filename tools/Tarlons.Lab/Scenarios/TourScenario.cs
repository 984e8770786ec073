namespace Tarlons.Lab;

/// <summary>
/// A new guest follows every hint of the tour with nobody else online: his first search finds no opponent, and the
/// tour goes on through his league and his squad to the hub, never to come back.
/// </summary>
public sealed class TourScenario : Scenario
{
    private static readonly string[] Stages =
    [
        FirstRun.Walkthrough,
        FirstRun.SquadTutorial,
        FirstRun.SquadOnBoarding,
        FirstRun.PracticeLesson,
        FirstRun.Grant,
        FirstRun.Identity,
    ];

    public override string Name => "tour";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.JoinAsGuest();
        asha.Click("COLLECT");
        asha.Click("NO");

        FirstMatch(lab, asha);
        League(asha);
        Squad(asha);
        Check.That(asha.Read(() => !CONTROLLER.FirstPlayThrough && !Stages.Any(FirstRun.IsDue)), "the tour is over");

        asha.Restart();
        asha.AwaitHub();
        lab.Run(2);
        Check.That(!asha.CanClick("NEXT") && !asha.CanClick("SKIP"), "the tour stays over after a restart");
    }

    private static void FirstMatch(Simulation lab, Device asha)
    {
        asha.Expect("Your first match");
        asha.Shot("first-match");
        asha.Click("PLAY");
        asha.Click("OK"); // what the rooms pay, shown on a first visit
        asha.Expect("Start unranked");
        asha.Click("UNRANKED");
        asha.Expect("Choose a room");
        asha.Click("BACKYARD");
        asha.Expect("SEARCHING...");
        asha.Shot("searching");
        asha.Expect("Sorry, no opponent found. Please try again.", seconds: 40);
        asha.Shot("no-opponent");
        asha.Click("CANCEL");
    }

    private static void League(Device asha)
    {
        asha.Expect("Your league");
        asha.Shot("league");
        Check.That(!asha.CanClick("SKIP"), "the league must be read");
        asha.Click("NEXT");
        asha.Expect("Your team");
        asha.Click("NEXT");
        asha.Expect("Meet your squad");
        asha.Click("TapArea"); // over MY SQUAD
    }

    private static void Squad(Device asha)
    {
        foreach (var hint in new[] { "Your kit", "Playing eleven", "Stamina", "Skills" })
        {
            asha.Expect(hint);
            asha.Click("NEXT");
        }
        asha.Expect("Change the team");
        asha.Click("EDIT");
        foreach (var hint in new[] { "The eleven", "The bench", "Swap players", "Captain and keeper" })
        {
            asha.Expect(hint);
            asha.Click("NEXT");
        }
        asha.Expect("All set");
        asha.Shot("all-set");
        asha.Click("Back"); // the editor's
        asha.Click("Back"); // the squad page's
        asha.AwaitHub();
    }
}
