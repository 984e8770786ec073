namespace Tarlons.Lab;

/// <summary>
/// The roads home that take more than the back arrow. A player swaps his eleven out of shape, once with too few bowlers
/// and once with too many: leaving the edit page saves the swaps and the save refuses the side, so the back arrow only
/// repeats the objection, and the way home mends the side by further swaps, which the save then takes. He signs out,
/// and signs in again; and he closes the game on a new account's user name, which he had half typed.
/// </summary>
public sealed class WayHomeScenario : Scenario
{
    private const int FewestBowlers = 5;
    private const int MostBowlers = 7;

    public override string Name => "way-home";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        foreach (
            var (unfit, objection) in new[] { (FewestBowlers - 1, "5 bowlers"), (MostBowlers + 1, "4 pure batsmen") }
        )
            MendTheSide(lab, asha, unfit, objection);

        asha.Click("Settings");
        asha.Click("ACCOUNT");
        asha.Click("SIGN OUT");
        asha.Click("YES");
        asha.Locate("PLAY AS GUEST");
        asha.GoBackToHub(lab);

        asha.Click("Settings");
        asha.Click("ACCOUNT");
        asha.Click("SIGN OUT");
        asha.Click("YES");
        asha.Click("GAMES ACCOUNT");
        asha.Type("Display name", "Asha");
        asha.Click("CONTINUE");
        asha.Type("User name", "A&");
        asha.Shot("half-named");
        asha.Restart();
        asha.AwaitMenuScene();
        asha.GoBackToHub(lab);
        Check.Equal("Asha", asha.Read(() => CONTROLLER.ud_UserName));
    }

    private static void MendTheSide(Simulation lab, Device asha, int unfit, string objection)
    {
        asha.OpenSquad();
        asha.Click("EDIT");
        SwapTo(asha, unfit);
        asha.Click("Back");
        asha.Expect(objection);
        asha.Shot($"{unfit}-bowlers");

        var saves = asha.Http.Actions.Count(action => action == "SetSquad");
        asha.GoBackToHub(lab);
        Check.Equal(saves + 1, asha.Http.Actions.Count(action => action == "SetSquad"));
        asha.OpenSquad();
        Check.That(Bowlers(asha) is >= FewestBowlers and <= MostBowlers);
        asha.Click("Back");
        asha.AwaitHub();
    }

    /// <summary>Swaps bowlers out for batsmen of the bench, or batsmen out for bowlers, until the eleven has this many.</summary>
    private static void SwapTo(Device asha, int bowlers)
    {
        var outBowlers = Bowlers(asha) > bowlers;
        var players = asha.Read(() =>
            MainMenu
                .instance.MySquadPageScript.Draft.Players.Select(player =>
                    (player.PlayerName, player.Bowls, player.IsWicketkeeper)
                )
                .ToArray()
        );
        var leaving = players[..11].Where(player => player.Bowls == outBowlers && !player.IsWicketkeeper);
        var entering = players[11..].Where(player => player.Bowls != outBowlers);
        foreach (var (leaver, comer) in leaving.Zip(entering).Take(Math.Abs(Bowlers(asha) - bowlers)))
            asha.Swap(leaver.PlayerName, comer.PlayerName);
        Check.Equal(bowlers, Bowlers(asha));
    }

    private static int Bowlers(Device asha) => asha.Read(() => MainMenu.instance.MySquadPageScript.Draft.BowlerCount);
}
