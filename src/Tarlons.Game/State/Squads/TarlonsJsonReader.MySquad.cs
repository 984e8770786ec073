/*
 * Finds and replaces players in the user's squad and tracks who is training or recovering. It
 * works on slot 0 of TotalSquadList and PlayingTeamList, so a squad must have been read before.
 * Each kind of absence has a collection of player ids and three counters by role: the ids prevent
 * counting a player twice, and the counters feed the limit in CheckAddingStatus. The two must
 * change together, which the Set, Remove and Clear methods see to.
 */
namespace Tarlons.Game;

// The user's own squad: finding and replacing players, and who is away. An id that is not in the squad throws.
public sealed partial class TarlonsJsonReader
{
    /// <summary>
    /// The limit covers training and recovery together, for each role separately.
    /// </summary>
    private const int MostAwayOfOneRole = 4;

    private static PlayerInfo[] MySquad => TotalSquadList[0].PlayerList;
    private static IEnumerable<PlayerInfo> MyBench => MySquad.Where(player => !player.IsInEleven);

    public static PlayerInfo GetPlayerDetailsFromPID(int playerID) =>
        MySquad[GetPlayerIndexInListWithPid(playerID, TotalSquadList[0])];

    /// <summary>
    /// A failed search gives -1, which does not match the pattern, so callers get an exception
    /// instead of a useless index.
    /// </summary>
    public static int GetPlayerIndexInListWithPid(int playerID, PlayingTeamInfo teamList) =>
        Array.FindIndex(teamList.PlayerList, player => player.Pid == playerID) is >= 0 and var index
            ? index
            : throw new KeyNotFoundException($"No player has the id {playerID}.");

    public static int GetPlayerTypeFromPID(int pid) => GetPlayerDetailsFromPID(pid).Role;

    public static void ReplacePlayerinSquad(PlayerInfo playerInfo, PlayingTeamInfo teamList) =>
        teamList.PlayerList[GetPlayerIndexInListWithPid(playerInfo.Pid, teamList)] = playerInfo;

    /// <summary>Puts a changed player back. A bench player takes the place of <paramref name="replacementPID"/>, if given.</summary>
    public static void ReplacePlayerInAllSquads(PlayerInfo playerInfo, int replacementPID = 0)
    {
        var (squad, playing) = (TotalSquadList[0], PlayingTeamList[0]);
        // Comes first because it throws for an unknown id, before either list has changed.
        ReplacePlayerinSquad(playerInfo, squad);
        // A player of the side is replaced where he stands. Otherwise he takes the place of
        // replacementPID; the default of 0 leaves the side's players as they are.
        if (playing.PlayerList.Any(player => player.Pid == playerInfo.Pid))
            ReplacePlayerinSquad(playerInfo, playing);
        else if (replacementPID >= 1)
            playing.PlayerList[GetPlayerIndexInListWithPid(replacementPID, playing)] = playerInfo;

        playing.PlayerList = Sorted(playing.PlayerList);
        // Sorting may have moved the keeper or the captain, so their positions are found again.
        playing.LocateKeeperAndCaptain();
        squad.PlayerList = Sorted(squad.PlayerList);
    }

    /// <summary>Whether the bench holds a free batsman who could take over the gloves.</summary>
    public static bool WicketKeeperCheck() =>
        MyBench.Any(player => player is { Role: PlayerRoles.Batsman, trainingTime: "0", recoveryTime: "0" });

    /// <summary>Players of the eleven, or of the bench, whose stamina lies strictly between the bounds.</summary>
    public static int GetStaminaCount(bool wantPlayingXI, int minStamina, int maxStamina) =>
        (wantPlayingXI ? PlayingTeamList[0].PlayerList : MyBench).Count(player =>
            player.energy > minStamina && player.energy < maxStamina
        );

    /// <summary>
    /// Counts from the players' own times, not from playersInTraining, so it does not depend on the
    /// counters being up to date.
    /// </summary>
    public static int GetTrainingCount() => MySquad.Count(player => player.trainingTime != "0");

    public static int GetRecoveryCount() => MySquad.Count(player => player.recoveryTime != "0");

    /// <summary>True when no more players of this one's role may go to training or recovery.</summary>
    public static bool CheckAddingStatus(int playerID)
    {
        var role = GetPlayerTypeFromPID(playerID);
        // Two batsmen in training and two in recovery make 4, so a fifth is refused; with three
        // away, one more may go.
        return InTraining(role) + InRecovery(role) >= MostAwayOfOneRole;
    }

    public static void ClearTrainingPlayersCount()
    {
        // If the ids stayed, SetBeingUsedTraining would take those players as counted already and
        // leave the counters at zero.
        playersInTraining.Clear();
        batsmanInTraining = bowlersInTraining = allRoundersInTraining = 0;
    }

    public static void ClearRecoveryPlayersCount()
    {
        playersInRecovery.Clear();
        batsmanInRecovery = bowlersInRecovery = allRoundersInRecovery = 0;
    }

    public static void SetBeingUsedTraining(PlayerInfo pInfo)
    {
        if (playersInTraining.Contains(pInfo.Pid))
            return;
        playersInTraining.Add(pInfo.Pid);
        // InTraining returns a reference, so the increment reaches the counter itself.
        InTraining(pInfo.Role)++;
    }

    public static void SetBeingUsedRecovery(PlayerInfo pInfo)
    {
        if (playersInRecovery.Contains(pInfo.Pid))
            return;
        playersInRecovery.Add(pInfo.Pid);
        InRecovery(pInfo.Role)++;
    }

    public static void RemoveBeingUsedTraining(int playerID)
    {
        // Remove gives false for an id that was not recorded, so a repeated call cannot lower the
        // counter twice.
        if (playersInTraining.Remove(playerID))
            InTraining(GetPlayerTypeFromPID(playerID))--;
    }

    public static void RemoveBeingUsedRecovery(int playerID)
    {
        if (playersInRecovery.Remove(playerID))
            InRecovery(GetPlayerTypeFromPID(playerID))--;
    }

    /// <summary>
    /// Picks the counter for a role. Any role other than bowler or all-rounder counts as a batsman.
    /// </summary>
    private static ref int InTraining(int role) =>
        ref role == PlayerRoles.Bowler
            ? ref bowlersInTraining
            : ref role == PlayerRoles.AllRounder ? ref allRoundersInTraining : ref batsmanInTraining;

    private static ref int InRecovery(int role) =>
        ref role == PlayerRoles.Bowler
            ? ref bowlersInRecovery
            : ref role == PlayerRoles.AllRounder ? ref allRoundersInRecovery : ref batsmanInRecovery;
}
