/*
 * Copies the live match into a serializable record and back again. On the sending side SaveData
 * fills the record from CONTROLLER, AutoSave and the team lists; on the receiving side IsWhole
 * must have accepted the record before LoadData writes it out, because loading has no way to undo
 * a half-finished job. SnapshotFields decides which figures belong to each part, and the same
 * field sets serve for saving, checking and loading. MemoryPack writes the fields in declaration
 * order, so that order is part of the format.
 */
using MemoryPack;

namespace Tarlons.Game;

/// <summary>
/// The state of the match between two balls, for a member that has fallen behind. The receiver takes over the sender's
/// point of view, team indices included.
/// </summary>
[MemoryPackable]
public sealed partial class MultiplayerGameData
{
    /// <summary>
    /// Looked up at each use, so the record reads and writes whichever instance is playing at that
    /// moment.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const int PlayersInATeam = 11;

    /// <summary>
    /// LoadData picks entries of TeamList by the first two of these, so IsWhole admits only 0 or 1.
    /// It checks that the keys are present first, since looking up a missing one would throw.
    /// </summary>
    private static readonly string[] TeamIndexKeys =
    [
        "myTeamIndex",
        "opponentTeamIndex",
        "BatTeamIndex",
        "BowlTeamIndex",
        "BattingTeamIndex",
        "BowlingTeamIndex",
    ];

    /// <summary>
    /// A fresh record has a value for each controller field: zero, apart from noBallFacedBatsmanId,
    /// which keeps the value that CONTROLLER gives.
    /// </summary>
    public Dictionary<string, int> controllerGameData = SnapshotFields.Controller.Zeros(
        except: ("noBallFacedBatsmanId", CONTROLLER.noBallFacedBatsmanId)
    );
    public Dictionary<string, int> AutoSaveGameData = SnapshotFields.Over.Zeros();
    public TeamDataCarrier myteamDataCarrier = Score(new() { overData = "" });
    public TeamDataCarrier oppteamDataCarrier = Score(new() { overData = "" });
    public List<PlayingTeamDataCarrier> playingTeamDataCarriers = EmptyEleven();
    public List<PlayingTeamDataCarrier> oppTeamDataCarriers = EmptyEleven();
    public string MyteamInningsPlayed = "";
    public string OppoTeamInningsPlayed = "";
    public string overdata = "";
    public string ballUpdate = "";
    public bool waitingForOpeners;
    public int CBowlerSpec;

    /// <summary>Whether a received record can be loaded to its end.</summary>
    public bool IsWhole() =>
        SnapshotFields.Controller.AreAllIn(controllerGameData)
        && TeamIndexKeys.All(key => controllerGameData[key] is 0 or 1)
        && SnapshotFields.Over.AreAllIn(AutoSaveGameData)
        && SnapshotFields.Team.AreAllIn(myteamDataCarrier?.myTeamData)
        && SnapshotFields.Team.AreAllIn(oppteamDataCarrier?.myTeamData)
        && IsEleven(playingTeamDataCarriers)
        && IsEleven(oppTeamDataCarriers);

    /// <summary>
    /// Reads the state as it stands, so the caller brings it up to date first, as TakeSnapshot does
    /// with UpdateData. The two scores are chosen by team index, whereas the elevens come from
    /// positions 0 and 1 of PlayingTeamList.
    /// </summary>
    public void SaveData()
    {
        controllerGameData = SnapshotFields.Controller.ReadFrom(null);
        AutoSaveGameData = SnapshotFields.Over.ReadFrom(null);
        (overdata, ballUpdate) = (CONTROLLER.overData, AutoSave.ballUpdate);
        (waitingForOpeners, CBowlerSpec) = (AutoSave.waitingForOpeners, AutoSave.CBowlerSpec);
        myteamDataCarrier = Score(CONTROLLER.TeamList[CONTROLLER.myTeamIndex]);
        oppteamDataCarrier = Score(CONTROLLER.TeamList[CONTROLLER.opponentTeamIndex]);
        (playingTeamDataCarriers, MyteamInningsPlayed) = Figures(CONTROLLER.PlayingTeamList[0]);
        (oppTeamDataCarriers, OppoTeamInningsPlayed) = Figures(CONTROLLER.PlayingTeamList[1]);
    }

    /// <param name="arrangeBattingOrder">
    /// Runs once the batting side is known and before the players' figures are loaded, for those go by position.
    /// </param>
    public void LoadData(Action? arrangeBattingOrder = null)
    {
        // Must come first: the team indices written here choose the TeamList entries below. If the
        // sender's myTeamIndex is 1, its own score lands in entry 1 here too, whatever this
        // device's index was before.
        SnapshotFields.Controller.WriteTo(null, controllerGameData);
        SnapshotFields.Over.WriteTo(null, AutoSaveGameData);
        (CONTROLLER.overData, AutoSave.ballUpdate) = (overdata, ballUpdate);
        (AutoSave.waitingForOpeners, AutoSave.CBowlerSpec) = (waitingForOpeners, CBowlerSpec);
        LoadScore(CONTROLLER.TeamList[CONTROLLER.myTeamIndex], myteamDataCarrier);
        LoadScore(CONTROLLER.TeamList[CONTROLLER.opponentTeamIndex], oppteamDataCarrier);
        // ApplySnapshot passes the sender's batting order here. Run after the figures, it would
        // leave them with the wrong players.
        arrangeBattingOrder?.Invoke();
        LoadFigures(CONTROLLER.PlayingTeamList[0], playingTeamDataCarriers, MyteamInningsPlayed);
        LoadFigures(CONTROLLER.PlayingTeamList[1], oppTeamDataCarriers, OppoTeamInningsPlayed);
    }

    private static TeamDataCarrier Score(TeamInfo team) =>
        new() { myTeamData = SnapshotFields.Team.ReadFrom(team), overdata = team.overData };

    /// <summary>
    /// Takes at most eleven players; a shorter list gives a record that IsWhole refuses.
    /// </summary>
    private static (List<PlayingTeamDataCarrier>, string) Figures(PlayingTeamInfo team) =>
        ([.. team.PlayerList.Take(PlayersInATeam).Select(Figures)], team.inningsPlayed);

    private static PlayingTeamDataCarrier Figures(PlayerInfo player) =>
        new()
        {
            playerData = SnapshotFields.Player.ReadFrom(player),
            ballstatus = player.BatsmanList.Status,
            ballstatus1 = player.BatsmanList.Status1,
        };

    /// <summary>
    /// Creates a separate object for each place, so that filling in one player's figures can't
    /// change another's.
    /// </summary>
    private static List<PlayingTeamDataCarrier> EmptyEleven() =>
        [
            .. Enumerable
                .Range(0, PlayersInATeam)
                .Select(_ => new PlayingTeamDataCarrier
                {
                    playerData = SnapshotFields.Player.Zeros(),
                    ballstatus = "",
                }),
        ];

    /// <summary>
    /// A missing list fails the count, since null is not equal to 11, and the players are then not
    /// looked at.
    /// </summary>
    private static bool IsEleven(List<PlayingTeamDataCarrier>? players) =>
        players?.Count == PlayersInATeam && players.All(player => SnapshotFields.Player.AreAllIn(player?.playerData));

    private static void LoadScore(TeamInfo team, TeamDataCarrier score)
    {
        SnapshotFields.Team.WriteTo(team, score.myTeamData);
        team.overData = score.overdata;
    }

    /// <summary>
    /// Pairs players and entries by position and stops at the shorter list: with eleven entries, a
    /// twelfth player would keep his old figures.
    /// </summary>
    private static void LoadFigures(PlayingTeamInfo team, List<PlayingTeamDataCarrier> figures, string inningsPlayed)
    {
        foreach (var (player, entry) in team.PlayerList.Zip(figures))
        {
            SnapshotFields.Player.WriteTo(player, entry.playerData);
            (player.BatsmanList.Status, player.BatsmanList.Status1) = (entry.ballstatus, entry.ballstatus1);
        }
        team.inningsPlayed = inningsPlayed;
    }
}
