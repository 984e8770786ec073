/*
 * Plays an animation state whose clips are spread along a blend parameter, and cross-fades from
 * the playback before it. Blend picks the two clips around BlendValue and their share, on which
 * Length, TravelSince and Sample all rest. Outgoing playbacks form a chain: advancing or sampling
 * one does the same to those it still fades over, until its fade time has passed and it lets go of
 * them.
 */
namespace Tarlons.Engine;

/// <summary>A state being played, and the one that it is still fading in over.</summary>
internal sealed class StatePlayback(AnimationState state, float normalizedTime)
{
    // Parameter units a second: a blend follows a sudden change within a few frames, never in one.
    private const float BlendRate = 40f;

    private float fadeSeconds;
    private float fadeElapsed;

    public AnimationState State { get; } = state;

    public float NormalizedTime { get; set; } = normalizedTime;

    public float BlendValue { get; set; }

    public bool Mirrored { get; set; }

    public StatePlayback? Outgoing { get; private set; }

    public float Length
    {
        get
        {
            var (low, high, share) = Blend();
            // Rates are mixed, not lengths: clips of 1 s and 2 s at share 0.5 run at 0.75 cycles a
            // second, which gives 1.33 s.
            return 1f / float.Lerp(1f / low.Length, 1f / high.Length, share);
        }
    }

    public void FadeInOver(StatePlayback outgoing, float seconds)
    {
        // Outgoing is kept only with a positive fade time, so Sample can divide by fadeSeconds.
        Outgoing = seconds > 0f ? outgoing : null;
        fadeSeconds = seconds;
    }

    public void FollowBlendValue(float target, float seconds)
    {
        // Math.Clamp throws on crossed limits, so the limit stays positive even when time runs
        // backwards.
        var most = BlendRate * MathF.Abs(seconds);
        BlendValue += Math.Clamp(target - BlendValue, -most, most);
    }

    public void Advance(float seconds)
    {
        NormalizedTime += seconds / Length;
        fadeElapsed += MathF.Abs(seconds);
        if (fadeElapsed >= fadeSeconds)
            Outgoing = null;
        Outgoing?.Advance(seconds);
    }

    public RootPose TravelSince(float earlierTime)
    {
        var (low, high, share) = Blend();
        var travel = low.Travel(earlierTime, NormalizedTime);
        if (share > 0f)
            travel = new(Vector3.Lerp(travel.Position, high.Travel(earlierTime, NormalizedTime).Position, share));
        return Mirrored ? travel.Mirrored : travel;
    }

    public void Sample(IReadOnlyList<AnimatedBone> skeleton, Span<BonePose> bones)
    {
        // Scratch space, used in turn for the higher clip, the unmirrored copy and the outgoing
        // pose.
        Span<BonePose> other = stackalloc BonePose[bones.Length];
        var (low, high, share) = Blend();
        low.Sample(low.SecondsAt(NormalizedTime), bones);
        if (share > 0f)
        {
            high.Sample(high.SecondsAt(NormalizedTime), other);
            Mix(bones, other, share);
        }

        // Mirroring comes before the fade because the outgoing pose has already been mirrored by
        // its own setting.
        if (Mirrored)
        {
            bones.CopyTo(other);
            for (var i = 0; i < bones.Length; i++)
                bones[i] = other[skeleton[i].Twin].Mirrored;
        }

        if (Outgoing is not null)
        {
            var faded = fadeElapsed / fadeSeconds;
            Outgoing.Sample(skeleton, other);
            Mix(bones, other, 1f - faded * faded * (3f - 2f * faded));
        }
    }

    private static void Mix(Span<BonePose> bones, ReadOnlySpan<BonePose> other, float share)
    {
        for (var i = 0; i < bones.Length; i++)
            bones[i] = BonePose.Lerp(bones[i], other[i], share);
    }

    private (Clip Low, Clip High, float Share) Blend()
    {
        // Needs at least one point, in ascending Value. With points at 0, 2 and 6, a BlendValue of
        // 3 gives the clips at 2 and 6 and share 0.25.
        var points = State.Points;
        var above = 0;
        while (above < points.Count && points[above].Value < BlendValue)
            above++;
        if (above == 0 || above == points.Count)
        {
            var only = points[Math.Min(above, points.Count - 1)].Clip.Value;
            return (only, only, 0f);
        }

        var (low, high) = (points[above - 1], points[above]);
        return (low.Clip.Value, high.Clip.Value, (BlendValue - low.Value) / (high.Value - low.Value));
    }
}
