/*
 * Builds the ready-made tweens of numbers, vectors, colours and node transforms. Each factory
 * wraps a getter and a setter in one of two private kinds: Change blends from a start value to a
 * given end, and Offset adds a passing or growing displacement to an origin. Both read their
 * starting value in Begin and write an absolute value in each Apply, so two tweens of the same
 * property overwrite each other rather than add up.
 */
namespace Tarlons.Engine;

public abstract partial class Tween
{
    /// <summary>Stops every tween and sequence of a node.</summary>
    public static void KillAll(Node target)
    {
        foreach (var tween in target.World.Tweens.Of(target))
            tween.Kill();
    }

    public static bool IsTweening(Node target) => target.World.Tweens.Of(target).Any();

    public static Sequence Sequence(Node owner) => new(owner);

    /// <summary>
    /// The getter returns the given number and reads nothing back, so each Begin starts from it
    /// again, whatever the setter has done since.
    /// </summary>
    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> set) =>
        To(owner, () => from, set, to, seconds);

    /// <summary>Any number, such as an alpha, a fill or a field of view.</summary>
    public static Tween To(Node owner, Func<float> get, Action<float> set, float to, float seconds) =>
        new Change<float>(owner, get, set, to, seconds, float.Lerp);

    public static Tween To(Node owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new Change<Vector2>(owner, get, set, to, seconds, Vector2.Lerp);

    public static Tween To(Node owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new Change<Vector3>(owner, get, set, to, seconds, Vector3.Lerp);

    public static Tween To(Node owner, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new Change<Color>(owner, get, set, to, seconds, Color.Lerp);

    public static Tween Move(Node node, Vector3 to, float seconds) =>
        To(node, () => node.Position, p => node.Position = p, to, seconds);

    public static Tween MoveLocal(Node node, Vector3 to, float seconds) =>
        To(node, () => node.LocalPosition, p => node.LocalPosition = p, to, seconds);

    /// <summary>
    /// Reads the position afresh at each write and replaces X alone, so a MoveLocalY can run beside
    /// it. MoveLocal writes all three axes and would overwrite both.
    /// </summary>
    public static Tween MoveLocalX(Node node, float to, float seconds) =>
        To(node, () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition.WithX(x), to, seconds);

    public static Tween MoveLocalY(Node node, float to, float seconds) =>
        To(node, () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition.WithY(y), to, seconds);

    public static Tween Scale(Node node, float to, float seconds) => Scale(node, new Vector3(to), seconds);

    public static Tween Scale(Node node, Vector3 to, float seconds) =>
        To(node, () => node.LocalScale, s => node.LocalScale = s, to, seconds);

    public static Tween ScaleX(Node node, float to, float seconds) =>
        To(node, () => node.LocalScale.X, x => node.LocalScale = node.LocalScale.WithX(x), to, seconds);

    public static Tween ScaleY(Node node, float to, float seconds) =>
        To(node, () => node.LocalScale.Y, y => node.LocalScale = node.LocalScale.WithY(y), to, seconds);

    /// <summary>To world angles, each by the shorter way.</summary>
    public static Tween Rotate(Node node, Vector3 to, float seconds) =>
        new Change<Vector3>(node, () => node.EulerAngles, a => node.EulerAngles = a, to, seconds, ShorterWay);

    /// <summary>
    /// Takes the shorter way on each axis, so 0 to 360 shows no turn; Spin is the one for whole
    /// turns.
    /// </summary>
    public static Tween RotateLocal(Node node, Vector3 to, float seconds) =>
        new Change<Vector3>(node, () => node.LocalEulerAngles, a => node.LocalEulerAngles = a, to, seconds, ShorterWay);

    /// <summary>By local angles of any size, so it can make whole turns.</summary>
    public static Tween Spin(Node node, Vector3 by, float seconds) =>
        new Offset(node, () => node.LocalEulerAngles, a => node.LocalEulerAngles = a, seconds, t => by * t);

    /// <summary>A tremble of the local position that dies away and ends where it began.</summary>
    public static Tween Shake(Node node, Vector3 strength, float seconds) =>
        new Offset(
            node,
            () => node.LocalPosition,
            p => node.LocalPosition = p,
            seconds,
            t => strength * (1f - t) * Tremble(t * seconds)
        );

    /// <summary>A swell of the scale that springs back to where it began.</summary>
    public static Tween Punch(Node node, Vector3 amount, float seconds) =>
        new Offset(
            node,
            () => node.LocalScale,
            s => node.LocalScale = s,
            seconds,
            t => amount * (1f - t) * Degrees.Sin(t * 540f)
        );

    /// <summary>
    /// Takes seconds, not progress, so a longer Shake trembles longer but no slower. The axes have
    /// different rates, about 11, 14 and 9 swings a second, which keeps them from moving in step.
    /// All three are 0 at 0 seconds, so a shake starts without a jump.
    /// </summary>
    private static Vector3 Tremble(float seconds) =>
        new(MathF.Sin(seconds * 71f), MathF.Sin(seconds * 89f), MathF.Sin(seconds * 59f));

    /// <summary>
    /// Adds a share of the signed difference rather than blending the raw angles: from 350 to 10
    /// the difference is 20, so halfway is 360, not 180. The result may leave the range of 0 to
    /// 360.
    /// </summary>
    private static Vector3 ShorterWay(Vector3 from, Vector3 to, float t) =>
        from + new Vector3(Degrees.Delta(from.X, to.X), Degrees.Delta(from.Y, to.Y), Degrees.Delta(from.Z, to.Z)) * t;

    private sealed class Change<T> : Tween
        where T : struct
    {
        private readonly Func<T> get;
        private readonly Action<T> set;
        private readonly Func<T, T, float, T> blend;
        private readonly T to;
        private T from;

        public Change(Node owner, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend)
            : base(owner) => (this.get, this.set, this.to, Duration, this.blend) = (get, set, to, seconds, blend);

        /// <summary>
        /// Read here and not in the constructor, so a tween built early, as for a later step of a
        /// sequence, starts from the value found when it begins.
        /// </summary>
        private protected override void Begin() => from = get();

        /// <summary>
        /// At exactly 1 the end value itself is set, free of rounding. It also matters to
        /// ShorterWay, which would end a turn from 350 to 10 at 370. Progress beyond 1 still goes
        /// to the blend, so a curve can overshoot.
        /// </summary>
        private protected override void Apply(float progress) => set(progress == 1f ? to : blend(from, to, progress));
    }

    private sealed class Offset : Tween
    {
        private readonly Func<Vector3> get;
        private readonly Action<Vector3> set;
        private readonly Func<float, Vector3> offsetAt;
        private Vector3 origin;

        public Offset(Node owner, Func<Vector3> get, Action<Vector3> set, float seconds, Func<float, Vector3> offsetAt)
            : base(owner) => (this.get, this.set, Duration, this.offsetAt) = (get, set, seconds, offsetAt);

        private protected override void Begin() => origin = get();

        /// <summary>
        /// Adds to the stored origin, never to the present value, so offsets do not pile up from
        /// frame to frame. Shake and Punch have the factor 1 - t, which is 0 at progress 1 and puts
        /// the origin back; Spin ends at origin plus its whole angle.
        /// </summary>
        private protected override void Apply(float progress) => set(origin + offsetAt(progress));
    }
}
