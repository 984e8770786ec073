namespace Tarlons.Rules;

/// <summary>The store's boost packs. The catalogue sends only ids and prices, so both ends take the sizes from here.</summary>
public static class BoostPacks
{
    /// <summary>Boosts in each pack of a kind, in tile order.</summary>
    public static readonly IReadOnlyList<int> Sizes = [5, 15, 40];
}
