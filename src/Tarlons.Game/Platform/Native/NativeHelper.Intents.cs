namespace Tarlons.Game;

// What reaches the game from outside: the link that it was started with, and invitations. Each is handed over once.
public sealed partial class NativeHelper
{
    public const string ChallengeKey = "CHALLENGE";

    private const string LinkQuery = "HvQuery=";
    private const string FriendRoom = "CAF";

    private readonly Queue<string> challenges = [];
    private bool isLinkTaken;

    /// <summary>An invitation has arrived while the game runs; fetch it with <see cref="checkAnyNewIntent"/>.</summary>
    public event Action? IntentArrived;

    /// <summary>The room and its kind, joined by a bar, from a share link or a bare room code.</summary>
    public static string RoomOf(string link)
    {
        var query = link.IndexOf(LinkQuery, StringComparison.Ordinal);
        var room = query < 0 ? link.Trim() : Uri.UnescapeDataString(link[(query + LinkQuery.Length)..].Split('&')[0]);
        return link == "" || room.Contains('|') ? room : $"{room}|{FriendRoom}";
    }

    public void checkAnyNewHvQueryInIntent(Action<string> answer)
    {
        var link = isLinkTaken ? null : World.Current.TryService<LaunchLink>();
        isLinkTaken = true;
        answer(link == null ? "" : RoomOf(link.Text));
    }

    public void checkAnyNewIntent(string key, Action<string> answer) =>
        answer(key == ChallengeKey && challenges.TryDequeue(out var data) ? data : "");

    /// <summary>A desktop game comes from no store, so it has no referrer.</summary>
    public void getTheInstallReferrer(Action<string> answer) => answer("direct");

    public void ReceiveChallenge(string data)
    {
        challenges.Enqueue(data);
        IntentArrived?.Invoke();
    }
}
