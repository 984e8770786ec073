/*
 * Keeps who is training or recovering, the counts by role, and the flags that screens pass to each
 * other about squad, boosts and jerseys. The static properties are references into the current
 * world's WorldState, so a write through one is seen by its next reader in that world. The lists
 * and the counts are independent fields, and nothing here keeps them in step.
 */
namespace Tarlons.Game;

// Training, recovery and kit of the user's squad.
public partial class CONTROLLER
{
    public static ref int MaxTrainingLevels => ref Here.MaxTrainingLevels;

    /// <summary>Minutes of recovery for each stamina point.</summary>
    public static ref int StaminaCalculator => ref Here.StaminaCalculator;

    // Finished trainings that wait to be looked at; -1 once they have been.
    public static ref int IsNumberOfPlayerTrainFinish => ref Here.IsNumberOfPlayerTrainFinish;
    public static ref int TrainingPlayerPid => ref Here.TrainingPlayerPid;

    /// <summary>
    /// Returned by reference, so a caller can replace the whole list as well as edit it. Code that
    /// still holds the old list then no longer sees the changes.
    /// </summary>
    public static ref List<int> playersInTraining => ref Here.playersInTraining;
    public static ref List<int> playersInRecovery => ref Here.playersInRecovery;
    /// <summary>
    /// Stored, not computed: adding an id to a list or removing one leaves these counts as they
    /// were.
    /// </summary>
    public static ref int batsmanInTraining => ref Here.batsmanInTraining;
    public static ref int bowlersInTraining => ref Here.bowlersInTraining;
    public static ref int allRoundersInTraining => ref Here.allRoundersInTraining;
    public static ref int batsmanInRecovery => ref Here.batsmanInRecovery;
    public static ref int bowlersInRecovery => ref Here.bowlersInRecovery;
    public static ref int allRoundersInRecovery => ref Here.allRoundersInRecovery;

    public static ref bool ChangeSquadFromWager => ref Here.ChangeSquadFromWager;
    public static ref bool GoRecoveryFromWager => ref Here.GoRecoveryFromWager;
    public static ref bool ShownRecovery => ref Here.ShownRecovery;
    public static ref bool BuyBoostsFromWagerRoom => ref Here.BuyBoostsFromWagerRoom;
    public static ref bool OneMoreJerseyToUnlock => ref Here.OneMoreJerseyToUnlock;
    public static ref int JerseyNumberToUnlock => ref Here.JerseyNumberToUnlock;

    private sealed partial class WorldState
    {
        public int MaxTrainingLevels = 20;
        /// <summary>
        /// At 6 minutes a point, a player at 40 percent needs 60 points, or 360 minutes, to reach
        /// 100.
        /// </summary>
        public int StaminaCalculator = 6;
        public int IsNumberOfPlayerTrainFinish = -1;
        public int TrainingPlayerPid = -1;
        /// <summary>
        /// Both lists start empty and not null, so they can be counted and searched before anyone
        /// trains.
        /// </summary>
        public List<int> playersInTraining = [];
        public List<int> playersInRecovery = [];
        public int batsmanInTraining;
        public int bowlersInTraining;
        public int allRoundersInTraining;
        public int batsmanInRecovery;
        public int bowlersInRecovery;
        public int allRoundersInRecovery;
        public bool ChangeSquadFromWager;
        public bool GoRecoveryFromWager;
        public bool ShownRecovery;
        public bool BuyBoostsFromWagerRoom;
        public bool OneMoreJerseyToUnlock;
        public int JerseyNumberToUnlock = -1;
    }
}
