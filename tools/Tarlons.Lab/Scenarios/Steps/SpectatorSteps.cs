using Tarlons.Content;

namespace Tarlons.Lab;

/// <summary>What a gold room's spectator does while the others play.</summary>
public static class SpectatorSteps
{
    private const float LongestLull = 150;

    public static readonly string[] Cameras = ["STRIKER", "BOWLER", "BALL", "STUMPS", "AUTO", "BROADCAST"];

    /// <summary>
    /// Hosts a gold room in which the first of three members watches while the other two play it out by bots that
    /// skip the views between balls; gives the spectator once the ground is up.
    /// </summary>
    public static Device WatchGoldMatch(this Simulation lab, string room)
    {
        var members = lab.AddMembers(3);
        var (watcher, players) = (members[0], members[1..]);
        watcher.HostMatch("GOLD", room, players, watcher);
        lab.AwaitGround(members);
        foreach (var player in players)
            player.PlayBy(() => new MatchBot(0.8f) { Skips = true });
        return watcher;
    }

    private static GroundController Ground => MultiplayerManager.Instance.GameModelScript.GroundControllerScript;
    private static SpectatorCamCn Director => MultiplayerManager.Instance.GameModelScript.spectatorCam;

    /// <summary>
    /// Sees that the camera just picked frames what it names before the run-up and once the ball is on its way: its
    /// subject well inside the picture, or for the stumps and the automatic mode their own places.
    /// </summary>
    public static void SeesThrough(this Device watcher, string camera)
    {
        AwaitFraming(watcher, camera, bowled: false);
        watcher.Until(() => Ground.action >= GroundAction.Delivery, LongestLull);
        AwaitFraming(watcher, camera, bowled: true);
    }

    private static void AwaitFraming(Device watcher, string camera, bool bowled)
    {
        try
        {
            watcher.Until(() => Misframed(camera, bowled) is null, 1);
        }
        catch (LabFailure)
        {
            var moment = bowled ? "with the ball on its way" : "before the run-up";
            throw new LabFailure($"{camera} {moment}: {watcher.Read(() => Misframed(camera, bowled))}");
        }
    }

    /// <summary>Null when the spectator sees what the camera promises at this moment of the ball.</summary>
    private static string? Misframed(string camera, bool bowled)
    {
        var own = Director.Node.ActiveInHierarchy ? Director.followCam : null;
        var bowler = Head(Ground.fielder[GroundController.BowlerSlot]);
        return camera switch
        {
            "STRIKER" => Shows(own, Head(Ground.batsman), "the striker"),
            "BOWLER" => Shows(own, bowler, "the bowler"),
            "BALL" => bowled ? Shows(own, Ground.ball.Position, "the ball") : Shows(own, bowler, "the bowler"),
            "STUMPS" => own is null || Vector3.Distance(own.Node.Position, Director.stump1Ref.Position) > 0.01f
                ? "no view from the stumps"
                : Shows(own, bowler, "the bowler", within: 60),
            "AUTO" when bowled => own is null || Vector3.Distance(own.Node.Position, new(0, 1.56f, 0.94f)) > 0.01f
                ? "no low view along the pitch"
                : Shows(own, Head(Ground.batsman), "the striker"),
            _ => own is null && Director.mainCam.Enabled ? null : "the broadcast camera is not on",
        };
    }

    /// <summary>Whether the subject is well inside the picture, and near enough to be what the camera follows.</summary>
    private static string? Shows(Camera? camera, Vector3 subject, string name, float within = 10) =>
        camera is null ? "the follow camera is off"
        : camera.WorldToViewport(subject) is not { X: > 0.1f and < 0.9f, Y: > 0.1f and < 0.9f, Z: > 0 }
            ? $"{name} is out of the picture"
        : Vector3.Distance(camera.Node.Position, subject) > within ? $"{name} is far away"
        : null;

    private static Vector3 Head(Node actor) => Rigs.BonesOf(actor)[(int)Bone.Head].Position;

    /// <summary>Until the bowler is at his mark, when the spectator's buttons are up.</summary>
    public static void AwaitNextBall(this Device watcher)
    {
        watcher.Until(() => Ground.action < GroundAction.RunUp && !Ground.replayMode, LongestLull);
        watcher.Locate("Cameras", LongestLull);
    }

    /// <summary>Closes the card or the analysis view that is open.</summary>
    public static void CloseView(this Device watcher)
    {
        if (watcher.CanClick("Leave full screen"))
            watcher.Click("Leave full screen");
        watcher.Click(watcher.CanClick("CONTINUE") ? "CONTINUE" : "SKIP");
    }
}
