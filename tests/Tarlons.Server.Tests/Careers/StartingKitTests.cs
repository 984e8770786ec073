using Tarlons.Rules;

namespace Tarlons.Server.Tests;

public sealed class StartingKitTests
{
    /// <summary>
    /// A kit's hue turns its pattern's own colours, so a new team's shirt is its flag's colour only when the turn is
    /// taken from the pattern's hue; the second kit is the colour opposite.
    /// </summary>
    [Fact]
    public void A_new_teams_kits_go_with_its_flag()
    {
        var settings = ServerSettings.BuiltIn.Squad;
        var teams = Enumerable
            .Range(0, 40)
            .Select(seed => Dressed(new StartingTeam(settings, new Random(seed))))
            .Concat([StartingTeam.House(6008, settings)!.Value.Team, StartingTeam.House(6011, settings)!.Value.Team]);
        foreach (var team in teams)
        {
            var flag = FlagHue(team.Team.FlagColors);
            var (first, second) = (
                ShirtHue(team.Kit.Pattern, team.Kit.Hue),
                ShirtHue(team.Kit.SecondPattern, team.Kit.SecondHue)
            );
            Assert.True(
                Apart(first, flag) <= 0.05,
                $"{team.Team.Name}: a shirt of hue {first:F2} under a flag of {flag:F2}"
            );
            Assert.True(
                Apart(second, flag) >= 0.45,
                $"{team.Team.Name}: a second shirt of hue {second:F2}, flag {flag:F2}"
            );
        }
    }

    private static Account Dressed(StartingTeam maker)
    {
        var account = new Account();
        maker.Dress(account);
        return account;
    }

    private static double ShirtHue(int pattern, double turn) => (StartingKits.PatternHues[pattern - 1] + turn) % 1;

    private static double Apart(double hue, double other) => Math.Min(Math.Abs(hue - other), 1 - Math.Abs(hue - other));

    /// <summary>The hue of a flag's background, the first of its colours.</summary>
    private static double FlagHue(string colours)
    {
        var (r, g, b) = colours.Split('*')[0].Split('|').Select(double.Parse).ToArray() switch
        {
            [var red, var green, var blue, ..] => (red / 255, green / 255, blue / 255),
            _ => throw new FormatException(colours),
        };
        var (high, low) = (Math.Max(r, Math.Max(g, b)), Math.Min(r, Math.Min(g, b)));
        var sixths =
            high == r ? (g - b) / (high - low)
            : high == g ? 2 + (b - r) / (high - low)
            : 4 + (r - g) / (high - low);
        return (sixths / 6 + 1) % 1;
    }
}
