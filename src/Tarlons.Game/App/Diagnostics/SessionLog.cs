namespace Tarlons.Game;

/// <summary>
/// The few lines that tell a sitting's story in the log, whatever the debug switch says: what a player can send us when
/// something went wrong.
/// </summary>
public static class SessionLog
{
    public static void SignedIn(string userId, string loginType, bool newUser) =>
        Log.Info(
            $"Signed in as {(userId == "" ? "an account still to be named" : $"user {userId}")} "
                + $"({(newUser ? "new" : "returning")}, {LoginKind(loginType)})."
        );

    /// <param name="room">The wager room's name.</param>
    public static void SearchStarted(string room, string kind) =>
        Log.Info($"Searching for an opponent in {room} ({kind}).");

    /// <param name="how">How it ended, as a clause: "found user 7 after 4 s", "no opponent found in 30 s".</param>
    public static void SearchEnded(string how) => Log.Info($"Search ended: {how}.");

    public static void MatchStarted() =>
        Log.Info(
            $"Match started in room {Quoted(CONTROLLER.RealtimeRoomID)}: {Side(CONTROLLER.myTeamIndex)} against "
                + $"{Side(CONTROLLER.opponentTeamIndex)}, {CONTROLLER.Overs[CONTROLLER.oversSelectedIndex]} overs, "
                + $"{Kind(CONTROLLER.PlayMode)}."
        );

    /// <summary>
    /// With the scores that the boards show, also when a forfeit decided the match. A spectator, who neither won nor
    /// lost, is told which side won.
    /// </summary>
    public static void MatchEnded(string verdict, bool byForfeit, bool connectionLost) =>
        Log.Info(
            $"Match ended in room {Quoted(CONTROLLER.RealtimeRoomID)}: {AsSeenBy(verdict)}{(byForfeit ? " by forfeit" : "")}, "
                + $"{Score(CONTROLLER.myTeamIndex)} against {Score(CONTROLLER.opponentTeamIndex)}"
                + (connectionLost ? ", the connection lost." : ".")
        );

    /// <summary>A match that the game left unfinished when it closed, as the server settled it at the next start.</summary>
    public static void MatchSettled(string match, string result) =>
        Log.Info(
            $"Match {Quoted(match)}, left unfinished when the game closed, was settled: "
                + result switch
                {
                    "WON" => "won.",
                    "LOSS" => "lost.",
                    "TIE" => "tied.",
                    _ => "called off.",
                }
        );

    private static string AsSeenBy(string verdict) =>
        !MultiplayerManager.Instance.IsSpectator() ? verdict
        : verdict == "won" ? $"{Side(CONTROLLER.myTeamIndex)} won"
        : verdict == "lost" ? $"{Side(CONTROLLER.opponentTeamIndex)} won"
        : verdict;

    private static TeamInfo? Team(int index) =>
        index >= 0 && index < CONTROLLER.TeamList.Length ? CONTROLLER.TeamList[index] : null;

    private static string Side(int index) => Team(index) is { } team ? Quoted(team.teamName) : "?";

    private static string Score(int index) => Team(index) is { } team ? CardFigures.Score(team) : "?";

    private static string Quoted(string? text) => $"\"{text}\"";

    private static string Kind(int playMode) =>
        playMode switch
        {
            PlayModes.OneAgainstOne => "one against one",
            PlayModes.FriendLobby => "a friend's room",
            PlayModes.Hosted => "a hosted room",
            PlayModes.TwoAgainstTwo => "two against two",
            _ => $"a match of kind {playMode}",
        };

    private static string LoginKind(string loginType) =>
        loginType switch
        {
            LoginTypes.Guest => "guest",
            LoginTypes.Games => "games account",
            LoginTypes.Social => "social account",
            _ => $"sign-in {Quoted(loginType)}",
        };
}
