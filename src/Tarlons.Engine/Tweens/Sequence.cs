namespace Tarlons.Engine;

/// <summary>Tweens, pauses and calls on one time line. Its own clock and loops hold for all of them.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float lastStart;
    private float shownTime;

    internal Sequence(Node owner)
        : base(owner) { }

    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays beside the step appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.InSequence = true;
        steps.Insert(steps.FindLastIndex(step => step.Start <= at) + 1, (at, tween));
        Duration = MathF.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendPause(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCall(Action call) => InsertCall(lastStart = Duration, call);

    public Sequence InsertCall(float at, Action call) => Insert(at, new Sequence(Target).OnComplete(call));

    internal override void Rewind()
    {
        base.Rewind();
        RewindSteps();
    }

    private protected override void Wrap()
    {
        Apply(1f);
        RewindSteps();
    }

    private protected override void Apply(float progress)
    {
        var time = progress * Duration;
        var backwards = time < shownTime;
        foreach (var (start, tween) in steps)
        {
            // On the way back of a yo-yo, finished steps play again; calls, having no length, do not.
            if (backwards && tween.Duration > 0f && time < start + tween.TotalDuration && shownTime > start)
                tween.Rewind();
            if (IsActive && tween.IsActive && !tween.Target.IsDestroyed && MathF.Max(time, shownTime) >= start)
                tween.Seek(MathF.Max(time - start, 0f));
        }
        shownTime = time;
    }

    private void RewindSteps()
    {
        shownTime = 0f;
        steps.ForEach(step => step.Tween.Rewind());
    }
}
