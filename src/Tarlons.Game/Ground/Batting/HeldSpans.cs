namespace Tarlons.Game;

/// <summary>When an input was held, so that a replay can hold it again.</summary>
public sealed class HeldSpans
{
    private readonly List<(float From, float To)> spans = [];

    private bool IsOpen => spans is [.., (_, float.PositiveInfinity)];

    public void Clear() => spans.Clear();

    public void Record(bool held, float time)
    {
        if (held && !IsOpen)
            spans.Add((time, float.PositiveInfinity));
        else if (!held && IsOpen)
            spans[^1] = (spans[^1].From, time);
    }

    public bool WasHeld(float time) => spans.Exists(span => time >= span.From && time < span.To);
}
