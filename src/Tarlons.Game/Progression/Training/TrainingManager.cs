/*
 * Holds the state that the training code shares. Waking sets the static instance, through which
 * slots, popups and tree rows reach the manager, so none of them may use it earlier.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class TrainingManager : Component
{
    public static TrainingManager instance = null!;

    /// <summary>The training page is on screen.</summary>
    public bool IsOpen => false;

    /// <summary>
    /// Adopt puts a new object here when this player's record changes, so code that waits for a
    /// reply should keep the pid and not the object.
    /// </summary>
    public static PlayerInfo selectedPlayer = null!;
    public static bool inTrainingPage;
    public bool fromMySquad,
        isInStore;
    public int SavedSkillSelection = -1;

    public bool IsTreeShown => false;

    protected override void OnWake() => instance = this;

    public void SetSource(bool fromMainMenu) { }

    public void SetBackButtons() { }

    public void OpenTraining() { }

    public void OpenRecoveryContent() { }

    public void CloseTraining() { }

    public void ShowSkillTree() { }

    public void ShowSkillTree(int skill) { }

    public void ShowSkillTreeFromSquad(int skill) { }

    public void ShowSkillTreeFromUnassigned(int skill) { }

    public void AddToRecovery() { }

    public Routine UpdatePlayerInfo(int playerID) => [];

    public void OpenTrainingFull() { }

    public void SpeedUpAdLoaded() { }
}
