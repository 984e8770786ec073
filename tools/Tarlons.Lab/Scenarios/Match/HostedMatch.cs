namespace Tarlons.Lab;

/// <summary>A gold host gives each seat skills of its own and watches a whole match, and is himself again afterwards.</summary>
public sealed class HostedMatch : Scenario
{
    public override string Name => "hosted";

    public override void Play(Simulation lab)
    {
        var (asha, ben, chitra) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"), lab.AddDevice("Chitra"));
        foreach (var device in lab.Devices)
            device.ReachHub();
        var (hostName, hostTeam) = (asha.Read(() => CONTROLLER.ud_UserName), asha.Card());

        asha.OpenRoomForm("GOLD");
        asha.Click("1");
        asha.Click("Same for both");
        asha.Drag(asha.Locate("Fielding skill"), asha.Locate("Batting skill"));
        asha.CreateHostedRoom("final");
        ben.JoinHostedRoom("final");
        chitra.JoinHostedRoom("final");
        asha.MoveMember(chitra, HostedSteps.FirstSeat);
        asha.MoveMember(ben, HostedSteps.SecondSeat);
        asha.Click("NEXT");
        lab.AwaitGround(asha, ben, chitra);

        ben.PlayBy(() => new MatchBot(0.6f));
        chitra.PlayBy(() => new MatchBot(0.4f));
        var audience = new Audience(lab, ben, asha);
        lab.PlayToResult(ben, chitra);
        audience.CheckResults();
        Check.That(chitra.Scores() == ben.Scores(reversed: true) && chitra.Scores() == asha.Scores());
        Check.That(FieldingLevels(chitra) == "0 v 10" && FieldingLevels(ben) == "10 v 0");
        Check.That(FieldingLevels(asha) == FieldingLevels(chitra));

        lab.Run(3);
        asha.Shot("result");
        foreach (var device in lab.Devices)
        {
            device.DeclineRating();
            device.Click("HOME");
            device.AwaitHub();
        }
        Check.That(asha.Read(() => CONTROLLER.ud_UserName) == hostName);
        Check.That(asha.Card().Equals(hostTeam, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The own side's first.</summary>
    private static string FieldingLevels(Device device) =>
        device.Read(() =>
            string.Join(
                " v ",
                CONTROLLER.PlayingTeamList.Select(side => TarlonsJsonReader.GetLevel(side.PlayerList[0].fieldingLevel))
            )
        );
}
