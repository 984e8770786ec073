/*
 * Reads an XML squad for the team at CONTROLLER.EditTeamIndex and splits it into an eleven and the
 * rest. ParsePlayerDetails leaves the edited team alone, while GetUpdatedPlayerDetails merges the
 * document into the edited squad and rebuilds the side from it. Both prefer records already held,
 * matched by Pid, to freshly read ones. TotalTeamList must be filled before removeAddPlayers,
 * which takes its input from there.
 */
namespace Tarlons.Game;

/// <summary>Reads an XML squad beside the one being edited, and merges the two.</summary>
public static class ParsePlayer
{
    private const int ModeWithConfidence = 4;

    public static ref PlayingTeamDetails TotalTeamList => ref Here.TotalTeamList;
    public static ref PlayerInfo[] playingXIPlayerInfo => ref Here.playingXIPlayerInfo;
    public static ref PlayerInfo[] restOfTheTeamPlayerInfo => ref Here.restOfTheTeamPlayerInfo;

    private static PlayingTeamInfo EditedSide => CONTROLLER.PlayingTeamList[CONTROLLER.EditTeamIndex];
    private static PlayingTeamInfo EditedSquad => CONTROLLER.TotalSquadList[CONTROLLER.EditTeamIndex];

    public static void ParsePlayerDetails(string data)
    {
        TotalTeamList = Read(data);
        var players = TotalTeamList.PlayerList;
        // Select comes after Where, so the place counts flagged players only. KeepIfInPlace reuses
        // a known record only if the same Pid stands at that place in the edited side.
        playingXIPlayerInfo = ElevenPlaces(players.Where(player => player.IsInEleven).Select(KeepIfInPlace));
        if (players.Length > Lineup.Size)
            restOfTheTeamPlayerInfo = [.. players.Where(player => !player.IsInEleven)];

        static PlayerInfo KeepIfInPlace(PlayerInfo player, int place) =>
            EditedSide?.PlayerList.ElementAtOrDefault(place) is { } known && known.Pid == player.Pid ? known : player;
    }

    public static void GetUpdatedPlayerDetails(string data)
    {
        TotalTeamList = Read(data);
        // The merge must come first, because the side and the bench below are both picked from the
        // merged squad.
        removeAddPlayers();
        EditedSide.PlayerList = [.. EditedSquad.PlayerList.Where(player => player.IsInEleven)];
        EditedSide.LocateKeeperAndCaptain();
        playingXIPlayerInfo = ElevenPlaces(EditedSide.PlayerList);
        restOfTheTeamPlayerInfo = [.. EditedSquad.PlayerList.Where(player => !player.IsInEleven)];
    }

    /// <summary>The edited squad takes the document's players and order, keeping the records that it already has.</summary>
    public static void removeAddPlayers()
    {
        var known = EditedSquad.PlayerList;
        // Known players 1, 2, 3 and a document with 3, 4 give the old record of 3, then the new
        // one of 4; 1 and 2 drop out.
        EditedSquad.PlayerList =
        [
            .. TotalTeamList.PlayerList.Select(read => known.FirstOrDefault(player => player.Pid == read.Pid) ?? read),
        ];
        // Place alone decides, whatever the document flagged: index 10 still plays, index 11 does
        // not.
        foreach (var (place, player) in EditedSquad.PlayerList.Index())
            player.BatsmanList.playingXI = place < Lineup.Size ? "1" : "0";
    }

    private static PlayingTeamDetails Read(string data)
    {
        var (team, fields) = XMLReader.Open(data);
        PlayerInfo[] players = [.. fields.Select(TarlonsJsonReader.ReadProfile)];
        // Applies to the records just read; a known record that the merge keeps is not touched.
        if (CONTROLLER.PlayModeSelected == ModeWithConfidence)
            Array.ForEach(players, player => player.BatsmanList.battingConfidence = player.BatsmanList.battingSkill);
        return new()
        {
            teamName = team.Text("_name"),
            abbrevation = team.Text("_abbr"),
            PlayerList = players,
            KeeperIndex = Math.Max(0, Array.FindIndex(players, player => player.isKeeper)),
            CaptainIndex = Math.Max(0, Array.FindIndex(players, player => player.isCaptain)),
        };
    }

    private static PlayerInfo[] ElevenPlaces(IEnumerable<PlayerInfo> players)
    {
        var places = players.ToArray();
        // Nine players gain two nulls at the end; thirteen lose the last two.
        Array.Resize(ref places, Lineup.Size);
        return places;
    }

    private sealed class WorldState
    {
        public PlayingTeamDetails TotalTeamList = new();
        public PlayerInfo[] playingXIPlayerInfo = new PlayerInfo[Lineup.Size];
        public PlayerInfo[] restOfTheTeamPlayerInfo = [];
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
