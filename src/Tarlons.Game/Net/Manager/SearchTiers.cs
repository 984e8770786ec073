namespace Tarlons.Game;

/// <summary>The six bands of rating within which a random search looks for an opponent.</summary>
public static class SearchTiers
{
    /// <summary>Up to this rating a device looks only in its own tier.</summary>
    public const int BeginnersRating = 1000;

    /// <summary>Stands in for a rating that is off the scale.</summary>
    public const int MiddleRating = 2000;

    /// <summary>From this tier on the bands are wide, and so are the search's steps.</summary>
    public const int FirstWideTier = 3;

    private static readonly int[] Ceilings = [BeginnersRating, 1800, MiddleRating, 3000, 4000, 5000];

    /// <summary>From 0 to 5.</summary>
    public static int IndexOf(int rating) =>
        rating > Ceilings[^1] ? IndexOf(MiddleRating) : Array.FindIndex(Ceilings, ceiling => rating <= ceiling);

    /// <summary>The room property that stands for a match length; null for a length that has no random matches.</summary>
    public static string? KeyFor(int oversIndex) =>
        oversIndex switch
        {
            6 => "C1",
            0 => "C2",
            _ => null,
        };
}
