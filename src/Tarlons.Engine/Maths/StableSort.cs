namespace Tarlons.Engine;

public static class StableSort
{
    /// <summary>Sorts in place by a key, keeping the order of equal keys, which <see cref="List{T}.Sort()"/> does not.</summary>
    public static void SortStably<T, TKey>(this List<T> list, Func<T, TKey> key)
    {
        var sorted = list.OrderBy(key).ToArray();
        list.Clear();
        list.AddRange(sorted);
    }
}
