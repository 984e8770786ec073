namespace Tarlons.Server;

/// <summary>
/// Catches a request that arrives twice. A purchase carries no id of its own, but nobody confirms two within a second,
/// so the same form from the same user in that time gets the first one's reply and nothing is done again.
/// </summary>
internal sealed class RecentReplies
{
    private static readonly TimeSpan Window = TimeSpan.FromSeconds(1);

    private readonly Dictionary<(long User, string Form), ServerReply> replies = [];
    private readonly Queue<((long, string) Request, DateTime Expires)> byAge = [];

    public ServerReply? Find(long user, string form, DateTime now)
    {
        while (byAge.TryPeek(out var oldest) && oldest.Expires <= now)
            replies.Remove(byAge.Dequeue().Request);
        return replies.GetValueOrDefault((user, form));
    }

    /// <summary>Forgets a reply whose changes were undone after all, so that the same form sent again is carried out.</summary>
    public void Forget(long user, string form) => replies.Remove((user, form));

    public void Add(long user, string form, ServerReply reply, DateTime now)
    {
        replies[(user, form)] = reply;
        byAge.Enqueue(((user, form), now + Window));
    }
}
