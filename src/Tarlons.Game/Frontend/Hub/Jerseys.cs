namespace Tarlons.Game;

/// <summary>The small picture of a team's shirt.</summary>
public static class Jerseys
{
    public static void ShowJersey(this Picture picture, PlayingTeamInfo team) =>
        picture.Texture = Art.Find($"Jerseys/{team.patternType}") ?? Art.Icon(Icons.TshirtCrew);
}
