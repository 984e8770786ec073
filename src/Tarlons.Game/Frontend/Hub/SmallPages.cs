namespace Tarlons.Game;

/// <summary>A no-connection panel that remembers who raised it; only the profile page may take it down.</summary>
public sealed class NoInternetPopUp : Component
{
    public MainMenu MainMenuScript = null!;
    public string Reason = "";

    protected override void OnStart() => MainMenuScript = MainMenu.instance;

    public void ShowMe(string obj)
    {
        Node.SetActive(true);
        Reason = obj;
    }

    public void HideMe()
    {
        if (Reason == "ProfilePage")
            Node.SetActive(false);
    }
}

public sealed class AboutScreen : Component;

public sealed class GameCenter : Component;

/// <summary>A developer's button that reloads the menu once the load it holds is through.</summary>
public sealed class SceneLoaderDEVLOPMENT : Component
{
    public SceneLoad? asyncLoad;

    public void ifClicked()
    {
        if (asyncLoad is { IsDone: true })
            DebugLogger.Print("Done");
        if (asyncLoad is { Progress: 1 })
            asyncLoad = ManageScene.loadSceneAsync(ManageScene.MainMenu);
    }
}
