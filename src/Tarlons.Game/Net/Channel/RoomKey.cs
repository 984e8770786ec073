namespace Tarlons.Game;

/// <summary>A room property's key on the wire, and the type of its values.</summary>
public readonly record struct RoomKey<T>(string Name)
    where T : notnull
{
    /// <summary>One entry of a write. A text that was never set travels as an empty one.</summary>
    public KeyValuePair<string, object> Is(T value) => new(Name, value ?? (object)"");

    public override string ToString() => Name;
}
