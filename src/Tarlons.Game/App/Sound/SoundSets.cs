/*
 * Holds the resource paths of the clips, grouped by the event that asks for them. Nothing is
 * loaded here: SoundController looks up a list, takes one path and loads it when it plays. Arrays
 * are looked up by position, so their order is part of their meaning, while the voices are looked
 * up by key. The helpers at the end build the numbered paths, so each count must match the clips
 * that exist; a path that does not load is silent.
 */
namespace Tarlons.Game;

/// <summary>Which clips each sound that the match asks for may use.</summary>
public static class SoundSets
{
    public const string MenuMusic = "Sound/MainmenuBGM/BGM_01";
    public const string HighlightMusic = "Sound/HighlightsBGM/HighlightsBGM_01";
    public const string ThirdUmpireBoard = "Sound/OnFieldSoundFX/ThirdUmpireBoard";

    private const string Crowd = "Sound/CrowdAmbience/";
    private const string Voices = "In_Ground_Sounds/";
    /// <summary>
    /// Shared by "Howzaat", where it is one choice among six, and "sureOutAppeal", where it is the
    /// only one.
    /// </summary>
    private const string GroupAppeal = Voices + "Group/3_Group_Howzaat";

    /// <summary>By crowd level.</summary>
    public static readonly string[] CrowdLoops = [Crowd + "Normal_01", Crowd + "Applause_01", Crowd + "Celebratory_01"];

    /// <summary>By reaction type.</summary>
    public static readonly string[] Reactions = [Crowd + "Gasp_01", Crowd + "Cheer_01"];

    // From the mildest to the loudest.
    public static readonly string[] Cheers = Numbered(5, n => $"{Crowd}CheerSounds/CheerAmb/Cheer{n}");
    /// <summary>
    /// One longer than Cheers; PlayByWeight caps the weight by each list's own length, so the two
    /// may differ.
    /// </summary>
    public static readonly string[] Groans = Numbered(6, n =>
        $"{Crowd}DisAppointmentSounds/DisAppointAmb/DisAppoint{n}"
    );

    /// <summary>By effect type.</summary>
    public static readonly string[][] OnField =
    [
        Effect("Middled", 3),
        Effect("Drive", 2),
        Effect("StraightDrive"),
        Effect("Pulled"),
        Effect("Hooked", 2),
        Effect("Glanced"),
        Effect("Swept"),
        Effect("Switched"),
        Effect("Cut"),
        Effect("Guided"),
        Effect("Hammered"),
        Effect("StoppedFast"),
        Effect("StoppedSpin"),
        Effect("PoorlyTimed", 3),
        Effect("EdgedFast"),
        Effect("EdgedSpin"),
        ["Sound/OnFieldSoundFX/Stumps/BowledFastBowler"],
        ["Sound/OnFieldSoundFX/Stumps/BowledSpinBowler"],
    ];

    /// <summary>
    /// Keys are matched exactly, capitals included, and an unknown one plays nothing. Some lists
    /// join several folders: "BowlersEnd" has 6 + 6 + 3 = 15 clips to choose from.
    /// </summary>
    public static readonly Dictionary<string, string[]> Fielders = new()
    {
        ["BowlersEnd"] = [.. Takes("Bowler_bowler", 6), .. Takes("Bowlers", 6), .. Takes("Bowlers_end", 3)],
        ["KeepersEnd"] = [.. Takes("Keepers", 6), .. Takes("Keepers_end", 4), .. Takes("Keepers_keepers", 6)],
        ["CatchIt"] = [.. Takes("Catch", 3), .. Takes("Catch_it", 6), .. Takes("Group", 2, "Catch")],
        ["ComeOn"] = Takes("Come_on", 1),
        ["WicketComeOn"] = Takes("Wicket_ComeOn", 2),
        ["MissFieldComeOn"] = Takes("MissField_ComeOn", 1),
        ["Howzaat"] = [.. Takes("Hawzaat", 5, "Howzaat"), GroupAppeal],
        ["sureOutAppeal"] = [GroupAppeal],
        ["HowzaatHalfHearted"] = Takes("Hawzaat_half_hearted", 6, "Howzaat_half_hearted"),
        ["disappointment"] = [Voices + "Group/4_Group_Ohh"],
    };

    /// <summary>
    /// Keys here are matched exactly too. "twoTwoTwo" has four clips, three from one folder and one
    /// from another.
    /// </summary>
    public static readonly Dictionary<string, string[]> Batsmen = new()
    {
        ["yes"] = Takes("Yes", 4),
        ["ya"] = Takes("Ya", 6),
        ["no"] = Takes("No", 6),
        ["oneOneOne"] = Takes("One_one_one", 2),
        ["twoTwoTwo"] = [.. Takes("Two_two_two", 3), .. Takes("Two", 1)],
        ["threeThreeThree"] = Takes("Three_three_three", 2, "Three"),
    };

    /// <summary>
    /// Looked up by PlayInGroundUmpireSounds; a key may be added freely, but renaming one silences
    /// the callers that still use the old name.
    /// </summary>
    public static readonly Dictionary<string, string[]> Umpires = new()
    {
        ["out"] = Takes("Out", 3),
        ["notOut"] = Takes("NotOut", 4),
        ["four"] = Takes("Four", 2),
        ["six"] = Takes("Six", 3),
        ["wide"] = Takes("Wide", 1),
        ["noBall"] = Takes("NoBall", 3),
        ["freeHit"] = Takes("FreeHit", 2),
        ["byes"] = Takes("Byes", 2),
    };

    /// <summary>
    /// Effect("Drive", 2) gives Drive_01 and Drive_02. The 0 is fixed text, so a tenth clip would
    /// be sought as _010.
    /// </summary>
    private static string[] Effect(string name, int count = 1) =>
        Numbered(count, n => $"Sound/OnFieldSoundFX/{name}_0{n}");

    /// <summary>
    /// The file usually bears its folder's name: Takes("Yes", 4) runs from Yes/1_Yes to Yes/4_Yes.
    /// Where they differ, name gives the file's part, as in Hawzaat/1_Howzaat.
    /// </summary>
    private static string[] Takes(string folder, int count, string? name = null) =>
        Numbered(count, n => $"{Voices}{folder}/{n}_{name ?? folder}");

    /// <summary>
    /// Numbers start at 1, not 0, and the whole array is built at once.
    /// </summary>
    private static string[] Numbered(int count, Func<int, string> path) => [.. Enumerable.Range(1, count).Select(path)];
}
