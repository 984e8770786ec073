namespace Tarlons.Lab;

/// <summary>
/// A player with no mouse goes from a fresh install to the hub, buys a pack in the store, plays a match and comes back,
/// pressing only the keys that the screen shows him. Both captains choose to bowl at the toss, so both devices must say that the winner bowls.
/// </summary>
public sealed class KeysOnly : Scenario
{
    public override string Name => "keys-only";

    public override void Play(Simulation lab)
    {
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHubByKeys();
        Check.That(asha.Hand.Texts.Any(seen => seen.Text == "ASHA KEYS"), "the hub shows the team's name, ASHA KEYS");
        asha.TabRoundTheHub();
        asha.BuyAPackByKeys();
        asha.LeaveANoticeByEscape();
        asha.OpenAHostedFormByKeys();
        asha.LeaveTheTourByKeys();
        ben.ReachHub();

        asha.PlayBy(() => new MatchBot(0.7f, byKeys: true) { BatsFirst = false });
        ben.PlayBy(() => new MatchBot(0.6f, byKeys: true) { BatsFirst = false });
        asha.PressKeyOf("PLAY");
        asha.PressKeyOf("UNRANKED");
        asha.PressKeyOf("Backyard");
        asha.PressKeyOf("FIND OPPONENT");
        asha.Until(() => MultiplayerManager.Instance.Client.InRoom);
        ben.SearchForOpponent();
        lab.AwaitGround(asha, ben);
        foreach (var device in new[] { asha, ben })
            device.Expect("TO BOWL FIRST", 60);
        lab.PlayToResult(asha, ben);
        lab.Run(3);
        lab.SeeTheResult(asha, ben, "Asha Keys");

        asha.LeaveResultByKeys();
        ben.GoHome();
    }
}
