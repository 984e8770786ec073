namespace Tarlons.Game;

/// <summary>Hands out its entries in random order, each once before any comes again.</summary>
public sealed class Bag<T>(Func<IEnumerable<T>> fill)
{
    private readonly List<T> left = [];

    /// <param name="amongFirst">Limits the draw to the entries at the front.</param>
    public T Draw(int amongFirst = int.MaxValue)
    {
        if (left.Count == 0)
            Refill();
        var index = Dice.Range(0, Math.Min(amongFirst, left.Count));
        var entry = left[index];
        left.RemoveAt(index);
        return entry;
    }

    public void Refill()
    {
        left.Clear();
        left.AddRange(fill());
    }
}
