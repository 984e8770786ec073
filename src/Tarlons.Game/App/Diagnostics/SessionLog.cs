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

    public static void MatchStarted() =>
        Log.Info(
            $"Match started in room {Quoted(CONTROLLER.RealtimeRoomID)}: {Side(CONTROLLER.myTeamIndex)} against "
                + $"{Side(CONTROLLER.opponentTeamIndex)}, {CONTROLLER.totalOvers} overs, play mode {CONTROLLER.PlayMode}."
        );

    public static void MatchEnded(string verdict, int own, int other, bool connectionLost) =>
        Log.Info(
            $"Match ended in room {Quoted(CONTROLLER.RealtimeRoomID)}: {verdict}, {own} against {other}"
                + (connectionLost ? ", the connection lost." : ".")
        );

    private static string Side(int index) =>
        index >= 0 && index < CONTROLLER.TeamList.Length ? Quoted(CONTROLLER.TeamList[index]?.teamName) : "?";

    private static string Quoted(string? text) => $"\"{text}\"";

    private static string LoginKind(string loginType) =>
        loginType switch
        {
            LoginTypes.Guest => "guest",
            LoginTypes.Games => "games account",
            LoginTypes.Social => "social account",
            _ => $"sign-in {Quoted(loginType)}",
        };
}
