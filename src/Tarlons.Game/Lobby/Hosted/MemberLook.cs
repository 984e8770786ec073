namespace Tarlons.Game;

/// <summary>Another member's flag and picture, from what that member's device says of them.</summary>
public static class MemberLook
{
    /// <summary>The colours also become the game state's matchmaking colours. Unreadable ones give a plain flag.</summary>
    public static void PaintMember(this TeamFlag flag, string pattern, string colors)
    {
        try
        {
            var split = CONTROLLER.GetSplitFlagColorsForMatchMaking(colors);
            flag.Paint(pattern, split[0], split[1], split[2]);
        }
        catch (Exception unreadable) when (unreadable is FormatException or OverflowException)
        {
            flag.Paint(pattern, Palette.Button, Palette.Navy, Palette.Gold);
        }
    }

    /// <summary>Gives the default picture at once, and then the member's own if there is one to be had.</summary>
    public static Routine GetProPicture(string LogInType, string ImageUrl, Action<Texture> show)
    {
        show(MainMenu.instance.DefaultProfilePicture);
        if (LogInType is not ("gp" or "fb"))
            return [];
        return WebPictures.DownloadFromServer(ImageUrl, picture =>
        {
            if (picture != null)
                show(picture);
        });
    }
}
