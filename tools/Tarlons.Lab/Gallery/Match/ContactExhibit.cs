namespace Tarlons.Lab;

/// <summary>A stroke in a match, frame by frame from square of the wicket: the bat must meet the ball.</summary>
public sealed class ContactExhibit : Exhibit
{
    public override string Name => "contact";

    public override Wing Wing => Wing.Scenes;

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        asha.PlayBy(() => new MatchBot(1) { BatsFirst = true });
        ben.PlayBy(() => new MatchBot(1) { BatsFirst = false });
        asha.Until(() => Scenes.Find<GroundController>()?.ballStatus == BallStatus.ShotSuccess, seconds: 300);
        asha.Stage(() =>
        {
            var camera = new Node("SideOn") { LocalPosition = new(-7, 1.2f, 6.5f) };
            camera.LookAt(new Vector3(0, 0.9f, 7.5f));
            camera.Add(new Camera { Order = 100, FieldOfView = 22 });
        });
        for (var frame = 0; frame < 6; frame++, lab.Step())
            asha.Shot($"frame {frame}");
    }
}
