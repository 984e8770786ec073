namespace Tarlons.Game;

/// <summary>Reads what a figure is dressed from out of the player and team records.</summary>
public static class PlayerLooks
{
    extension(PlayerInfo player)
    {
        /// <summary>Records come from other players, so a value that names nothing counts as 1.</summary>
        public Looks Looks => new Looks(player.head, player.skin, player.hair, player.beard, player.haircolor).Mended;
    }

    extension(PlayingTeamInfo team)
    {
        public Kit Kit => new(team.patternType, team.uniformColor);
    }
}
