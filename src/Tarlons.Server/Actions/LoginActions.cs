using System.Net;

namespace Tarlons.Server;

/// <summary>Making, entering, leaving and deleting an account.</summary>
internal static class LoginActions
{
    private const string Guest = "gu";
    private const int NewUser = 2;
    private const int NameTaken = 3;

    // No vowels and no look-alikes, since players read lobby codes out to each other.
    private const string LobbyLetters = "bcdfghjkmnpqrstvwxz";

    private static readonly Func<CareerDb, string, DateTime, int> MadeSince = EF.CompileQuery(
        (CareerDb db, string household, DateTime since) =>
            db.Accounts.Count(account => account.MadeFrom == household && account.MadeAt > since)
    );

    // Where every IPv6 account of the hour was made from, to count those of one network.
    private static readonly Func<CareerDb, DateTime, IEnumerable<string>> MadeFromIPv6Since = EF.CompileQuery(
        (CareerDb db, DateTime since) =>
            db
                .Accounts.Where(account => account.MadeAt > since && account.MadeFrom.Contains(':'))
                .Select(account => account.MadeFrom)
    );

    public static Reply ServerDetails(Call call) => new() { ["current_time"] = Reply.Time(call.Now) };

    /// <summary>A game fetches its pushes with its user's secret, so there is nothing to store.</summary>
    public static Reply RegisterDevice(Call call) => new();

    public static Reply LogIn(Call call)
    {
        var (type, hash, account) = SignIn(call);
        if (account is null && type != Guest)
            return Welcome(call, new Reply(NewUser));

        account ??= Create(call, type, hash, FreeNames(call, "Guest").First());
        bool isNew = type == Guest && !account.Welcomed;
        return Admit(call, account, isNew ? Welcome(call, new Reply(NewUser)) : new Reply());
    }

    public static Reply Register(Call call)
    {
        var (type, hash, account) = SignIn(call);
        string name = Form.Name("user name", call.Form.Raw("uname"), NameLimits.UserNameMin, NameLimits.UserNameMax);
        if (account is null && IsTaken(call, name))
            return new Reply(NameTaken)
            {
                ["suggestions"] = Reply.List(FreeNames(call, name).Distinct().Take(3), free => free),
            };
        return Admit(call, account ?? Create(call, type, hash, name), new Reply());
    }

    public static Reply LogOut(Call call)
    {
        call.User.SecretHash = null;
        call.Passes.End(call.User.Id);
        call.Presence.Leave(call.User.Id);
        return new Reply();
    }

    public static Reply Delete(Call call)
    {
        long id = call.User.Id;
        Refusal.Unless(
            Secrets.Hash(call.Form.Raw("us")) == call.User.SecretHash,
            "Please sign in again to delete your account."
        );
        foreach (var seat in Settlement.OpenSeats(call))
            Settlement.Forfeit(call, seat);
        call.Db.Seats.Where(seat => seat.AccountId == id)
            .ExecuteUpdate(set => set.SetProperty(seat => seat.UserName, "Retired player"));
        call.Db.Accounts.Remove(call.User);
        call.DeletedAccounts.Deleted(call.User, call.Now);
        call.Passes.End(id);
        call.Presence.Leave(id);
        return new Reply();
    }

    // A device id or sign-in id is all that logs a user in, so it is kept like a password.
    private static (string Type, string Hash, Account? Account) SignIn(Call call)
    {
        string type = call.Form.Matching("logintype", "gu|gp|fb");
        string hash = Secrets.Hash($"{type}:{call.Form.Text("uid", 8, 128)}");
        return (type, hash, call.Db.Accounts.FirstOrDefault(account => account.SignInHash == hash));
    }

    private static Reply Welcome(Call call, Reply reply)
    {
        reply["coins"] = call.Settings.Welcome.Coins;
        reply["tokens"] = call.Settings.Welcome.Tokens;
        return reply;
    }

    // A new secret replaces the last one, and so does the room pass made for it, so an account is played from one
    // place at a time.
    private static Reply Admit(Call call, Account account, Reply reply)
    {
        string secret = call.Secrets.Hex(48);
        account.SecretHash = Secrets.Hash(secret);
        call.Passes.End(account.Id);
        reply["userid"] = account.Id.ToString();
        reply["us"] = secret;
        return reply;
    }

    private static Account Create(Call call, string type, string signInHash, string name)
    {
        // Counted among the accounts stored, so that a restart gives no address a new hour, and a sign-up that could
        // not be stored uses up nothing of it; those deleted since count too. The households of one IPv6 network make a
        // few households' worth between them.
        var (household, hourAgo) = (call.Household.ToString(), call.Now - TimeSpan.FromHours(1));
        int perAddress = call.Settings.FairPlay.AccountsPerAddressPerHour;
        Refusal.Unless(
            MadeSince(call.Db, household, hourAgo) + call.DeletedAccounts.MadeSince(household, hourAgo) < perAddress
                && (
                    call.Settings.Households.NetworkOf(call.Household) is not { } network
                    || MadeInNetworkSince(call, network, hourAgo) < call.Settings.Households.NetworkShare(perAddress)
                ),
            "Too many new players have joined from your address. Please try again in an hour."
        );
        var account = new Account
        {
            LoginType = type,
            SignInHash = signInHash,
            UserName = name,
            NameKey = NameLooks.Skeleton(name),
            LobbyCode = FreeLobbyCode(call),
            MadeFrom = household,
            MadeAt = call.Now,
        };
        var welcome = call.Settings.Welcome;
        account.Wallet.Credit(welcome.Coins, welcome.Tokens);
        foreach (var kind in Enum.GetValues<BoostKind>())
            account.Wallet.AddBoosts(kind, welcome.Boosts);

        var team = new StartingTeam(call.Settings.Squad, call.Random);
        team.Dress(account);
        call.Db.Accounts.Add(account);
        call.Db.SaveChanges();
        call.Db.Cricketers.AddRange(team.Players(account.Id));
        return account;
    }

    private static int MadeInNetworkSince(Call call, IPAddress network, DateTime since)
    {
        bool Within(string madeFrom) =>
            IPAddress.TryParse(madeFrom, out var address)
            && network.Equals(call.Settings.Households.NetworkOf(address));
        return MadeFromIPv6Since(call.Db, since).Count(Within) + call.DeletedAccounts.MadeSince(Within, since);
    }

    /// <summary>Whether the name is, or looks like, one that is reserved or that another player has.</summary>
    private static bool IsTaken(Call call, string name)
    {
        string key = NameLooks.Skeleton(name);
        return NameLooks.IsReserved(name) || call.Db.Accounts.Any(account => account.NameKey == key);
    }

    /// <summary>Names that nobody has: the stem with a number, which grows longer as the short ones prove taken.</summary>
    private static IEnumerable<string> FreeNames(Call call, string stem)
    {
        for (int tries = 0; ; tries++)
        {
            int least = (int)Math.Pow(10, Math.Min(3 + tries / 5, 8));
            string number = call.Random.Next(least, 10 * least).ToString();
            string name = stem[..Math.Min(stem.Length, NameLimits.UserNameMax - number.Length)] + number;
            if (!IsTaken(call, name))
                yield return name;
        }
    }

    private static string FreeLobbyCode(Call call)
    {
        string code;
        do code = call.Random.GetString(LobbyLetters, 6);
        while (call.Db.Accounts.Any(account => account.LobbyCode == code));
        return code;
    }
}
