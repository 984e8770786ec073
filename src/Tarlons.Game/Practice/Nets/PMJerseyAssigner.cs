namespace Tarlons.Game;

/// <summary>Puts the players of the nets in the user's own kit.</summary>
public sealed class PMJerseyAssigner : Component
{
    public Cricketer batsman = null!,
        bowler = null!;

    protected override void OnStart()
    {
        var team = CONTROLLER.PlayingTeamList[0];
        var kit = team.Kit with { Pattern = team.PrimaryPatternType };
        batsman.Dress(new(Head: 2, Skin: 1, Beard: 3), kit);
        bowler.Dress(new(Head: 3, Skin: 3, Hair: 2), kit);
    }
}
