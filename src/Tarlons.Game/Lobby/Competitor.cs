namespace Tarlons.Game;

/// <summary>What a player says of himself to the one he is about to play.</summary>
public sealed record Competitor(
    string TeamName,
    string FlagColors,
    string FlagDesignPattern,
    int SkillRate,
    string UserName,
    string ImageUrl,
    string LogInType,
    string UserID
);
