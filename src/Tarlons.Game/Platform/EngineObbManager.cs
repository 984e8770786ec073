namespace Tarlons.Game;

/// <summary>Runs first: shows the splash and, in a build that ships its assets apart, makes sure that they are there.</summary>
public sealed class EngineObbManager : Component
{
    public PreloadPage PreloadPage = null!;
    public Box? obbObject;
    public bool EnableObb;

    protected override void OnStart()
    {
        SplashScreenManager.Instance.Show();
        if (EnableObb)
            Run(CheckForObbFile());
        else
            After(0.5f, LoadNextScene);
    }

    public Routine CheckForObbFile()
    {
        yield return Wait.Seconds(1);
        NativeHelper.instance.setTheDebugLevel("true");
        if (NativeHelper.instance.isExpansionFileExist())
            After(1, LoadNextScene);
        else
            obbObject = NativeHelper
                .CreateCanvas("MissingFiles")
                .Append(
                    Alert("Files missing", "Some of the game's files are missing. Please install it again.", Shell.Quit)
                );
    }

    public void LoadNextScene() => PreloadPage.CustomStart();
}
