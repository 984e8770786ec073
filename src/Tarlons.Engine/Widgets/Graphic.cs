namespace Tarlons.Engine;

/// <summary>A widget that shows something in a colour. Disabling the component hides it and leaves its children.</summary>
public abstract class Graphic : Box
{
    /// <summary>Never changed by hover or press, so game code may compare it.</summary>
    public Color Color = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public virtual bool IsDrawn => Enabled;
}
