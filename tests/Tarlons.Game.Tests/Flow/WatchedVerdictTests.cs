using System.Linq.Expressions;
using Tarlons.Realtime;

namespace Tarlons.Game.Tests;

/// <summary>
/// A hosted room's spectator watches from the match Player's side: a verdict that either player sends him names the
/// winner that the players' own screens name.
/// </summary>
public sealed class WatchedVerdictTests : OnTheGround
{
    private const int MasterId = 2;
    private const int PlayerId = 3;

    private static readonly RemoteCalls Calls = new(typeof(MultiplayerManager));

    /// <summary>The verdicts that a player's device sends to the others.</summary>
    private static readonly Dictionary<string, Expression<Action>> Sent = new()
    {
        // The sender's device calls the match its own, the bowler's delivery never having come.
        ["his own win, forced"] = () => MultiplayerManager.Instance.ShowForceResult(0),
        // The sender idled, or was away too often, and was put out of the match: the room knows his seat, whatever
        // seat his message names.
        ["that he is put out"] = () => MultiplayerManager.Instance.KickMeCauseOfAFK(TarlonPlayerType.Player),
        ["that he bowled too many extras"] = () => MultiplayerManager.Instance.ExtrasWin(WinReason.TooManyExtras),
    };

    /// <summary>
    /// What a player sends, who sends it, whether the spectator's own line was cut earlier in the match, and whether the
    /// Player, from whose side he watches, wins.
    /// </summary>
    public static TheoryData<string, int, bool, bool> Verdicts =>
        new()
        {
            { "his own win, forced", PlayerId, false, true },
            { "his own win, forced", MasterId, false, false },
            { "that he is put out", PlayerId, false, false },
            { "that he is put out", MasterId, false, true },
            { "that he is put out", MasterId, true, true },
            { "that he bowled too many extras", PlayerId, false, false },
            { "that he bowled too many extras", MasterId, false, true },
            { "that he bowled too many extras", MasterId, true, true },
        };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void A_spectator_names_the_players_winner(string verdict, int sender, bool lineWasCut, bool playerWins)
    {
        MultiplayerManager.isOneTimeNetworkDisabled = lineWasCut;
        (CONTROLLER.PlayMode, CONTROLLER.GameStarted) = (PlayModes.Hosted, true);
        (CONTROLLER.ud_UserName, CONTROLLER.OpponentGooglePlayUserName) = ("Chitra", "Ben");
        SceneServices.Add<AnalyticsController>();
        HVWebRequest.instance = null!;
        SceneServices.Add<HVWebRequest>();
        SceneServices.Add<AdIntegrate>();
        (CONTROLLER.PlayingTeamList[0].teamName, CONTROLLER.PlayingTeamList[1].teamName) = ("Home", "Away");
        var net = MultiplayerManager.Instance;
        var model = ground.GameModelScript;
        (net.InterruptsScreenScript, net.RealtimeReconnectionScript, net.GameModelScript) = (
            Scenes.Find<InterruptTimeStop>()!,
            Scenes.Find<RealtimeReconnection>()!,
            model
        );
        net.playerType = TarlonPlayerType.Spectator;
        net.roomInfo = new()
        {
            tarlonsPlayers =
            [
                new() { Id = MasterId, PlayerType = TarlonPlayerType.Master },
                new() { Id = PlayerId, PlayerType = TarlonPlayerType.Player },
            ],
        };
        try
        {
            var (name, arguments) = Calls.Describe(Sent[verdict]);
            net.OnCall(new(name, arguments, sender));

            Assert.True(model.GameOverScreenScript.IsVisible, "the verdict shows no result");
            Assert.Equal(playerWins ? "Chitra WON" : "Ben WON", model.GameOverScreenScript.WinOrLostStatus.Text);
        }
        finally
        {
            net.TarlonsSpecResetMe();
            MultiplayerManager.isOneTimeNetworkDisabled = false;
            (CONTROLLER.GameStarted, CONTROLLER.PlayMode) = (false, PlayModes.OneAgainstOne);
            (CONTROLLER.OnlyLoser, CONTROLLER.OnlyWinner, CONTROLLER.IsInterrupt) = (false, false, false);
        }
    }
}
