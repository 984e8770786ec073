namespace Tarlons.Game;

// Shell
public sealed partial class ProfilePage : Component
{
    public bool InProfileEditor;
    public Box StoreBlocker = null!;

    public void ShowMe() => MainMenu.instance.ShowMe();

    public void HideMe() { }

    public void FirstTimeEditProfile()
    {
        FirstRun.End(FirstRun.Identity);
        ShowMe();
    }
}
