namespace Tarlons.Game;

/// <summary>A map addressed by two keys: <c>map[first][second]</c>. Indexing a missing first key adds it.</summary>
public sealed class MultiKeyDictionary<TFirst, TSecond, TValue> : Dictionary<TFirst, Dictionary<TSecond, TValue>>
    where TFirst : notnull
    where TSecond : notnull
{
    public new Dictionary<TSecond, TValue> this[TFirst first] =>
        TryGetValue(first, out var inner) ? inner : base[first] = [];

    public bool ContainsKey(TFirst first, TSecond second) =>
        TryGetValue(first, out var inner) && inner.ContainsKey(second);
}
