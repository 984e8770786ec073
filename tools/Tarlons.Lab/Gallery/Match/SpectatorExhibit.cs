namespace Tarlons.Lab;

/// <summary>A gold match as a spectator sees it: each camera through one ball, then the cards and the analysis views.</summary>
public sealed class SpectatorExhibit : Exhibit
{
    public override string Name => "spectator";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var members = lab.AddMembers(3);
        var (asha, players) = (members[0], members[1..]);
        asha.HostMatch("GOLD", "final", players, asha);
        lab.AwaitGround(members);
        foreach (var player in players)
            player.PlayBy(() => new MatchBot(0.8f) { Skips = true });

        asha.Click("Cameras", seconds: 90);
        foreach (var camera in SpectatorSteps.Cameras[..^1])
            FilmBall(lab, asha, camera);
        asha.AwaitNextBall();
        asha.Click("BROADCAST");
        foreach (var view in new[] { "DELIVERIES", "BATTING", "BOWLING", "OVERS", "WAGON WHEEL" })
            ShowView(lab, asha, view);
        asha.Click("RESYNC");
        lab.Run(0.5f);
        asha.Shot("catching-up");
    }

    private static void FilmBall(Simulation lab, Device watcher, string camera)
    {
        watcher.AwaitNextBall();
        watcher.Click(camera);
        lab.Run(2);
        watcher.Shot($"{camera}-1-ready");
        watcher.Until(() =>
            MultiplayerManager.Instance.GameModelScript.GroundControllerScript.action == GroundAction.Delivery
        );
        lab.Run(0.4f);
        watcher.Shot($"{camera}-2-delivery");
        lab.Run(2);
        watcher.Shot($"{camera}-3-stroke");
    }

    private static void ShowView(Simulation lab, Device watcher, string view)
    {
        watcher.AwaitNextBall();
        watcher.Click(view);
        lab.Run(2.3f);
        watcher.Shot(view);
        if (watcher.Hand.TryClick("Full screen"))
        {
            lab.Run(1);
            watcher.Shot($"{view}-full");
        }
        watcher.CloseView();
    }
}
