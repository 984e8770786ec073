namespace Tarlons.Game;

/// <summary>
/// What the game shows of another player's card: his name and team name only as the server would have let him take
/// them, and his rating only if an account can hold it. Any other device may send anything in their place.
/// </summary>
public static class CardReading
{
    public const string UnknownName = "Player";
    public const string UnknownTeam = "Opponents";

    public static string Name(string? name) =>
        Fits(name, NameLimits.UserNameMin, NameLimits.UserNameMax) ? name! : UnknownName;

    public static string TeamName(string? team) =>
        Fits(team, NameLimits.TeamNameMin, NameLimits.TeamNameMax) ? team! : UnknownTeam;

    /// <summary>The rating as an account can hold it, or null where none can, which a card leaves out.</summary>
    public static int? Rating(int rating) => Rules.Rating.CanBeHeld(rating) ? rating : null;

    /// <summary>A rating to reckon with where the card's cannot be held: a new player's.</summary>
    public static int RatingToReckon(int rating) => Rating(rating) ?? Rules.Rating.Floor;

    public static Competitor Read(Competitor card) =>
        card with
        {
            TeamName = TeamName(card.TeamName),
            UserName = Name(card.UserName),
        };

    /// <summary>A member's card in the host's list of who is in a hosted room, read as any opponent's is.</summary>
    public static TarlonsDataCarrierSpecJoinedRoom ReadListed(TarlonsDataCarrierSpecJoinedRoom card)
    {
        (card.userName, card.TeamName) = (Name(card.userName), TeamName(card.TeamName));
        return card;
    }

    private static bool Fits(string? text, int min, int max) =>
        text is not null && NameLimits.Admits(text, min, max) && !NameLooks.IsReserved(text);
}
