namespace Tarlons.Engine;

public enum LoopMode
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time: <c>Tween.Scale(card, 1f, 0.3f).Eased(Ease.OutBack).InRealTime().OnComplete(ShowPrize)</c>.
/// It is linear and on game time unless told otherwise, takes its start value when it begins, goes on while its node
/// is hidden and ends with it.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    private float elapsed;
    private float delay;
    private int loops = 1;
    private int loopsDone;
    private LoopMode loopMode;
    private bool realTime;
    private bool begun;
    private Ease ease;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;

    private protected Tween(Node target)
    {
        Target = target;
        target.World.Tweens.Add(this);
    }

    public Node Target { get; }
    public bool IsActive { get; private set; } = true;
    public bool IsPaused { get; set; }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    internal bool InSequence { get; set; }
    internal float TotalDuration => delay + Duration * Math.Max(loops, 1);

    public Tween Eased(Ease curve) => Set(ref ease, curve);

    public Tween Delayed(float seconds) => Set(ref delay, seconds);

    public Tween InRealTime(bool real = true) => Set(ref realTime, real);

    public Tween Looped(int count = Forever, LoopMode mode = LoopMode.Restart)
    {
        loopMode = mode;
        return Set(ref loops, count);
    }

    public Tween OnStart(Action action) => Set(ref onStart, action);

    public Tween OnUpdate(Action action) => Set(ref onUpdate, action);

    public Tween OnComplete(Action action) => Set(ref onComplete, action);

    /// <summary>Stops where it is, with no completion call.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end and makes the completion call.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        loops = Math.Max(loops, 1);
        Seek(TotalDuration);
    }

    internal void Advance(WorldTime time)
    {
        if (Target.IsDestroyed)
            Kill();
        var step = realTime ? World.StepSeconds : time.Delta;
        if (IsActive && !IsPaused && !InSequence && (step > 0f || TotalDuration == 0f))
            Seek(elapsed += step);
    }

    internal void Seek(float time)
    {
        var finished = loops != Forever && time >= TotalDuration - 1e-5f;
        if (!finished && time < delay)
            return;
        if (!begun)
        {
            begun = true;
            Begin();
            onStart?.Invoke();
        }
        Show(finished ? loops - 1 : LoopAt(time - delay), finished ? 1f : PhaseAt(time - delay));
        onUpdate?.Invoke();
        if (!finished || !IsActive)
            return;
        Kill();
        onComplete?.Invoke();
    }

    /// <summary>Makes a finished tween play again, from the start value it took the first time.</summary>
    internal virtual void Rewind() => (IsActive, loopsDone) = (true, 0);

    private protected virtual void Begin() { }

    /// <summary>Called between two loops that run the same way.</summary>
    private protected virtual void Wrap() { }

    private protected abstract void Apply(float progress);

    private int LoopAt(float time) => Duration > 0f ? (int)(time / Duration) : 0;

    private float PhaseAt(float time) => Duration > 0f ? time / Duration - LoopAt(time) : 1f;

    private void Show(int loop, float phase)
    {
        if (loop > loopsDone && loopMode == LoopMode.Restart)
            Wrap();
        loopsDone = loop;
        Apply(ease.At(loopMode == LoopMode.Yoyo && loop % 2 == 1 ? 1f - phase : phase));
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}

internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public IEnumerable<Tween> Of(Node target) =>
        tweens.FindAll(tween => tween.IsActive && !tween.InSequence && ReferenceEquals(tween.Target, target));

    public void Advance(WorldTime time)
    {
        // Tweens that a callback makes begin in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance(time);
            }
            catch (Exception exception)
            {
                tweens[i].Kill();
                Log.Exception(exception, tweens[i].Target);
            }
        }
        tweens.RemoveAll(static tween => !tween.IsActive || tween.InSequence);
    }
}
