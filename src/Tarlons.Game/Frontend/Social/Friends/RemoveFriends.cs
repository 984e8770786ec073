/*
 * Asks for confirmation before a friend is removed, in one dialog that is built hidden and reused.
 * SetPopUp fills in the friend, sets what the REMOVE button does and only then shows the dialog.
 * The removal itself is the caller's, passed in as an action.
 */
namespace Tarlons.Game;

/// <summary>The question that is asked before a friend is removed.</summary>
public sealed class RemoveFriends
{
    public readonly DialogView MainContent;

    private readonly Picture UIProfilePicture = Avatar(96);
    private readonly Label UserNameUI = Heading("", 34),
        UserTeamName = Heading("", 22).Tint(Palette.Muted);
    private readonly Button RemoveButton = Button("REMOVE", null, Icons.AccountRemove).Coloured(Palette.Bad).AsYes();

    public RemoveFriends() =>
        MainContent = Dialog(
                "Remove this friend?",
                ClosePopup,
                Column(UIProfilePicture, UserNameUI, UserTeamName).Gap(4).Centred(),
                // Escape is the cross's, as on every dialog that has one.
                Actions(Button("CANCEL", ClosePopup).AsNo(escapes: false), RemoveButton)
            )
            .Hidden();

    public void SetPopUp(PlayerCard friend, Texture? picture, Action remove)
    {
        (UserNameUI.Text, UserTeamName.Text, UIProfilePicture.Texture) = (friend.UserName, friend.TeamName, picture);
        // Assigning replaces the handler of the friend shown before, so a press acts on the
        // current one alone. The two parts run in order: the dialog is hidden first, then the
        // removal starts.
        RemoveButton.Clicked = ClosePopup + remove;
        MainContent.Visible = true;
    }

    public void ClosePopup() => MainContent.Visible = false;
}
