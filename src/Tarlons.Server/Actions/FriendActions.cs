namespace Tarlons.Server;

/// <summary>Finding players, and making and ending friendships.</summary>
internal static class FriendActions
{
    private const int MostFriends = 100;

    /// <summary>
    /// How many requests from strangers, who have never played the user, wait at once: a crowd of them cannot push an
    /// opponent's request out of the list.
    /// </summary>
    private const int MostFromStrangers = 20;
    private const int MostFound = 20;

    // Names that hold a text's runs of three letters, past which a search walks the names in order.
    private const int MostCandidates = 1000;
    private const int Accept = 1;
    private const int DeclineOrRemove = 2;
    private const int NotPossible = 2;

    private static readonly Func<CareerDb, long, IEnumerable<Friendship>> Ties = EF.CompileQuery(
        (CareerDb db, long id) => db.Friendships.Where(tie => tie.FromId == id || tie.ToId == id)
    );

    /// <summary>How a listed player stands to the user.</summary>
    private enum Relation
    {
        Asked,
        Friend,
        Stranger,
        Asking,
    }

    /// <summary>Players whose names hold the text, the closest fit first.</summary>
    public static Reply Find(Call call)
    {
        long id = call.User.Id;
        string text = NameLooks.Skeleton(call.Form.Text("username", 1, 64));
        var found = Holding(call.Db, text)
            .Where(account => account.Id != id && account.NameKey.Contains(text))
            .OrderBy(account => account.NameKey.Length)
            .ThenBy(account => account.NameKey)
            .Take(MostFound);
        return Rows(call, found, TiesOf(call));
    }

    /// <summary>
    /// The careers that may hold the text, as few as can be told cheaply. Where few names hold its runs of three letters,
    /// they are all; otherwise the names are walked shortest first, in the order of the list, and many hold it, so the
    /// walk soon finds the list's worth.
    /// </summary>
    private static IQueryable<Account> Holding(CareerDb db, string text)
    {
        if (text.Length < 3)
            return db.Accounts;
        string phrase = $"\"{text.Replace("\"", "\"\"", StringComparison.Ordinal)}\"";
        var few = db
            .Database.SqlQuery<long>(
                $"SELECT rowid AS \"Value\" FROM \"NameTrigrams\" WHERE \"NameTrigrams\" MATCH {phrase} LIMIT {MostCandidates + 1}"
            )
            .ToList();
        return few.Count <= MostCandidates ? db.Accounts.Where(account => few.Contains(account.Id)) : db.Accounts;
    }

    public static Reply List(Call call) => Listed(call, tie => tie.Accepted);

    public static Reply RequestList(Call call) => Listed(call, tie => !tie.Accepted && tie.ToId == call.User.Id);

    public static Reply Request(Call call)
    {
        var (user, other) = (call.User, call.UserIn("friend_id", Status.Stale));
        var ties = TiesOf(call);
        string? obstacle = RelationTo(other.Id, user.Id, ties) switch
        {
            _ when other == user => "You cannot send a friend request to yourself.",
            Relation.Friend => $"You and {other.UserName} are already friends.",
            Relation.Asked => $"You have already sent {other.UserName} a friend request.",
            Relation.Asking => $"{other.UserName} has already sent you a friend request.",
            _ when !HasRoom(user.Id, ties) => "Your friends list is full.",
            _ => null,
        };
        if (obstacle is not null)
            throw new Refusal(obstacle, NotPossible);
        bool stranger = !HavePlayed(call, user.Id, other.Id);
        Refusal.Unless(
            !stranger || StrangersAsking(call, other.Id) < MostFromStrangers,
            $"{other.UserName} has too many friend requests just now. Please try again later.",
            NotPossible
        );

        call.Db.Friendships.Add(new Friendship { FromId = user.Id, ToId = other.Id });
        call.Presence.Push(other.Id, $"challengedata|2|{user.UserName}|{user.Id}", call.Now, stranger);
        return new Reply();
    }

    public static Reply Respond(Call call)
    {
        var (id, otherId) = (call.User.Id, call.Form.Id("friend_id"));
        int response = call.Form.Int("response", Accept, DeclineOrRemove);
        var ties = TiesOf(call);
        var tie = ties.Find(tie => tie.Other(id) == otherId)
            ?? throw new Refusal("That request or friendship no longer exists.", Status.Stale);
        if (response == DeclineOrRemove)
        {
            call.Db.Friendships.Remove(tie);
        }
        else if (!tie.Accepted)
        {
            Refusal.Unless(tie.ToId == id, "Only the player you asked can accept that request.", NotPossible);
            Refusal.Unless(HasRoom(id, ties), "Your friends list is full.", NotPossible);
            tie.Accepted = true;
        }
        return new Reply();
    }

    /// <summary>Whether the two have sat in one match, whether or not it counted.</summary>
    private static bool HavePlayed(Call call, long one, long other) =>
        call.Db.Seats.Any(seat =>
            seat.AccountId == one && seat.Match.Seats.Any(opponent => opponent.AccountId == other)
        );

    private static int StrangersAsking(Call call, long id)
    {
        var opponents = call
            .Db.Seats.Where(seat => seat.AccountId == id)
            .SelectMany(seat => seat.Match.Seats)
            .Select(seat => seat.AccountId);
        return call.Db.Friendships.Count(tie => tie.ToId == id && !tie.Accepted && !opponents.Contains(tie.FromId));
    }

    /// <summary>The sender's friendships, and the requests from him and to him.</summary>
    public static List<Friendship> TiesOf(Call call) => [.. Ties(call.Db, call.UserId)];

    /// <summary>What one user may know of another.</summary>
    public static JsonObject Card(Call call, Account user) =>
        new()
        {
            ["friend_id"] = user.Id.ToString(),
            ["username"] = user.UserName,
            ["team_name"] = user.Team.Name,
            ["skill"] = user.SkillRating.ToString(),
            ["flag_design"] = user.Team.FlagDesign,
            ["flag_color"] = user.Team.FlagColors,
            ["logintype"] = user.LoginType,
            ["user_image_url"] = "",
            ["online_state"] = call.Presence.StateOf(user.Id, call.Now),
        };

    // Requests from others do not count, or strangers could fill a user's list.
    private static bool HasRoom(long id, List<Friendship> ties) =>
        ties.Count(tie => tie.Accepted || tie.FromId == id) < MostFriends;

    private static Relation RelationTo(long otherId, long id, List<Friendship> ties) =>
        ties.Find(tie => tie.Other(id) == otherId) switch
        {
            null => Relation.Stranger,
            { Accepted: true } => Relation.Friend,
            var request => request.FromId == id ? Relation.Asked : Relation.Asking,
        };

    private static Reply Listed(Call call, Predicate<Friendship> wanted)
    {
        var ties = TiesOf(call);
        var ids = ties.FindAll(wanted).Take(MostFriends).Select(tie => tie.Other(call.User.Id)).ToList();
        return Rows(
            call,
            call.Db.Accounts.Where(account => ids.Contains(account.Id)).OrderBy(account => account.NameKey),
            ties
        );
    }

    // The game shows its "nothing here" label on a status other than 1, not on an empty list.
    private static Reply Rows(Call call, IQueryable<Account> users, List<Friendship> ties)
    {
        var rows = Reply.List(users.AsNoTracking(), user =>
        {
            var row = Card(call, user);
            row["friend"] = (int)RelationTo(user.Id, call.User.Id, ties);
            return row;
        });
        return rows.Count == 0 ? new Reply(Status.Declined) : new Reply { ["list"] = rows };
    }
}
