namespace Tarlons.Game;

// Shell
public sealed partial class UserProfile : Component
{
    public void ShowMe() { }

    public void HideMe() { }

    public void ShowMeSocials() { }
}
