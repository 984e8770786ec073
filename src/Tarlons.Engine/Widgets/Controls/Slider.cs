namespace Tarlons.Engine;

/// <summary>A value in a range, set by pressing or dragging along a rail. A change in code raises <see cref="Changed"/> too.</summary>
public class Slider : Control
{
    public Action<float>? Changed;
    public float Min,
        Max = 1;
    public bool WholeNumbers;

    /// <summary>The bar that the pointer is measured along; it is filled up to the value, in its own fill direction.</summary>
    public Picture Rail = null!;

    /// <summary>A child of the rail.</summary>
    public Box Knob = null!;

    private float current;

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotice(value);
            if (current != before)
                Changed?.Invoke(current);
        }
    }

    public float Fraction => Max > Min ? Math.Clamp((current - Min) / (Max - Min), 0, 1) : 0;

    internal override bool KeepsDrags => true;

    private bool IsUpright => Rail.FillMode == FillMode.FromBottom;

    public void SetWithoutNotice(float value)
    {
        current = Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        Rail.Fill = Fraction;
        Knob.Anchor = IsUpright ? new Vector2(0.5f, Fraction) : new Vector2(Fraction, 0.5f);
    }

    internal override void OnPress(PointerEvent pointer) => OnDrag(pointer);

    internal override void OnDrag(PointerEvent pointer)
    {
        var along = Rail.ToLocal(pointer.Position) / Vector2.Max(Vector2.One, Rail.Size) + Rail.Pivot;
        Value = float.Lerp(Min, Max, IsUpright ? along.Y : along.X);
    }
}
