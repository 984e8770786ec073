/*
 * Turns colour texts into the values that teams and the matchmaking screen hold. The flag methods
 * all go through SplitFlag and differ in where the three colours go and in how they read a number:
 * byte.Parse refuses one outside 0 to 255, LowByte wraps it. Index 0 of PlayingTeamList is the
 * team that the methods without an index write to.
 */
namespace Tarlons.Game;

// Colour texts from the server. A flag is "r|g|b|a" three times, joined by "*": background, design, outline.
public partial class CONTROLLER
{
    private const string UserPatternColor = "222|222|222|222";

    public static void SplitPatternAndUniformColor(string patternColor, string uniformColor)
    {
        // Slot 0 takes its pattern from the constant; the uniform number is parsed and stored by
        // the shared method.
        SplitOpponentPatternAndUniformColor(UserPatternColor, uniformColor, 0);
        PlayingTeamList[0].UniformColorString = uniformColor;
    }

    public static void SplitOpponentPatternAndUniformColor(string patternColor, string uniformColor, int index)
    {
        var team = PlayingTeamList[index];
        // Both fields get the same parsed number, so the current and primary uniform start out
        // equal.
        team.uniformColor = team.PrimaryUniformColor = float.Parse(uniformColor);
        team.PatternColorString = patternColor;
    }

    public static void SplitFlagColors(string flagColors)
    {
        var team = PlayingTeamList[0];
        team.FlagDesignColorString = flagColors;
        (team.FlagBGColor, team.FlagDesignColor, team.FlagOutlineColor) = SplitFlag(flagColors, byte.Parse);
    }

    public static void SplitOppFlagColors(string flagColors, int index)
    {
        var team = PlayingTeamList[index];
        (team.FlagBGColor, team.FlagDesignColor, team.FlagOutlineColor) = SplitFlag(flagColors, LowByte);

        // Keeps the low eight bits instead of throwing: 300 becomes 44 and -1 becomes 255.
        static byte LowByte(string number) => unchecked((byte)int.Parse(number));
    }

    public static void SplitFlagColorsForMatchMaking(string flagColors) =>
        (MatchMakingFlagBg, MatchMakingDesignBg, MatchMakingOutLineBg) = SplitFlag(flagColors, byte.Parse);

    /// <summary>Background, design and outline.</summary>
    public static Color[] GetSplitFlagColorsForMatchMaking(string flagColors)
    {
        // Goes through the shared matchmaking colours, so calling this also replaces what they
        // held.
        SplitFlagColorsForMatchMaking(flagColors);
        return [MatchMakingFlagBg, MatchMakingDesignBg, MatchMakingOutLineBg];
    }

    public static (Color Background, Color Design, Color Outline) SplitFlag(string text, Func<string, byte> channel)
    {
        // Parts after the third are ignored, fewer than three throw. Callers assign only after
        // every colour has been read, so a bad text leaves their old colours whole.
        if (text.Split('*') is not [var background, var design, var outline, ..])
            throw new FormatException($"A flag needs three colours: \"{text}\"");
        return (Read(background), Read(design), Read(outline));

        Color Read(string color) =>
            color.Split('|') is [var r, var g, var b, var a, ..]
                ? Color.Bytes(channel(r), channel(g), channel(b), channel(a))
                : throw new FormatException($"A flag colour needs four numbers: \"{color}\"");
    }
}
