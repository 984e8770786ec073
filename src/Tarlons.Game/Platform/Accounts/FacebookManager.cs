namespace Tarlons.Game;

// Shell
public sealed partial class FacebookManager : Component
{
    public static FacebookManager instance = null!;

    public void FBLoginButtonNext() { }

    public void Logout() { }
}
