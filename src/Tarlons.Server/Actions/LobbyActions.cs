namespace Tarlons.Server;

/// <summary>Matches without a wager: a friend's lobby, and hosted silver and gold rooms.</summary>
internal static class LobbyActions
{
    // Host and master may both announce a hosted match, a few seconds apart.
    private static readonly TimeSpan SameStart = TimeSpan.FromMinutes(1);

    public static Reply MyLobby(Call call) => new() { ["my_lobby"] = call.User.LobbyCode };

    /// <summary>Leaves an invitation in a player's inbox, in place of any earlier one from the sender, and pushes it to his game.</summary>
    public static Reply Invite(Call call)
    {
        var (host, guest) = (call.User, call.UserIn("friend_id", Status.Stale));
        var (room, overs) = (call.Form.Room("room"), call.Form.Int("overs", 0, 20));
        Refusal.Unless(guest != host, "You cannot invite yourself.");
        bool friends = call.Db.Friendships.Any(tie =>
            tie.Accepted
            && ((tie.FromId == host.Id && tie.ToId == guest.Id) || (tie.FromId == guest.Id && tie.ToId == host.Id))
        );

        call.Db.Messages.Where(message => message.ToId == guest.Id && message.FromId == host.Id && message.Room != "")
            .ExecuteDelete();
        InboxActions.Deliver(
            call,
            new Message
            {
                ToId = guest.Id,
                FromId = host.Id,
                Room = room,
                FromStranger = !friends,
                Title = $"{host.UserName} has challenged you!",
                Body =
                    $"{host.UserName} is waiting for you in room {room}"
                    + (overs > 0 ? $" for a {overs}-over match." : "."),
            }
        );
        call.Presence.Push(guest.Id, $"challengedata|1|{host.UserName}|{room}", call.Now, !friends);
        return new Reply();
    }

    /// <summary>The host pays a token for each over after the first.</summary>
    public static Reply StartFriendMatch(Call call)
    {
        Refusal.Unless(call.UserIn("opid") != call.User, "You cannot play against yourself.");
        call.User.Wallet.Pay(tokens: call.Form.Int("over", 2, 4) - 1);
        return new Reply();
    }

    public static Reply HostingChoices(Call call)
    {
        var choices = call.User.Hosting;
        return new Reply
        {
            ["inbox"] = choices.ToInbox ? 1 : 0,
            ["email"] = choices.ByMail ? 1 : 0,
            ["mail_id"] = choices.Address,
        };
    }

    /// <summary>
    /// The mail choice is kept for the host's form; this server sends no mail. The address is taken as the host typed
    /// it: the gold form checks it only while mail is switched on, and the silver settings page not at all.
    /// </summary>
    public static Reply SaveHostingChoices(Call call)
    {
        call.User.Hosting = new HostingChoices
        {
            ToInbox = call.Form.Flag("inbox"),
            ByMail = call.Form.Flag("email"),
            Address = call.Form.Matching("mail_id", @"[^\p{C}]{1,254}"),
        };
        return new Reply();
    }

    /// <summary>
    /// Sent by the room's host or its master, who need not be one of the two players, but must be in the room. A host is
    /// kept only if he made the room, as a host does: a player who has merely been in somebody's room is no host of it.
    /// </summary>
    public static Reply StartHostedMatch(Call call)
    {
        var (first, second) = (call.UserIn("uid").Id, call.UserIn("oppUid").Id);
        var (room, since) = (call.Form.Room("MatchID"), call.Now - SameStart);
        var members = call.Room(room, call.User.Id);
        Refusal.Unless(members?.Of(call.User.Id) is { IsIn: true }, "You are not in that room.");
        Refusal.Unless(members!.Of(first) is not null && members.Of(second) is not null, "Those players are not here.");
        var match = call.Db.HostedMatches.FirstOrDefault(match =>
            match.RoomName == room
            && match.FirstPlayerId == first
            && match.SecondPlayerId == second
            && match.ResultText == null
            && match.StartedAt > since
        );
        if (match is null)
        {
            var hourAgo = call.Now - TimeSpan.FromHours(1);
            Refusal.Unless(
                call.Db.HostedMatches.Count(match => match.StarterId == call.User.Id && match.StartedAt > hourAgo)
                    < call.Settings.Matches.HostedMatchesPerHour,
                "You have started too many hosted matches in the last hour. Please try again later."
            );
            var host = call.Form.OptionalId("hostID");
            match = new HostedMatch
            {
                RoomName = room,
                Title = Plain(call.Form.Text("gametitle", 0, 100)),
                StarterId = call.User.Id,
                HostId = host is { } id && members.Maker == id ? host : null,
                FirstPlayerId = first,
                SecondPlayerId = second,
                StartedAt = call.Now,
            };
            call.Db.HostedMatches.Add(match);
            call.Db.SaveChanges();
        }
        return new Reply { ["match_id"] = match.Id.ToString() };
    }

    /// <summary>
    /// Every device that saw the match end may report. The first word of one of the two players is kept, and passed to
    /// the host if he asked for that; the others are answered and change nothing. The message comes from the player and
    /// never passes for one of the game's own.
    /// </summary>
    public static Reply HostedResult(Call call)
    {
        var match = call.Db.HostedMatches.Find(call.Form.Id("MatchID"));
        long reporter = call.User.Id;
        if (
            match is null
            || !new[] { match.FirstPlayerId, match.SecondPlayerId, match.HostId, match.StarterId }.Contains(reporter)
        )
            throw new Refusal("You were not part of that match.");
        bool isPlayer = reporter == match.FirstPlayerId || reporter == match.SecondPlayerId;
        if (match.ResultText is not null || !isPlayer)
            return new Reply();

        match.ResultText =
            $"{Plain(call.Form.Text("winText", 1, 400))} ({call.Form.Int("my_score")} - {call.Form.Int("opp_score")})";
        bool hostsRoom = match.HostId is { } hostId && call.Room(match.RoomName, reporter)?.Maker == hostId;
        if (hostsRoom && call.Db.Accounts.Find(match.HostId) is { Hosting.ToInbox: true })
        {
            string title = match.Title == "" ? "Match result" : $"Result: {match.Title}";
            InboxActions.Deliver(
                call,
                new Message
                {
                    ToId = match.HostId!.Value,
                    FromId = reporter,
                    Title = title,
                    Body = match.ResultText,
                }
            );
        }
        return new Reply();
    }

    /// <summary>One line with no markup, fit to be shown to somebody else.</summary>
    private static string Plain(string text) =>
        string.Join(' ', text.Split([' ', '\t', '\r', '\n', '<', '>'], StringSplitOptions.RemoveEmptyEntries));
}
