/*
 * Two scenarios work on the squad page. The first edits a player, the eleven and the kit in turn,
 * each time meeting a refusal or a failure before a save succeeds, then makes changes that are
 * thrown away. Restarting the game and meeting an opponent show which of them lasted. The names
 * read at the start keep their original places throughout, 0 to 10 for the eleven and from 11 for
 * the bench, so later steps can still tell who was moved. The second scenario follows the guided
 * tour through the same pages.
 */
using System.Globalization;

namespace Tarlons.Lab;

/// <summary>A user edits his squad and kit. What he saves outlasts a restart and is what his opponent sees.</summary>
public sealed class SquadScenario : Scenario
{
    /// <summary>
    /// What must remain of "Sunny| Rao*" once the field has dropped the two signs.
    /// </summary>
    private const string NewName = "Sunny Rao";

    public override string Name => "squad";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        FailToFetch(asha);
        asha.OpenSquad();
        asha.Shot("eleven");
        var names = asha.SquadNames();
        // Kept from before the edits, to prove at the end that the unsaved change to the second
        // kit left no trace.
        var secondary = asha.Read(() => Kit(CONTROLLER.PlayingTeamList[0]).Secondary);

        EditPlayer(asha, names);
        SwapWithBench(asha, names);
        ChooseKit(asha);
        Discard(asha, names);

        asha.Restart();
        asha.AwaitHub();
        asha.OpenSquad();
        var eleven = asha.SquadNames()[..11];
        // Of the swaps only two last: the first of the bench came in, and the second of the eleven
        // went out.
        Check.That(eleven.Contains(NewName) && eleven.Contains(names[11]) && !eleven.Contains(names[1]));
        CaptainAndKitKept(asha, secondary);
        asha.Click("Back");
        ShowToOpponent(lab, asha);
    }

    // The renamed captain keeps the gloves and his number, the saved kit is worn, and the discarded one is not.
    private static void CaptainAndKitKept(Device asha, (int, string) secondary)
    {
        Check.Equal(
            (NewName, "777", true, 1),
            asha.Read(() =>
            {
                var eleven = MainMenu.instance.MySquadPageScript.Draft.Eleven;
                // Single throws unless there is exactly one captain, and the count of keepers
                // shows that the gloves were handed over and not doubled.
                var captain = eleven.Single(player => player.IsCaptain);
                var keepers = eleven.Count(player => player.IsWicketkeeper);
                return (captain.PlayerName, captain.JerseyNo, captain.IsWicketkeeper, keepers);
            })
        );
        Check.Equal(((20, "0.50"), secondary), asha.Read(() => Kit(CONTROLLER.PlayingTeamList[0])));
    }

    /// <summary>
    /// Two decimals make the comparison indifferent to small rounding, so 0.498 counts as "0.50".
    /// The invariant culture keeps the point on machines that write a comma.
    /// </summary>
    private static ((int, string) Primary, (int, string) Secondary) Kit(PlayingTeamInfo team) =>
        (
            (team.PrimaryPatternType, team.PrimaryUniformColor.ToString("0.00", CultureInfo.InvariantCulture)),
            (team.SecondaryPatternType, team.SecondaryUniformColor.ToString("0.00", CultureInfo.InvariantCulture))
        );

    // A reply without the squad, and one that never comes, each give the hub back.
    private static void FailToFetch(Device asha)
    {
        (Func<HttpRequest, HttpResult?> Fault, string Message)[] setbacks =
        [
            (Faults.Answering("GetSquad", """{"status":1}"""), "could not be fetched"),
            (Faults.On("GetSquad", SimulatedHttp.Silence), "TIMED OUT"),
        ];
        // Each round has to end at the hub, where the next one clicks "My squad". The long wait is
        // for the silent request, which ends only when the game gives up on it.
        foreach (var (fault, message) in setbacks)
        {
            asha.Http.Interfere = fault;
            asha.Click("My squad");
            asha.Expect(message, 60);
            asha.Click("OK");
            asha.AwaitHub();
        }
        // Without this, the squad could not be opened in the steps that follow.
        asha.Http.Interfere = null;
    }

    /// <summary>
    /// Works on the player who is selected when the page opens. The first shirt number belongs to
    /// the first player of the bench, so the refusal names him. The second loses its letter and
    /// becomes 777.
    /// </summary>
    private static void EditPlayer(Device asha, string[] names)
    {
        var taken = asha.Read(() => MainMenu.instance.MySquadPageScript.Draft.Bench[0].JerseyNo);
        asha.Type("Player name", "Sunny| Rao*");
        asha.TypeAndEnter("Shirt number", taken);
        asha.Expect($"{names[11]} (Rest Of Squad)");
        asha.Click("OK");
        asha.Type("Shirt number", "7x77");
        asha.Click("Keeper");

        // The first click makes him captain and the second takes it away again. The squad then has
        // no captain and is not saved until the third click gives the role back.
        asha.Click("Captain");
        asha.Click("Captain");
        asha.Click("SAVE CHANGES");
        asha.Click("OK");
        asha.Expect("role to one of the players");
        asha.Click("OK");
        asha.Click("Captain");

        FailToSave(asha, "SetSquad");
        asha.SaveSquad();
    }

    /// <summary>
    /// Needs an unsaved change, for otherwise SAVE CHANGES cannot be clicked. The change is still
    /// there after the time-out, and with the fault lifted the caller can save it.
    /// </summary>
    private static void FailToSave(Device asha, string action)
    {
        asha.Http.Interfere = Faults.On(action, SimulatedHttp.Silence);
        asha.Click("SAVE CHANGES");
        asha.Click("OK");
        asha.Expect("TIMED OUT", 60);
        asha.Click("OK");
        asha.Http.Interfere = null;
    }

    private static void SwapWithBench(Device asha, string[] names)
    {
        asha.Click("EDIT");
        // Both swaps together leave too few bowlers, which is noticed on the way back from the
        // edit page. Undoing the second and bringing names[10] in again for names[1] mends this,
        // so that names[11] has in effect replaced names[1].
        asha.Swap(names[10], names[11]);
        asha.Swap(names[9], names[12]);
        asha.Click("Back");
        asha.Expect("5 bowlers/all-rounders");
        asha.Shot("refused");
        asha.Click("OK");

        asha.Swap(names[12], names[9]);
        asha.Swap(names[1], names[10]);
        asha.Click(names[3]);
        asha.Shot("editor");
        asha.Click("CONFIRM");
        asha.Click("OK");
        asha.Click("REST OF SQUAD");
        asha.Expect(names[1]);
        asha.Shot("bench");
    }

    private static void ChooseKit(Device asha)
    {
        // Read before the choice, to show below that a save which timed out does not change the
        // kit being worn.
        var worn = asha.Read(() => CONTROLLER.PlayingTeamList[0].patternType);
        asha.Click("KIT");
        asha.Shot("kit");
        // This jersey is still locked and only brings up its condition, so the choice moves on to
        // another.
        asha.Click("Jersey 8");
        asha.Expect("PLAY 40");
        asha.Click("OK");
        asha.Click("Elite");
        asha.Click("Jersey 20");
        // The click sets the hue that the later checks expect, 0.50.
        asha.Click("Hue");

        // No label marks the figure, so its place is reckoned from the button: 100 to the left and
        // 250 up. Dragging it to the right turns its back to the viewer.
        var figure = asha.Locate("SAVE CHANGES") + new Vector2(-100, 250);
        asha.Drag(figure, figure + new Vector2(280, 0));
        Check.That(asha.Read(() => MainMenu.instance.MySquadPageScript.SquadCC.Forward.Z) > 0.5f);
        asha.Shot("shirt-back");

        FailToSave(asha, "SetTeamChanges");
        Check.Equal(worn, asha.Read(() => CONTROLLER.PlayingTeamList[0].patternType));
        asha.SaveSquad();
    }

    /// <summary>
    /// Choosing the first kit's jersey for the second swaps the two instead of wearing it twice.
    /// Neither that swap nor the new name is saved.
    /// </summary>
    private static void Discard(Device asha, string[] names)
    {
        asha.Click("Secondary");
        asha.Click("Elite");
        asha.Click("Jersey 20");
        asha.Expect("Your 2nd preference and 1st preference have been swapped");
        asha.Click("OK");
        asha.Click("SQUAD");
        asha.Click(names[3]);
        asha.Type("Player name", "Nobody");
        // The first Escape ends the edit, and the second leaves the page with the name unsaved.
        asha.Press(Key.Escape);
        asha.Press(Key.Escape);
        // Refuses the offer to save, so the page must show the old name when opened again, with
        // nothing left to save.
        asha.Click("NO");
        asha.AwaitHub();
        asha.OpenSquad();
        Check.That(asha.SquadNames().Contains(names[3]) && !asha.CanClick("SAVE CHANGES"));
        asha.Click("Back");
    }

    /// <summary>
    /// Ben's game knows Asha's team only through the match, where it is the second in the list. The
    /// hue is given some room around 0.5, as it is compared as a raw number here.
    /// </summary>
    private static void ShowToOpponent(Simulation lab, Device asha)
    {
        var ben = lab.AddDevice("Ben");
        ben.ReachHub();
        asha.MeetAtRandom(ben);
        ben.Until(() => ManageScene.activeSceneName() == ManageScene.Ground, 60);

        var (pattern, hue) = ben.Read(() =>
            (CONTROLLER.PlayingTeamList[1].PrimaryPatternType, CONTROLLER.PlayingTeamList[1].PrimaryUniformColor)
        );
        Check.That(pattern == 20 && hue is > 0.45f and < 0.55f);
        Check.Equal(
            (NewName, "777", true),
            ben.Read(() =>
                CONTROLLER
                    .PlayingTeamList[1]
                    .PlayerList.Where(it => it.isCaptain)
                    .Select(it => (it.PlayerName, it.jerseyno, it.isKeeper))
                    .Single()
            )
        );
    }
}

/// <summary>A new user is led through the kit tab, the squad tab and the edit page, and is then free to leave.</summary>
public sealed class SquadTourScenario : Scenario
{
    public override string Name => "squad-tour";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        asha.Click("Tour");
        asha.Click("SKIP");
        Read(asha, "Your league", "Your team");
        asha.Expect("Meet your squad");
        asha.Click("TapArea");
        Read(asha, "Your kit", "Playing eleven", "Matches tire", "Training raises");
        asha.Click("EDIT");
        Read(asha, "The eleven", "The bench", "Swap players", "Captain and keeper");
        asha.Click("Back");
        asha.Locate("REST OF SQUAD");
        // With the tour over, a single Escape leads to the hub and no question about saving comes
        // between.
        asha.Press(Key.Escape);
        asha.AwaitHub();
    }

    /// <summary>
    /// Each hint has the same NEXT button, so its text is awaited first; otherwise a click could
    /// hit the hint before it. The texts are only parts of the hints and also name the pictures.
    /// </summary>
    private static void Read(Device device, params string[] hints)
    {
        foreach (var hint in hints)
        {
            device.Expect(hint);
            device.Shot(hint, once: "NEXT");
            device.Click("NEXT");
        }
    }
}
