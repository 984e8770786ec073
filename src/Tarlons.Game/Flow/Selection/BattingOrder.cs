namespace Tarlons.Game;

/// <summary>Rearrangements of a batting order. Those who are not named keep their order.</summary>
public static class BattingOrder
{
    public static T[] WithOpeners<T>(T[] order, int striker, int nonStriker) =>
        [order[striker], order[nonStriker], .. order.Where((_, row) => row != striker && row != nonStriker)];

    public static T[] WithNextBatsman<T>(T[] order, int chosen, int position) =>
        [.. order[..position], order[chosen], .. order[position..chosen], .. order[(chosen + 1)..]];
}
