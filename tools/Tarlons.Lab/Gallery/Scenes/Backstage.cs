using Tarlons.Content;

namespace Tarlons.Lab;

/// <summary>Holds a match still between takes, and judges the picture. It runs in the device's world.</summary>
internal static class Backstage
{
    private const float SmallestSubject = 0.12f;
    private const float BodyRadius = 0.45f;

    public static GameModel Hub => MultiplayerManager.Instance.GameModelScript;
    public static GroundController Ground => Hub.GroundControllerScript;
    public static CutScenes Director => Hub.CutScenesScript;

    public static Camera? OnAir =>
        World
            .Current.Live<Camera>()
            .Where(camera => camera is { Enabled: true, TargetTexture: null, Node.ActiveInHierarchy: true })
            .MaxBy(camera => camera.Order);

    private static IEnumerable<Node> Cast =>
        Ground
            .fielder.Skip(1)
            .Concat([Ground.batsman, Ground.runner, Ground.wicketKeeper, Ground.mainUmpire, Ground.sideUmpire])
            .Where(actor => actor.Child("Body").ActiveInHierarchy);

    /// <summary>No ball starts, and the hub forgets having been handed back to.</summary>
    public static void Hold()
    {
        Ground.StandBetweenBalls();
        Hub.action = MatchAction.Idle;
    }

    /// <summary>Everybody back to his place for a ball, under the main camera.</summary>
    public static void Reset()
    {
        Director.StopAll();
        Director.CancelCalls();
        Hub.CancelCalls();
        Hub.GroundCameraController.HideMe();
        Hub.GroundCameraController.StopAll();
        Hub.FourSixAnimationScript.Disabler();
        Ground.umpiring.resetLedStumps();
        Hub.BatsmanRecordScript.HideMe();
        Hub.OnGroundTextScript.HideMe();
        Ground.cameras.turnOffAllCameraForCutScenes();
        Ground.umpiring.resetUmpireAction();
        Ground.presentation.introCompleted();
        Director.ShowAllAfterCutscenes();
        Director.bowlNextBall();
        Hub.ScoreBoardScript.HideMe();
        Hub.PreviewScreenScript.HideMe();
        Ground.crowd.activateCutSceneGO(true);
        Hold();
    }

    /// <summary>An exhibit's own camera, drawn over the game's cameras and pages, made the first time it is asked for.</summary>
    public static Camera CloseUp(string name, float fieldOfView) =>
        (
            Node.Find(name)
            ?? new Node(name)
                .Add(
                    new Camera
                    {
                        Order = 100,
                        OverWidgets = true,
                        FieldOfView = fieldOfView,
                    }
                )
                .Node
        ).Get<Camera>();

    /// <summary>What is wrong with the picture, or null.</summary>
    public static string? Flaw(bool ofPeople)
    {
        if (OnAir is not { } camera)
            return "no camera is on";
        var eye = camera.Node.Position;
        if (eye.Y < 0.15f)
            return "the camera is in the turf";
        if (eye.WithY(0).Length() - Pitch.BoardRadius is > 6 and var deep && eye.Y < deep * 0.8f)
            return $"the camera is in a stand, at {eye}";
        if (Cast.FirstOrDefault(actor => Vector3.Distance(Head(actor), eye) < BodyRadius) is { } inTheWay)
            return $"the camera is inside {inTheWay.Name}";
        return ofPeople && !Cast.Any(actor => IsSubject(camera, actor)) ? "nobody is in the picture" : null;
    }

    /// <summary>
    /// Names a player in the picture whose record gives him hair but whose head shows none: full hair, or under a
    /// helmet the short cut, which the shortest style goes without.
    /// </summary>
    public static string? BareHead()
    {
        if (OnAir is not { } camera)
            return null;
        foreach (var (actor, player) in Records)
        {
            if (player.hair == 0 || !actor.Child("Body").ActiveInHierarchy || !InView(camera, Head(actor)))
                continue;
            var figure = actor.Get<Cricketer>();
            var helmeted = figure.Helmet?.ActiveInHierarchy == true;
            if (helmeted && player.hair == ShavenStyle)
                continue;
            var wanted = helmeted ? "HairCut" : "Hair";
            var drawn = figure
                .Holder.Tree()
                .Any(node =>
                    node is { Name: var name, ActiveInHierarchy: true }
                    && name == wanted
                    && node.TryGet<MeshRenderer>() is { Enabled: true, Mesh.Geometry.TriangleCount: > 0 }
                );
            if (!drawn)
                return $"{actor.Name} ({player.PlayerName}, hair {player.hair}) shows no {(helmeted ? "hair under his helmet" : "hair")}";
        }
        return null;
    }

    /// <summary>Names a man of the huddle with a hand on nobody's shoulders or back, while their arms are linked.</summary>
    public static string? ArmsNotLinked()
    {
        var huddle = Ground.fielder.Skip(1).Append(Ground.wicketKeeper).ToArray();
        var clip = Ground.fielderScript[1].anim;
        if (!clip.CurrentState.StartsWith("TH_") || clip.NormalizedTime * clip.ClipLength(clip.CurrentState) > Linked)
            return null;
        foreach (var man in huddle)
        foreach (var hand in (Bone[])[Bone.HandL, Bone.HandR])
        {
            var at = Rigs.BonesOf(man)[(int)hand].Position;
            var nearest = huddle
                .Where(other => other != man)
                .Min(other => Backs.Min(part => Vector3.Distance(at, Rigs.BonesOf(other)[(int)part].Position)));
            if (nearest > HandOnABack)
                return $"{man.Name}'s {hand} is {nearest:F2} m from anybody's shoulders or back";
        }
        return null;
    }

    /// <summary>The huddle's clips hold the arms linked this long, then break up with a clap.</summary>
    private const float Linked = 2.6f;

    private const float HandOnABack = 0.2f;

    /// <summary>The style too short to have a cut of its own under a helmet.</summary>
    private const int ShavenStyle = 5;

    private static readonly Bone[] Backs =
    [
        Bone.Neck,
        Bone.Chest,
        Bone.Spine,
        Bone.ShoulderL,
        Bone.ShoulderR,
        Bone.UpperArmL,
        Bone.UpperArmR,
    ];

    private static IEnumerable<(Node Actor, PlayerInfo Player)> Records =>
        Ground
            .fielder.Skip(1)
            .Select(fielder => (fielder, fielder.Get<FielderScript>().playerInfo))
            .Append((Ground.wicketKeeper, Ground.wicketKeeper.Get<WicketKeeper>().playerInfo))
            .Append((Ground.batsman, Ground.strikerScript.playerInfo))
            .Append((Ground.runner, Ground.runnerScript.playerInfo));

    private static bool InView(Camera camera, Vector3 point) =>
        camera.WorldToViewport(point) is { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f };

    /// <summary>
    /// Says so when the keeper stands between the camera on air and most of the striker's body, until the ball is
    /// hit and the camera goes after it.
    /// </summary>
    public static string? KeeperHidesStriker()
    {
        if (OnAir is not { } camera || Ground.ballStatus == BallStatus.ShotSuccess)
            return null;
        var eye = camera.Node.Position;
        var (striker, keeper) = (Rigs.BonesOf(Ground.batsman), Rigs.BonesOf(Ground.wicketKeeper));
        var hidden = StrikerParts.Count(part =>
            KeeperParts.Any(blocker => Blocks(eye, striker[(int)part].Position, keeper[(int)blocker].Position))
        );
        return hidden * 2 > StrikerParts.Length
            ? $"the keeper hides {hidden} of the striker's {StrikerParts.Length} parts"
            : null;
    }

    /// <summary>
    /// Names the first player whose figure, as the camera on air shows it, stands over a word painted on the grass. The
    /// words are laid out as the window draws them: a line's height is its cap height, its width the advances of its
    /// letters in the same proportion.
    /// </summary>
    public static string? StandsOverThePaintedText()
    {
        if (OnAir is not { } camera)
            return null;
        foreach (var line in PaintedLines)
        {
            var ems = line.Text.EnumerateRunes().Sum(letter => Fonts.Advance(line.Face, letter.Value)) * PaintedEm;
            var (node, scale) = (line.Node, line.Node.WorldScale * line.Size);
            var (across, up) = (node.Right * scale.X * ems, node.Up * scale.Y * PaintedEm * Fonts.CapHeight);
            Vector3[] corners =
            [
                node.Position - across / 2 - up / 2,
                node.Position + across / 2 - up / 2,
                node.Position + across / 2 + up / 2,
                node.Position - across / 2 + up / 2,
            ];
            var seen = corners.Select(corner => camera.WorldToScreen(corner)).ToArray();
            if (seen.Any(corner => corner.Z <= 0))
                continue;
            var outline = seen.Select(corner => corner.AsVector2()).ToArray();
            foreach (var actor in Cast)
            foreach (var (part, from, to) in FigureOf(actor))
                for (var step = 0; step <= FigureSteps; step++)
                {
                    var at = camera.WorldToScreen(Vector3.Lerp(from, to, step / (float)FigureSteps));
                    if (at.Z > 0 && Inside(outline, at.AsVector2(), out var along))
                        return $"{actor.Name}'s {part} stands over \"{WordAt(line, along)}\" of \"{line.Text}\"";
                }
        }
        return null;
    }

    /// <summary>Names a line painted on the grass that the camera on air reads upside down.</summary>
    public static string? PaintedTextUpsideDown()
    {
        if (OnAir is not { } camera)
            return null;
        foreach (var line in PaintedLines)
        {
            var node = line.Node;
            var (at, right, up) = (
                camera.WorldToViewport(node.Position),
                camera.WorldToViewport(node.Position + node.Right),
                camera.WorldToViewport(node.Position + node.Up)
            );
            if (at.Z > 0 && (right.X <= at.X || up.Y <= at.Y))
                return $"\"{line.Text}\" reads upside down";
        }
        return null;
    }

    private static IEnumerable<WorldText> PaintedLines =>
        World
            .Current.Live<WorldText>()
            .Where(line => line is { Enabled: true, Text.Length: > 0, Node.ActiveInHierarchy: true })
            .Where(line => line.Node.Parent?.TryGet<GrassText>() is not null);

    /// <summary>The share of a line's height that its picture gives an em, as the window paints it.</summary>
    private const float PaintedEm = 0.85f;

    /// <summary>A figure drawn as lines from joint to joint, each looked at in this many steps.</summary>
    private const int FigureSteps = 8;

    private static readonly (Bone From, Bone To)[] FigureLines =
    [
        (Bone.Hips, Bone.Spine),
        (Bone.Spine, Bone.Chest),
        (Bone.Chest, Bone.Neck),
        (Bone.Neck, Bone.Head),
        (Bone.Chest, Bone.UpperArmL),
        (Bone.UpperArmL, Bone.ForearmL),
        (Bone.ForearmL, Bone.HandL),
        (Bone.Chest, Bone.UpperArmR),
        (Bone.UpperArmR, Bone.ForearmR),
        (Bone.ForearmR, Bone.HandR),
        (Bone.Hips, Bone.ThighL),
        (Bone.ThighL, Bone.ShinL),
        (Bone.ShinL, Bone.FootL),
        (Bone.Hips, Bone.ThighR),
        (Bone.ThighR, Bone.ShinR),
        (Bone.ShinR, Bone.FootR),
    ];

    /// <summary>
    /// A figure as lines: from joint to joint, then each hand from the wrist to the fingertips, where a batsman's
    /// gloves are. His bat is left out: it sweeps over the grass for a moment in the swing, where his gloves rest in
    /// his stance.
    /// </summary>
    private static IEnumerable<(string Part, Vector3 From, Vector3 To)> FigureOf(Node actor)
    {
        var bones = Rigs.BonesOf(actor);
        foreach (var (from, to) in FigureLines)
            yield return ($"{from}", bones[(int)from].Position, bones[(int)to].Position);
        foreach (var hand in (Bone[])[Bone.HandL, Bone.HandR])
        {
            var wrist = bones[(int)hand];
            yield return ($"{hand}", wrist.Position, wrist.Position - wrist.Up * WristToFingertips);
        }
    }

    /// <summary>A hand reaches past its grip as far again.</summary>
    private const float WristToFingertips = 2 * Skeleton.WristToGrip;

    /// <summary>Whether a point lies in a convex outline of four corners, and how far along its first edge.</summary>
    private static bool Inside(Vector2[] outline, Vector2 point, out float along)
    {
        along = 0;
        var sides = outline.Select((corner, i) => Cross(outline[(i + 1) % 4] - corner, point - corner)).ToArray();
        if (!(sides.All(side => side > 0) || sides.All(side => side < 0)))
            return false;
        var edge = outline[1] - outline[0];
        along = Vector2.Dot(point - outline[0], edge) / edge.LengthSquared();
        return true;

        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }

    private static string WordAt(WorldText line, float along)
    {
        var advances = line.Text.Select(letter => Fonts.Advance(line.Face, letter)).ToArray();
        var (total, sum) = (advances.Sum(), 0f);
        var index = Array.FindIndex(advances, advance => (sum += advance) >= along * total);
        var at = Math.Clamp(index, 0, line.Text.Length - 1);
        // On a space, the word before it.
        var end = line.Text.IndexOf(' ', at) is >= 0 and var space ? space : line.Text.Length;
        var start = end == 0 ? 0 : line.Text.LastIndexOf(' ', end - 1) + 1;
        return line.Text[start..end];
    }

    private static readonly Bone[] StrikerParts =
    [
        Bone.Head,
        Bone.Chest,
        Bone.Hips,
        Bone.ShinL,
        Bone.ShinR,
        Bone.FootL,
    ];
    private static readonly Bone[] KeeperParts =
    [
        Bone.Head,
        Bone.Chest,
        Bone.Spine,
        Bone.Hips,
        Bone.ShoulderL,
        Bone.ShoulderR,
        Bone.ThighL,
        Bone.ThighR,
    ];

    /// <summary>Whether a part of a body this wide, at a point, lies on the line from the eye to a target behind it.</summary>
    private static bool Blocks(Vector3 eye, Vector3 target, Vector3 blocker)
    {
        const float PartRadius = 0.18f;
        var line = target - eye;
        var along = Vector3.Dot(blocker - eye, line) / line.LengthSquared();
        return along is > 0 and < 1 && Vector3.Distance(eye + line * along, blocker) < PartRadius;
    }

    private static Vector3 Head(Node actor) => Rigs.BonesOf(actor)[(int)Bone.Head].Position;

    private static bool IsSubject(Camera camera, Node actor) =>
        camera.WorldToViewport(Head(actor)) is { X: > 0.05f and < 0.95f, Y: > 0.2f and < 0.97f, Z: > 0 and var depth }
        && Head(actor).Y / camera.HeightAt(depth) > SmallestSubject;
}
