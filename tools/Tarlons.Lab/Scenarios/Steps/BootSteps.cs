namespace Tarlons.Lab;

/// <summary>From the launch to the main menu's scene.</summary>
public static class BootSteps
{
    /// <summary>Clicks through the welcome and consent pages of a fresh install.</summary>
    public static void PassFirstRunPages(this Device device)
    {
        device.Click("CONTINUE");
        device.Click("ACCEPT");
        device.AwaitMenuScene();
    }

    public static void AwaitMenuScene(this Device device) =>
        device.Until(() => ManageScene.activeSceneName() == ManageScene.MainMenu);

    /// <summary>
    /// Leaves the boot page for a scene with nothing in it but the pop-up and the back key, so that the shared services
    /// can be tried with no page in the way.
    /// </summary>
    public static void OpenEmptyScene(this Device device)
    {
        device.Expect("Welcome");
        device.Stage(() =>
        {
            Scenes.Register(ManageScene.PracticeMode, () =>
            {
                SceneServices.Add<PopUpManager>();
                SceneServices.Add<AndroidBack>();
                Canvas.Create().Holding(Ui.Plate(Palette.Navy, Ui.Backdrop()));
            });
            ManageScene.loadScene(ManageScene.PracticeMode);
        });
        device.Until(() => !Scenes.IsLoading);
    }
}
