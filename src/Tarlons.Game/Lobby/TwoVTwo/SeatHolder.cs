namespace Tarlons.Game;

/// <summary>What a member of a two against two room says of himself when he takes his seat.</summary>
/// <param name="Meters">Each a half ring: a squad at its best fills 0.5.</param>
public sealed record SeatHolder(
    string TeamName,
    string FlagColors,
    string FlagDesignPattern,
    string GoogleImage,
    string GoogleUsername,
    (float Batting, float Bowling, float Fielding) Meters
);
