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
        Filling.Check(asha, "the rows of the editor's playing eleven", TheEleven);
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
        Filling.Check(asha, "the rows of the editor's playing eleven", TheEleven);

        void Look(string name) => asha.Shot(name, settle: 1.5f);
    }

    /// <summary>The eleven's rows, over their side of the editor below its heading.</summary>
    private static (Area, IEnumerable<Box>) TheEleven()
    {
        var rows = MainMenu.instance.MySquadPageScript.PlayerSquadList[..SquadDraft.ElevenSize];
        var side = rows[0].MainButton.Node.InParents<ScrollView>()!.Node.Parent!.Get<Box>().ScreenRect;
        var heading = new WidgetView().Texts().First(seen => seen.Text == "PLAYING XI").Rect;
        return (new(side.Min, new(side.Max.X, heading.Min.Y)), rows.Select(row => row.MainButton));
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
