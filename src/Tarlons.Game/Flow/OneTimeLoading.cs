namespace Tarlons.Game;

/// <summary>
/// Holds the match back until two parties have reported it loaded; its own progress count is one of them. The ground
/// does without it, having no second party.
/// </summary>
public sealed class OneTimeLoading : Component
{
    public GameModel GameModelScript = null!;
    public int fullyLoaded;
    public int counter;

    public void ShowMe()
    {
        CONTROLLER.isLoadingpage = true;
        Run(ShowProgress());
    }

    public void HideMe(int loadCount)
    {
        fullyLoaded += loadCount;
        if (fullyLoaded < 2)
            return;
        GameModelScript.initiateTheGame();
        CONTROLLER.isLoadingpage = false;
        CONTROLLER.sndController.InitiateGroundAudio();
        CONTROLLER.GameStartsFromSave = false;
    }

    private Routine ShowProgress()
    {
        do
        {
            counter += Dice.Range(1, 10);
            yield return Wait.Frame;
            yield return Wait.Seconds(Dice.Range(0f, 0.05f));
        } while (counter < 100);
        HideMe(1);
    }
}
