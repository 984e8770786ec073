namespace Tarlons.Game;

// Shell
public sealed partial class GooglePlaySignin : Component
{
    public static GooglePlaySignin instance = null!;

    public void GoogleSignIn() { }

    public void Signout() { }
}
