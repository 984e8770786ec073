/*
 * Drives an animator over two bones with clips made in code, and checks states, cues, blends, root
 * motion and the resulting pose. The constructor builds a set of one-second clips and binds it to
 * a node with the children left and right, so a test reads the pose from those two nodes. A frame
 * is a sixtieth of a second, which turns the frame counts into clip times. The clips share a
 * counter of pose samplings.
 */
namespace Tarlons.Engine.Tests;

public sealed class AnimatorTests : WorldTest
{
    private readonly Animator animator;
    private readonly Node left;
    private readonly Node right;
    /// <summary>
    /// Raised by each sampling of a clip, so a test can tell whether a pose was made at all and
    /// whether a second read made it again.
    /// </summary>
    private int samples;

    public AnimatorTests()
    {
        var set = new AnimationSet([new("left", 1), new("right", 0, UpperBody: true)], "Idle") { HeadBone = 0 };
        set.Add(new("Idle", () => Raising(0f) with { Loops = true }));
        set.Add(new("Wave", () => Raising(1f) with { Cues = [new("top", 0.5f, 0.75f)] }) { ClipName = "Wave_New" });
        // The root function gives the whole offset since the clip began: at time 1 it is one unit
        // along x and a turn of 90 degrees.
        set.Add(new("Sidestep", () => Raising(0f) with { Root = time => new(new(time, 0, 0), time * 90f) }));
        set.Add(new("Nod", () => Raising(0f)) { Next = it => it.NormalizedTime >= 1f ? "Idle" : null });
        set.Add(new("Move", [new(0f, new(Walking(0f))), new(4f, new(Walking(4f)))], "Speed"));
        set.AddEntry("Gesture", 1, _ => "Wave");

        var node = new Node("Actor");
        (left, right) = (node.AddChild("left"), node.AddChild("right"));
        animator = node.Add(new Animator(set));
    }

    [Fact]
    public void TimeAndCuesRunOnWithoutAPoseBeingMade()
    {
        animator.Play("Wave");
        Step(36);
        Assert.Equal(1f, animator.GetFloat("top"));

        animator.Speed = 0f;
        Step(60);
        Assert.True(animator.IsCueUp("top"));

        // Wave stood at 36 / 60 = 0.6, inside its cue from 0.5 to 0.75. Thirty frames at double
        // speed add 1.0, so a clip that does not loop counts on past 1, to 1.6.
        animator.Speed = 2f;
        Step(30);
        Assert.Equal(("Wave", false, 0), (animator.CurrentState, animator.IsCueUp("top"), samples));
        Assert.Equal(1.6f, animator.NormalizedTime, 0.001f);

        // The tuple is evaluated from left to right: the first position read samples the clip, the
        // second reuses that pose, and the count is read last.
        Assert.Equal((1f, 1f, 1), (right.Position.Y, right.Position.Y, samples));
    }

    [Fact]
    public void AFadeBlendsThePoseButReportsTheNewStateAtOnce()
    {
        animator.CrossFade("Wave", 0.5f);
        Assert.Equal(("Wave", 0f), (animator.CurrentState, right.Position.Y));
        Step(15);
        Assert.Equal(0.5f, right.Position.Y, 0.01f);
        // The fade takes 30 frames; frame 31 lies past its end, so the height is exactly 1.
        Step(16);
        Assert.Equal(1f, right.Position.Y);
    }

    [Fact]
    public void AParameterThatStaysSetEntersItsStateOnce()
    {
        animator.SetInt("Gesture", 1);
        animator.Play("Idle");
        Step();
        Assert.Equal("Wave", animator.CurrentState);

        animator.Play("Nod");
        // Setting the value it already has does not enter Wave again, so Nod runs out after 60
        // frames and goes on to Idle.
        animator.SetInt("Gesture", 1);
        Step(65);
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetInt("Gesture", 0);
        animator.SetInt("Gesture", 1);
        animator.SetInt("Gesture", 0);
        Step();
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Theory]
    [InlineData(false, -1f, 180f)]
    [InlineData(true, 1f, 0f)]
    public void RootMotionFollowsTheHeadingAndTheMirror(bool mirrored, float z, float yaw)
    {
        // At yaw 90 the node's right is -Z, so one unit of x gives z = -1, and the turn ends at
        // 180. Mirroring negates both. The clip ends after 60 of the 90 frames and moves the node
        // no further.
        animator.Node.Yaw = 90f;
        animator.SetBool("canMirror", mirrored);
        animator.Play("Sidestep");
        Step(90);
        Assert.Equal(0f, Vector3.Distance(new(0, 0, z), animator.Node.Position), 0.001f);
        Assert.Equal(0f, Degrees.Delta(yaw, animator.Node.Yaw), 0.01f);
    }

    [Fact]
    public void ABlendTravelsAtItsParameterAcrossLoops()
    {
        animator.SetFloat("Speed", 3f);
        animator.Play("Move");
        // Speed 3 lies between the samples at 0 and 4 and gives 3 units a second, so 2.5 seconds
        // travel 7.5.
        Step(150);
        animator.RootMotion = false;
        Step(30);
        Assert.Equal(7.5f, animator.Node.Position.Z, 0.001f);
    }

    [Fact]
    public void MirrorAndUpperBodyReachTheRightBones()
    {
        animator.SetBool("canMirror", true);
        animator.Play("Wave");
        Assert.Equal((new Vector3(-1, 1, 0), Vector3.UnitX), (left.Position, right.Position));

        animator.SetBool("canMirror", false);
        animator.Play("Idle");
        animator.Play("Wave", Animator.UpperBodyLayer);
        animator.SetLayerWeight(Animator.UpperBodyLayer, 1f);
        Step(20);
        Assert.Equal(("Idle", 0f, 1f), (animator.CurrentState, left.Position.Y, right.Position.Y));
    }

    [Fact]
    public void TheHeadTurnsToItsTargetAsFarAsItCan()
    {
        // Bone 0, the head, stands at x = -1, so the target calls for a yaw of 90; the turn stops
        // at 70.
        animator.LookAt(new(9, 0, 0), 1f);
        Step();
        Assert.Equal(70f, left.Yaw, 0.1f);
    }

    [Fact]
    public void MissingNamesAreLoggedAndChangeNothing()
    {
        Assert.Equal(1f, animator.ClipLength("Wave_New"));
        animator.Play("");
        Assert.Empty(Errors);

        animator.Play("Juggle");
        Assert.Equal(("Idle", 0f), (animator.CurrentState, animator.ClipLength("Juggle")));
        // Play and ClipLength log one error each; removing them also counts them.
        Assert.Equal(2, Errors.RemoveAll(error => error.Contains("Juggle")));
    }

    private Clip Walking(float speed) => Raising(0f) with { Loops = true, Root = time => new(new(0, 0, speed * time)) };

    private Clip Raising(float rightHeight) => new(1f, (_, bones) =>
        {
            samples++;
            bones[0] = new(-Vector3.UnitX, Quaternion.Identity);
            bones[1] = new(new(1, rightHeight, 0), Quaternion.Identity);
        });
}
