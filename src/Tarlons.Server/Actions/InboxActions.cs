/*
 * Shows a user's messages a page at a time, counts what awaits him, and marks or deletes single
 * messages. Messages enter through Deliver, which the milestone here, the lobby's invitations and
 * hosted results call, and which makes room before it adds. Reading and trimming share one query,
 * Inbox, and rely on its newest-first order. Changes are left on the call's database context;
 * nothing here saves them.
 */
namespace Tarlons.Server;

/// <summary>A user's messages, newest first.</summary>
internal static class InboxActions
{
    private const int PageSize = 6;
    private const int MostKept = 5 * PageSize;

    /// <summary>How many strangers' invitations an inbox keeps, beside and never in place of the player's own messages.</summary>
    private const int MostFromStrangers = PageSize;
    private const int MarkRead = 1;
    private const int Delete = 2;
    private const int Fifty = 2;

    /// <summary>
    /// Counts requests by the same rule as the friends' RequestList: sent to the user and not yet
    /// accepted.
    /// </summary>
    private static readonly Func<CareerDb, long, int> FriendRequests = EF.CompileQuery(
        (CareerDb db, long id) => db.Friendships.Count(tie => tie.ToId == id && !tie.Accepted)
    );
    private static readonly Func<CareerDb, long, int> Unread = EF.CompileQuery(
        (CareerDb db, long id) => db.Messages.Count(message => message.ToId == id && !message.Read)
    );

    public static Reply Counts(Call call)
    {
        long id = call.UserId;
        return new Reply
        {
            ["list"] = new JsonObject
            {
                ["friend_request"] = FriendRequests(call.Db, id),
                ["inbox"] = Unread(call.Db, id),
            },
        };
    }

    public static Reply Page(Call call)
    {
        // An empty page field means the first page.
        int asked = call.Form.Raw("page") == "" ? 1 : call.Form.Int("page", 1);
        // The whole inbox is loaded, since the totals need it; Deliver's limits keep that to about
        // 30 + 6 messages.
        var pages = Inbox(call, call.User.Id)
            .AsNoTracking()
            .Include(message => message.From)
            .AsEnumerable()
            .Chunk(PageSize)
            .ToList();
        if (pages.Count == 0)
            return new Reply(Status.Declined);
        // A page past the end shows the last one: 14 messages make pages of 6, 6 and 2, and asking
        // for page 9 gives the third.
        return new Reply
        {
            ["total_pages"] = pages.Count,
            ["total_msgs"] = pages.Sum(page => page.Length),
            ["list"] = Reply.List(pages[Math.Min(asked, pages.Count) - 1], message => Row(call, message)),
        };
    }

    public static Reply ReadOrDelete(Call call)
    {
        int action = call.Form.Int("message_action", MarkRead, Delete);
        var message = call.Db.Messages.Find(call.Form.Id("message_id"));
        // Another user's message gets the same answer as a missing one, so ids cannot be probed.
        if (message is null || message.ToId != call.User.Id)
            throw new Refusal("That message no longer exists.", Status.Stale);
        if (action == Delete)
            call.Db.Messages.Remove(message);
        else
            message.Read = true;
        return new Reply();
    }

    public static Reply Milestone(Call call)
    {
        // Called only for its check; the value is not used.
        call.Form.Int("message_status", Fifty, Fifty);
        Deliver(
            call,
            new Message
            {
                ToId = call.User.Id,
                Title = "Half-century!",
                Body = $"A batsman of {call.User.Team.Name} has scored his first fifty. Well batted!",
            }
        );
        return new Reply();
    }

    /// <summary>
    /// Puts a message into an inbox; a full one loses its oldest of the same kind, so that strangers can only push out
    /// one another's invitations.
    /// </summary>
    public static void Deliver(Call call, Message message)
    {
        message.SentAt = call.Now;
        bool stranger = message.FromStranger;
        var sameKind = Inbox(call, message.ToId).Where(kept => kept.FromStranger == stranger);
        // One place is left for the newcomer: the newest 29 of the player's own kind stay, or the
        // newest 5 from strangers, and the rest go.
        call.Db.Messages.RemoveRange(sameKind.Skip((stranger ? MostFromStrangers : MostKept) - 1));
        call.Db.Messages.Add(message);
    }

    /// <summary>
    /// Ids stand in for age; with the order reversed, Deliver would drop the newest messages.
    /// </summary>
    private static IQueryable<Message> Inbox(Call call, long userId) =>
        call.Db.Messages.Where(message => message.ToId == userId).OrderByDescending(message => message.Id);

    /// <summary>
    /// Needs From loaded, as Page does with Include, or a player's message would pass for one
    /// without a sender.
    /// </summary>
    private static JsonObject Row(Call call, Message message)
    {
        var row = new JsonObject
        {
            ["msg_id"] = message.Id.ToString(),
            ["message_type"] = message.Room == "" ? 0 : 1,
            ["message_from"] = message.From is null ? 1 : 2,
            ["view_status"] = message.Read ? 1 : 0,
            ["time"] = Ago(call.Now - message.SentAt),
            ["title"] = message.Title,
            ["body"] = message.Body,
            ["message_link"] = message.Room,
        };
        if (message.From is { } sender)
            row["user_details"] = FriendActions.Card(call, sender);
        return row;
    }

    // An age reads the same in every time zone.
    private static string Ago(TimeSpan age) =>
        age switch
        {
            { Days: > 1 } => $"{age.Days} days ago",
            { Days: 1 } => "1 day ago",
            { Hours: > 0 } => $"{age.Hours} h ago",
            { Minutes: > 0 } => $"{age.Minutes} min ago",
            _ => "Just now",
        };
}
