namespace Tarlons.Game;

/// <summary>What the server tells one player about another.</summary>
public sealed record PlayerCard(
    string FriendID,
    string UserName,
    string TeamName,
    int SR,
    string FlagDesign,
    string FlagColor,
    string LogInType,
    string ImageURL
)
{
    public static PlayerCard From(Json entry) =>
        new(
            entry["friend_id"].Text,
            entry["username"].Text,
            entry["team_name"].Text,
            entry["skill"].Int,
            entry["flag_design"].Text,
            entry["flag_color"].Text,
            entry["logintype"].Text,
            entry["user_image_url"].Text
        );

    /// <summary>Shows the default picture, and the player's own once it has arrived. A guest has none.</summary>
    public Routine FetchImages(Picture picture)
    {
        var DefaultIMG = picture.Texture = Art.DefaultAvatar;
        return LogInType switch
        {
            LoginTypes.Games => GooglePlaySignin.instance.GetSocailsPicture(ImageURL, picture, DefaultIMG),
            LoginTypes.Social => FacebookManager.instance.getOppFBSocialsPicture(ImageURL, picture, DefaultIMG),
            _ => [],
        };
    }
}
