namespace Tarlons.Game;

// Training, recovery and kit of the user's squad.
public partial class CONTROLLER
{
    public static int MaxTrainingLevels = 20;

    /// <summary>Minutes of recovery for each stamina point.</summary>
    public static int StaminaCalculator = 6;

    // Finished trainings that wait to be looked at; -1 once they have been.
    public static int IsNumberOfPlayerTrainFinish = -1;
    public static int TrainingPlayerPid = -1;

    public static List<int> playersInTraining = [];
    public static List<int> playersInRecovery = [];
    public static int batsmanInTraining;
    public static int bowlersInTraining;
    public static int allRoundersInTraining;
    public static int batsmanInRecovery;
    public static int bowlersInRecovery;
    public static int allRoundersInRecovery;

    public static bool ChangeSquadFromWager;
    public static bool GoRecoveryFromWager;
    public static bool ShownRecovery;
    public static bool BuyBoostsFromWagerRoom;
    public static bool OneMoreJerseyToUnlock;
    public static int JerseyNumberToUnlock = -1;
}
