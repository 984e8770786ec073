namespace Tarlons.Engine;

/// <summary>Fades or disables the widget on its node and all below it.</summary>
public sealed class Group : Component
{
    public float Alpha = 1;
    public bool Interactable = true;

    /// <summary>When false, the pointer passes through.</summary>
    public bool BlocksPointer = true;
}
