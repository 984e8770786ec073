/*
 * Keeps the over's counters and flags in one WorldState per world and gives them out by reference,
 * so callers change the stored values directly. The save and load methods keep their call sequence
 * but restore nothing. Only WriteFile and DeleteFile touch Prefs here, under the key from
 * GenerateFileName.
 */
namespace Tarlons.Game;

/// <summary>The state of the current over, as the match snapshot carries it to members who join late.</summary>
public static partial class AutoSave
{
    /// <summary>
    /// A ref to the world's own field: assigning or incrementing through it changes the state that
    /// other callers read.
    /// </summary>
    public static ref int currentBall => ref Here.currentBall;
    public static ref int runsScoredInOver => ref Here.runsScoredInOver;
    public static ref int WicketsInOver => ref Here.WicketsInOver;
    public static ref bool maxRunsReached => ref Here.maxRunsReached;
    public static ref bool maxWidesReached => ref Here.maxWidesReached;
    public static ref int currentPartnership => ref Here.currentPartnership;
    public static ref bool fourInOver => ref Here.fourInOver;
    public static ref bool sixInOver => ref Here.sixInOver;
    public static ref bool dotBallInOver => ref Here.dotBallInOver;
    public static ref bool wicketInOver => ref Here.wicketInOver;
    public static ref bool maxSixes => ref Here.maxSixes;

    /// <summary>The batting side's ball codes, joined by "$".</summary>
    public static ref string ballUpdate => ref Here.ballUpdate;
    public static ref bool waitingForOpeners => ref Here.waitingForOpeners;
    public static ref int CBowlerSpec => ref Here.CBowlerSpec;
    public static ref int isManualField => ref Here.isManualField;
    public static ref int mainUmpireTexId => ref Here.mainUmpireTexId;
    public static ref int sideUmpireTexId => ref Here.sideUmpireTexId;
    public static ref int MyTeamIndex => ref Here.MyTeamIndex;
    public static ref int OppTeamIndex => ref Here.OppTeamIndex;
    public static ref int currentVersion => ref Here.currentVersion;

    // An online match cannot be resumed from one device, so nothing is saved and there is never anything to load.
    public static Routine SaveInGameMatch() => [];

    /// <summary>
    /// Changes nothing, since ReadFile gives an empty text and ParseSavedMatch ignores what it is
    /// given.
    /// </summary>
    public static void LoadGame() => ParseSavedMatch(ReadFile());

    public static string ReadFile() => "";

    public static void ParseSavedMatch(string result) { }

    /// <summary>
    /// WriteFile and DeleteFile must agree on this key, or a stored entry could not be found and
    /// removed.
    /// </summary>
    public static string GenerateFileName() => "Exhi";

    public static void WriteFile(string output) => Prefs.SetString(GenerateFileName(), output);

    public static void DeleteFile()
    {
        // With no match entry it stops here, so the custom field is deleted only together with a
        // stored match, not on its own.
        if (!Prefs.HasKey(GenerateFileName()))
            return;
        Prefs.Delete(GenerateFileName());
        DeleteCustomFieldData();
    }

    private sealed partial class WorldState
    {
        public int currentBall;
        public int runsScoredInOver;
        public int WicketsInOver;
        public bool maxRunsReached;
        public bool maxWidesReached;
        public int currentPartnership;
        public bool fourInOver;
        public bool sixInOver;
        public bool dotBallInOver;
        public bool wicketInOver;
        public bool maxSixes;
        /// <summary>
        /// Null until something assigns it, despite its type, so a reader must not come before the
        /// first write.
        /// </summary>
        public string ballUpdate = null!;
        public bool waitingForOpeners;
        public int CBowlerSpec;
        public int isManualField;
        public int mainUmpireTexId;
        public int sideUmpireTexId;
        public int MyTeamIndex;
        /// <summary>
        /// Starts at 1 while MyTeamIndex starts at 0, so the two indexes differ in a new world.
        /// </summary>
        public int OppTeamIndex = 1;
        public int currentVersion;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
