namespace Tarlons.Lab;

/// <summary>The squad's tour by keys, and the squad page's tabs, its editor and its kit, at the usual size and at the smallest.</summary>
public sealed class SquadExhibit : Exhibit
{
    public override string Name => "squad";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        WalkTheTour(asha, Look);
        asha.OpenSquad();
        Look("eleven");
        asha.Click("REST OF SQUAD");
        Look("bench");
        asha.Click("EDIT");
        Look("editor");
        asha.Click("Back");
        asha.Click("KIT");
        Look("kit");
        asha.Click("Secondary");
        asha.Click("Elite");
        Look("kit-elite");

        asha.World.ScreenSize = new(1024, 768);
        Look("kit-1024");
        asha.Click("SQUAD");
        Look("eleven-1024");
        asha.Click("EDIT");
        Look("editor-1024");

        void Look(string name) => asha.Shot(name, settle: 1.5f);
    }

    // The cards of the squad's tour, gone through by the keys that they show: each goes on by Enter and is left by its
    // skip key.
    private static void WalkTheTour(Device asha, Action<string> look)
    {
        asha.Click("Tour");
        asha.Expect("Your first match");
        look("tour-first-match");
        asha.PressKeyOf("SKIP");
        foreach (var card in new[] { "Your league", "Your team", "Meet your squad" })
        {
            asha.Expect(card);
            look($"tour-{card.ToLowerInvariant().Replace(' ', '-')}");
            asha.Press(Key.Enter);
            asha.ExpectGone(card);
        }
        // The squad page's cards, known by their words, since the page itself says "Stamina" and "Skills".
        string[] words =
        [
            "Choose the shirt",
            "These players take the field",
            "Matches tire",
            "Training raises",
            "Open the squad editor",
            "Your eleven needs",
            "The rest of your squad",
            "Choose one player and then another",
            "Swap out your captain",
            "Close the editor",
        ];
        foreach (var card in words)
        {
            asha.Expect(card);
            look($"tour-{card.ToLowerInvariant().Replace(' ', '-')}");
            asha.Press(Key.Enter);
            asha.ExpectGone(card);
        }
        asha.Locate("REST OF SQUAD");
        asha.Press(Key.Escape);
        asha.AwaitHub();
    }
}
