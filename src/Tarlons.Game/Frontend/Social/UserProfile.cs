namespace Tarlons.Game;

// Shell
public sealed partial class UserProfile : Component
{
    public void ShowMe()
    {
        AndroidBack.OnBack += ShowMustSetName;
        ShowSetUserName();
    }

    public void HideMe() => AndroidBack.OnBack -= ShowMustSetName;

    public void ShowMeSocials() { }

    public void ShowMeFriendsListCustom() { }
}
