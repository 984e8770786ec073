/*
 * Builds the ground without a match and photographs it through a table of fixed cameras. Each Set
 * is a studio of its own with stadium, stumps, ball and one camera; its Show places the camera,
 * applies a change to the scene, lets time run and takes the picture. Changes stay in a Set from
 * one picture to the next, so the order in Play matters: pitches, day, night, then the big screen.
 * The power shot, the broken wickets and the nets each get a fresh Set, away from those changes.
 */
using Tarlons.Content;

namespace Tarlons.Lab;

/// <summary>The empty ground from where the match's cameras stand, by day and by night, and its props.</summary>
public sealed class StadiumExhibit : Exhibit
{
    private static readonly Lens Broadcast = new("broadcast", new(0, 10.5f, -53), new(10, 0, 0), 7);

    /// <summary>
    /// Angles are in degrees, tilt first and then turn. A positive tilt looks down and a turn of 0
    /// looks along +z, so the batting lens at z 12.55 turns by 190 to look back over the stumps at
    /// z 10.
    /// </summary>
    private static readonly Lens[] Lenses =
    [
        Broadcast,
        new("run-up", new(5, 10.5f, -79), new(9, -5, 0), 8),
        new("batting", new(1, 1.5f, 12.55f), new(8, 190, 0), 45),
        new("overview", new(0, 45.3f, -97.8f), new(22.4f, 0, 0), 30),
        new("rope", new(0, 0.8f, -69.87f), default, 72.4f),
        new("wide", new(-30, 14, -58), new(0, 35, 0), 52),
        new("crowd", new(0, 1.6f, 0), new(-4, 30, 0), 16),
        // As the camera follows a six into the stand.
        new("stand", new(-10, 4, 40), new(-12, 15, 0), 22),
    ];

    public override string Name => "stadium";
    public override Wing Wing => Wing.Scenes;

    public override void Play(Simulation lab)
    {
        var set = new Set(lab);
        // Grassy comes last and stays down for all the pictures that follow in this set.
        foreach (var pitch in (string[])["Dead", "Dusty", "Grassy"])
            set.Show($"pitch-{pitch.ToLowerInvariant()}", Broadcast, () => set.LayPitch(pitch));
        foreach (var lens in Lenses)
            set.Show($"day-{lens.Name}", lens);
        // Nothing turns the day back on, so the big screen below is filmed by night too.
        set.Studio.Stage(set.Stadium.ShowNight);
        foreach (var lens in Lenses)
            set.Show($"night-{lens.Name}", lens);
        ShowBigScreen(set);
        ShowPowerShot(new(lab));
        ShowBrokenWickets(new(lab));
        ShowNets(new(lab));

        var menu = lab.AddStudio();
        menu.Stage(() => new Node("Backdrop").Add<GroundFlyOver>());
        Set.Shoot(lab, menu, "fly-over");
    }

    private static void ShowBigScreen(Set set)
    {
        var screen = set.Stadium.Screen;
        // A frame goes by, for the stand-by logo to give way to the board.
        set.Show(
            "big-screen",
            Broadcast,
            () =>
            {
                (screen.Camera.Enabled, screen.Camera.FieldOfView) = (true, 8);
                screen.DefaultAd.Node.SetActive(false);
                screen.Pending.Node.SetActive(true);
            },
            seconds: 0.1f
        );
    }

    private static void ShowPowerShot(Set set) =>
        set.Show(
            "power-shot",
            new("", new(14, 2, 2), new(-2, -90, 0), 30),
            () =>
            {
                // In 0.35 s the ball climbs 3.5 m and travels 8.4 m, from (0, 1, 8) to about (0,
                // 4.5, -0.4), which carries it across the view of a camera that looks along -x.
                set.Ball.Position = new(0, 1, 8);
                BallEffects.PowerShotTrail.Instantiate(set.Ball);
                set.Ball.Add(new Drift(new(0, 10, -24)));
            },
            seconds: 0.35f
        );

    private static void ShowBrokenWickets(Set set)
    {
        // Each clip is filmed twice, 0.3 s in and after 2 s. It is played from its beginning each
        // time, so the second picture doesn't carry on from the first.
        foreach (var clip in (string[])["fastMidStump", "spinOffStump", "allThreeStumps", "legSideStumping"])
        foreach (var seconds in (float[])[0.3f, 2])
            set.Show(
                $"stumps-{clip}-{seconds}",
                new("", new(-4, 1.2f, 8), new(8, 52, 0), 30),
                () => set.Stumps.Animator.Play(clip, normalizedTime: 0),
                seconds
            );
    }

    private static void ShowNets(Set set)
    {
        set.Show("nets", new("", new(0, 10.5f, -58), new(10.3f, 0, 0), 6.5f), () =>
        {
            set.Stadium.SendCrowdHome();
            PracticeGear.Nets();
            PracticeGear.BowlingMachine(new("Machine") { Position = new(-0.8f, 0, -9.3f) });
        });
        // Arranges nothing itself: the nets, the machine and the empty stands are left from the
        // picture before.
        set.Show("nets-wide", new("", new(-4, 2.4f, -15), new(2, 16, 0), 36));
    }

    private sealed record Lens(string Name, Vector3 Position, Vector3 Angles, float FieldOfView);

    private sealed class Drift(Vector3 velocity) : Component
    {
        protected override void OnStep() => Node.Position += velocity * Clock.DeltaTime;
    }

    private sealed class Set
    {
        private readonly Simulation lab;
        private readonly Camera camera;
        private Node? footmarks;

        public Set(Simulation lab)
        {
            (this.lab, Studio) = (lab, lab.AddStudio());
            // The whole constructor runs inside the studio's world, so that the nodes and
            // resources made here belong to it. Outside the constructor, changes to the scene go
            // through Stage for the same reason.
            using var scope = Studio.World.Enter();
            // Must come before LayPitch at the end, which loads its texture and footmarks through
            // Resources.
            Resources.AddSource(GroundResources.Find);
            Stadium = new();
            Stumps = new(new("Stump1") { Position = new(0, 0, 10) }, StumpSet.Material());
            _ = new StumpSet(new("Stump2") { Position = new(0, 0, -10), Yaw = 180 }, StumpSet.Material());
            Ball = Props.Ball(new("Ball") { Position = new(-0.3f, 1, 0) }).Node.Parent!;
            Blobs.Ball(new("Shadows"), "BallShadow").Position = Ball.Position.WithY(0);
            Props.BowlingSpot(new("BowlingSpot") { Position = new(-0.2f, 0.065f, 4) });
            camera = new Node("Camera").Add<Camera>();
            LayPitch("Grassy");
        }

        public Device Studio { get; }
        public StadiumModel Stadium { get; }
        public StumpSet Stumps { get; }
        public Node Ball { get; }

        /// <summary>
        /// Only the picture depends on the filter. The scene is arranged and time runs even for a
        /// name that isn't wanted, so a later picture finds the same ground whichever names are
        /// chosen.
        /// </summary>
        public static void Shoot(Simulation lab, Device studio, string name)
        {
            if (name.Contains(lab.Match))
                studio.Shot(name);
        }

        public void LayPitch(string kind)
        {
            Stadium.Pitch.Material.Texture = Resources.Load<Texture>($"Ground/Textures/Pitch/{kind}");
            // The old footmarks are hidden rather than removed. A kind without a template leaves
            // none showing, and the field is then null for the next call.
            footmarks?.SetActive(false);
            footmarks = Resources.Load<Template>($"Ground/Decal {kind}")?.Instantiate();
        }

        public void Show(string name, Lens lens, Action? arrange = null, float seconds = 0)
        {
            Studio.Stage(() =>
            {
                (camera.Node.Position, camera.Node.EulerAngles, camera.FieldOfView) = (
                    lens.Position,
                    lens.Angles,
                    lens.FieldOfView
                );
                arrange?.Invoke();
            });
            lab.Run(seconds);
            Shoot(lab, Studio, name);
        }
    }
}
