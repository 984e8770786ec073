/*
 * Answers requests to view a squad and to change its players, its line-up or the team's look.
 * GetSquad is the read side: an id that belongs to a starting team is answered from that, others
 * from the database, and the owner's own page also gets unlock figures. SetSquad changes the
 * caller's loaded players in place, swaps before edits, and checks the line-up once at the end.
 * SetTeamChanges reads both identity and kit from the form before it takes any payment. Input that
 * breaks a rule is thrown out of the method, so a reply means that the checks on its path have
 * passed.
 */
namespace Tarlons.Server;

/// <summary>Reading and editing a squad, and a team's name, flag and kit.</summary>
internal static class SquadActions
{
    // Only the team's look of the owner, whose career the squad needs nothing else of.
    private static readonly Func<CareerDb, long, TeamLook?> LookOf = EF.CompileQuery(
        (CareerDb db, long id) =>
            db
                .Accounts.Where(account => account.Id == id)
                .Select(account => new TeamLook(
                    account.Team.Name,
                    account.Team.Abbreviation,
                    account.Team.FlagDesign,
                    account.Team.FlagColors,
                    account.Kit.Pattern,
                    account.Kit.Hue,
                    account.Kit.SecondPattern,
                    account.Kit.SecondHue
                ))
                .FirstOrDefault()
    );

    public static Reply GetSquad(Call call)
    {
        bool forSquadPage = call.Form.Flag("req");
        long id = call.Form.Id("uid");
        // Only the squad page is tied to the caller. Without the flag another player's squad can
        // be read, and the reply then leaves out unlock progress and slot prices.
        Refusal.Unless(!forSquadPage || id == call.UserId, "That account is not yours.");

        // The pattern fails when House gives null, which sends the id on to the database. An id
        // with no account makes LookOf give null, and that is refused before PlayersOf is called.
        var (owner, players) = StartingTeam.House(id, call.Settings.Squad) is var (team, house)
            ? (TeamLook.Of(team), house)
            : (LookOf(call.Db, id) ?? throw new Refusal("That player no longer exists."), call.PlayersOf(id));

        // No picture address is passed on: it would let one user make another's game fetch whatever he liked.
        var reply = new Reply { ["ImgUrl"] = "", ["cricket"] = SquadDocument.Squad(players) }.WithLook(owner);
        // These figures come from the caller's account, which the check above has made the same as
        // the id asked for.
        if (forSquadPage)
            AddUnlocks(call, reply);
        return reply;
    }

    public static Reply SetSquad(Call call)
    {
        var squad = call.Squad;
        ApplySwaps(call);
        foreach (var record in call.Form.Records("PlayerChanges", width: 5))
            ApplyEdit(call, record);
        // Must follow the swaps, since it picks out whoever they left outside the eleven.
        squad.FindAll(player => !player.InEleven).ForEach(Lineup.Bench);
        // Judged only on the finished squad: halfway through the swaps, a full eleven with one
        // player entered and none yet gone counts twelve.
        Lineup.Check(squad);
        return new Reply { ["Squad"] = Reply.Text(SquadDocument.Squad(squad)) };
    }

    /// <summary>Saves the kit, which is free, and the name and flag, which are free only the first time.</summary>
    public static Reply SetTeamChanges(Call call)
    {
        var user = call.User;
        bool agreedToPay = call.Form.Flag("changetype");
        var identity = ReadIdentity(call.Form);
        user.Kit = ReadKit(call);
        // An identity sent back unchanged is neither charged nor stored. Chosen is left out of the
        // comparison, so saving only a kit does not use up the free change.
        if (!IsSame(identity, user.Team))
        {
            if (agreedToPay)
                user.Wallet.Pay(call.Settings.TeamChangeCoins);
            else
                Refusal.Unless(!user.Team.Chosen, "Your free change of name and flag has been used.");
            // The new identity carries Chosen = true, so the next different one is refused unless
            // the game sends the flag that agrees to pay.
            user.Team = identity;
        }
        return new Reply { ["UpdatedCurrency"] = user.Wallet.ToJson() };
    }

    private static void AddUnlocks(Call call, Reply reply)
    {
        var (training, recovery) = (Slots.Of(call, Absence.Training), Slots.Of(call, Absence.Recovery));
        // Matches still missing for each jersey, never below zero: with 12 played, thresholds of
        // 5, 10 and 20 give 0, 0 and 8, so two count as unlocked.
        var toPlay = call
            .Settings.MatchesToUnlockJersey.Select(needed => Math.Max(0, needed - call.User.Stats.Played))
            .ToList();
        reply["JerseyUnlocked"] = toPlay.Count(matches => matches == 0);
        reply["jersey"] = Reply.List(toPlay, matches => new JsonObject { ["MatchesToUnlock"] = matches });
        reply["TrainingSlotCount"] = training.Count;
        reply["TrainingSlotCost"] = training.NextPrice;
        reply["RecoverySlotCount"] = recovery.Count;
        reply["RecoverySlotCost"] = recovery.NextPrice;
    }

    // The pids that enter the eleven, "*", and the pids that leave it.
    private static void ApplySwaps(Call call)
    {
        const string Field = "SquadChanges";
        // An empty field is accepted and changes nothing. Otherwise "12|15*7|9" puts 12 and 15
        // into the eleven and takes 7 and 9 out of it.
        string[] sides = call.Form.Matching(Field, @"([\d|]*\*[\d|]*)?").Split('*');
        foreach (var (side, pids) in sides.Index())
        {
            // Dropping empty entries lets one side stand alone, as in "*7". A pid named on both
            // sides ends outside the eleven, because the leaving side is applied last.
            foreach (string pid in pids.Split('|', StringSplitOptions.RemoveEmptyEntries))
                call.Player(Form.Int(Field, pid, 0, int.MaxValue)).InEleven = side == 0;
        }
    }

    // pid|name|captain|keeper|shirt number
    private static void ApplyEdit(Call call, string[] record)
    {
        // Reads one column as a number from 0 to max, so the captain and keeper columns can hold
        // only 0 or 1.
        int Number(int index, int max) => Form.Int("PlayerChanges", record[index], 0, max);
        var player = call.Player(Number(0, int.MaxValue));
        player.Name = Form.Name("player's name", record[1], 1, NameLimits.PlayerNameMax);
        player.IsCaptain = Number(2, 1) == 1;
        player.IsKeeper = Number(3, 1) == 1;
        Refusal.Unless(
            record[4].Length <= NameLimits.ShirtNumberDigits && record[4].All(char.IsAsciiDigit),
            "A jersey number has one to three digits."
        );
        // Kept as text, so "07" and "7" remain different shirts.
        player.ShirtNumber = record[4];
    }

    private static TeamIdentity ReadIdentity(Form form)
    {
        const string Colors = "TeamDesignColor";
        // Each colour is four numbers from 0 to 255, and exactly three colours are required below.
        // The text is rebuilt from the parsed numbers because IsSame later compares it character
        // by character.
        var colors = form.Records(Colors, width: 4)
            .ConvertAll(color => string.Join('|', color.Select(part => Form.Int(Colors, part, 0, 255))));
        return new TeamIdentity
        {
            Name = Form.Name("team name", form.Raw("TeamName"), NameLimits.TeamNameMin, NameLimits.TeamNameMax),
            Abbreviation = Form.Name(
                "team's abbreviation",
                form.Raw("TeamAbbr"),
                NameLimits.AbbreviationMin,
                NameLimits.AbbreviationMax
            ),
            FlagDesign = form.Matching("TeamDesign", "[A-Za-z0-9_]{1,24}"),
            FlagColors = colors.Count == 3 ? string.Join('*', colors) : throw Form.Malformed(Colors),
            Chosen = true,
        };
    }

    // The game changes the case of names as it shows them, and sends them back that way.
    private static bool IsSame(TeamIdentity a, TeamIdentity b) =>
        string.Equals(a.Name, b.Name, StringComparison.OrdinalIgnoreCase)
        && string.Equals(a.Abbreviation, b.Abbreviation, StringComparison.OrdinalIgnoreCase)
        && (a.FlagDesign, a.FlagColors) == (b.FlagDesign, b.FlagColors);

    private static Kit ReadKit(Call call)
    {
        int Pattern(string field)
        {
            int pattern = call.Form.Int(field, 1, Kit.Patterns);
            // Patterns count from 1 and the thresholds from 0, so pattern 3 reads the third entry,
            // at index 2. A pattern past the end of the list gets a threshold of 0 and is open to
            // everyone.
            int needed = call.Settings.MatchesToUnlockJersey.ElementAtOrDefault(pattern - 1);
            return call.User.Stats.Played >= needed ? pattern : throw new Refusal("That jersey is still locked.");
        }

        var kit = new Kit
        {
            Pattern = Pattern("ppc"),
            Hue = call.Form.Fraction("puc"),
            SecondPattern = Pattern("spc"),
            SecondHue = call.Form.Fraction("suc"),
        };
        Refusal.Unless(kit.Pattern != kit.SecondPattern, "Your two jerseys need different patterns.");
        return kit;
    }
}
