/*
 * Builds an account's identity and squad in memory from the settings' name lists and roster,
 * drawing all chance from the one Random it is given. Dress fills the account's team and kit, and
 * Players makes the squad. Chance touches names, colours, shirt numbers and looks, while roles,
 * ratings and levels come from the settings. House seeds that Random with the team's id, so the
 * order of draws decides what its teams look like.
 */
namespace Tarlons.Server;

/// <summary>Invents a team: its name, flag, kit and players. All teams start equally strong.</summary>
internal sealed class StartingTeam(SquadSettings settings, Random random)
{
    private const int FlagDesigns = 24;

    // Each flag's background and design, with the hue of the kit that goes with them.
    private static readonly (string Background, string Design, double Hue)[] Liveries =
    [
        ("24|72|170|255", "246|197|68|255", 0.61),
        ("190|32|46|255", "24|28|48|255", 0.98),
        ("18|122|72|255", "250|226|110|255", 0.38),
        ("96|44|156|255", "246|197|68|255", 0.76),
        ("236|116|24|255", "20|36|82|255", 0.07),
        ("14|140|160|255", "16|42|72|255", 0.51),
        ("244|196|36|255", "22|70|150|255", 0.14),
        ("206|48|132|255", "30|30|84|255", 0.9),
    ];

    /// <summary>The two sides of every two-against-two match. They belong to nobody, so they are not stored.</summary>
    public static (Account Team, List<Cricketer> Players)? House(long id, SquadSettings settings)
    {
        if (id is not (6008 or 6011))
            return null;
        var evenLevels = settings with { MainLevel = settings.HouseLevel, FieldingLevel = settings.HouseLevel };
        // The id as seed makes each call draw the same flag, names and looks, which matters as the
        // team is built anew each time. Adding or reordering draws would change both teams.
        var maker = new StartingTeam(evenLevels, new Random((int)id));
        var team = new Account { Id = id };
        if (id == 6008)
            maker.Dress(team, "Tarlon Blues", "BLU", livery: 0, pattern: 1);
        else
            maker.Dress(team, "Tarlon Reds", "RED", livery: 1, pattern: 2);
        return (team, maker.Players(id));
    }

    public void Dress(Account account)
    {
        var (town, nickname) = (Pick(settings.Towns), Pick(settings.Nicknames));
        // "Leeds" and "Lions" give "LEL". A town of fewer than two letters, or an empty nickname,
        // throws here.
        string abbreviation = (town[..2] + nickname[0]).ToUpperInvariant();
        // The upper bound is exclusive, so the pattern is 1 or 2, as the second strip's 3 -
        // pattern needs.
        Dress(account, $"{town} {nickname}", abbreviation, random.Next(Liveries.Length), pattern: random.Next(1, 3));
    }

    public List<Cricketer> Players(long accountId)
    {
        // Both lists are walked in step and wrap when the roster is longer, so with equal lengths
        // full names repeat after one pass. Shirt numbers do not wrap: a roster of over 99 would
        // throw.
        string[] firstNames = Shuffled(settings.FirstNames);
        string[] lastNames = Shuffled(settings.LastNames);
        int[] numbers = Shuffled(Enumerable.Range(1, 99));
        // Roster order matters: a place's position gives its Pid, from 1, and the first
        // Lineup.Size places form the eleven.
        return
        [
            .. settings.Roster.Select(
                (place, i) =>
                    new Cricketer
                    {
                        AccountId = accountId,
                        Pid = i + 1,
                        Name = $"{firstNames[i % firstNames.Length]} {lastNames[i % lastNames.Length]}",
                        ShirtNumber = numbers[i].ToString(),
                        Type = place.Type,
                        BowlType = place.BowlType,
                        LeftArm = place.LeftArm,
                        BattingRating = place.Batting,
                        BowlingRating = place.Bowling,
                        InEleven = i < Lineup.Size,
                        IsCaptain = place.Captain,
                        IsKeeper = place.Keeper,
                        Looks = Looks(),
                        Batting = Skill(place, SkillTreeConstants.BattingTree, settings.MainLevel),
                        Bowling = Skill(place, SkillTreeConstants.BowlingTree, settings.MainLevel),
                        Fielding = Skill(place, SkillTreeConstants.FieldingTree, settings.FieldingLevel),
                    }
            ),
        ];
    }

    private void Dress(Account account, string name, string abbreviation, int livery, int pattern)
    {
        var (background, design, hue) = Liveries[livery];
        account.Team = new TeamIdentity
        {
            Name = name,
            Abbreviation = abbreviation,
            FlagDesign = random.Next(1, FlagDesigns + 1).ToString(),
            FlagColors = $"{background}*{design}*255|255|255|255",
        };
        // The second strip takes the other pattern and the opposite hue, wrapped to stay below 1:
        // 0.61 becomes 0.11.
        account.Kit = new Kit
        {
            Pattern = pattern,
            Hue = StartingKits.TurnTo(pattern, hue),
            SecondPattern = 3 - pattern,
            SecondHue = StartingKits.TurnTo(3 - pattern, (hue + 0.5) % 1),
        };
    }

    /// <summary>
    /// A level above what the player's type can reach in that tree is cut to its maximum.
    /// </summary>
    private static Skill Skill(RosterPlace place, int tree, int level) =>
        new() { Level = Math.Min(level, SkillTreeConstants.MaxLevel(place.Type, tree)) };

    /// <summary>
    /// Upper bounds are exclusive: heads run 1 to 4 and heights 0.98 to 1.02. Half of the players
    /// get beard 0.
    /// </summary>
    private Looks Looks() =>
        new()
        {
            Head = random.Next(1, 5),
            Hair = random.Next(1, 11),
            HairColor = random.Next(5),
            Beard = random.Next(2) == 0 ? 0 : random.Next(1, 11),
            Eyes = random.Next(8),
            Skin = random.Next(5),
            Height = random.Next(98, 103) / 100.0,
        };

    private string Pick(string[] choices) => choices[random.Next(choices.Length)];

    private T[] Shuffled<T>(IEnumerable<T> items)
    {
        // Shuffle works in place, so a copy keeps the settings' own lists in order.
        T[] copy = [.. items];
        random.Shuffle(copy);
        return copy;
    }
}
