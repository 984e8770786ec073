/*
 * Lets a user choose a name and registers it. ShowSetUserName opens the tab with a proposed name,
 * SaveUserName checks it, and SaveUserNameServer sends it. The reply either brings suggestions,
 * which go back through SaveUserName when selected, or a user id, which is stored before the tab
 * closes and the user's details are loaded. suggestionGrid and SuggestList are filled and cleared
 * together, so that one index serves both.
 */
namespace Tarlons.Game;

// The tab on which a new user with a games or a social account chooses his user name.
public sealed partial class UserProfile
{
    private const int NameTaken = 3;
    private const int MostSuggestions = 3;

    private static readonly Color SelectCol = Color.Bytes(248, 196, 48);
    private static readonly Color UnSelectedCol = Palette.Raised;

    public Box SetUserNameTab = null!;
    public TextInput UserInput = null!;
    public Box ErrorText = null!,
        TempGrid = null!,
        ReEnterName = null!;

    /// <summary>
    /// Slots in the order of their rows; the click handlers carry an index into this list.
    /// </summary>
    private readonly List<Button> SuggestList = [];
    private Box suggestionGrid = null!;

    /// <summary>The tab is a page of its own, hidden until <see cref="ShowSetUserName"/>.</summary>
    private Box BuildUserNameTab()
    {
        // Only the shortest length is checked here: the server judges the rest of the name.
        UserInput = TextInput("User name");
        var card = Card(
            Heading("Choose your user name", 36).Centred(),
            Note("Friends find you by it, and it cannot be changed later.", 18).Centred(),
            UserInput.Height(56),
            TempGrid = Note($"{NameLimits.UserNameMin} to {NameLimits.UserNameMax} characters").Centred(),
            ErrorText = Label("That name is taken.").Tint(Palette.Bad).Centred(),
            ReEnterName = Note("Enter another, or pick one of these:", 17).Centred(),
            suggestionGrid = Column(),
            Actions(MainButton("SAVE", SaveUserName))
        );
        return SetUserNameTab = Backdrop(card.Width(560).Pad(36).Raised(32).At(Anchor.Centre)).Hidden();
    }

    public void ShowSetUserName()
    {
        ShowNameTaken(false);
        // A name already in the box survives a reopening. Otherwise the stored name is proposed
        // without the characters that NameLimits.Allows refuses, which may leave it short or
        // empty, so SaveUserName still has to check it.
        if (UserInput.Text == "")
            UserInput.Text = string.Concat(CONTROLLER.ud_UserNameGooglePlay.Where(NameLimits.Allows));
        SetUserNameTab.Visible = true;
        // The page asks for one thing, so the name box takes the keys as it opens, the suggested name selected.
        UserInput.Focus();
    }

    public void SaveUserName()
    {
        // Suggestions from an earlier reply go before any check, so a name refused here for its
        // length does not stand beside an old warning that it is taken.
        ShowNameTaken(false);
        if (UserInput.Text == "")
            ObjectToName("User name should not be empty");
        else if (UserInput.Text.Length < NameLimits.UserNameMin)
            ObjectToName("User name should have a minimum of 4 characters");
        else if (Connectivity.Require())
            Run(SaveUserNameServer());
    }

    // The warning's OK gives the keys back to the name box, for the name to be typed again, as the server's does.
    private void ObjectToName(string objection) =>
        PopUpManager.instance.ShowPopUp("", objection, "OK", UserInput.Focus);

    /// <summary>
    /// As an iterator it sends nothing when merely called; Run has to step through it.
    /// </summary>
    public Routine SaveUserNameServer()
    {
        yield return new ServerCall("rregister")
            .With("uid", CONTROLLER.ud_SignInID)
            .With("uname", UserInput.Text)
            .With("logintype", CONTROLLER.ud_LoginType)
            .With("url", CONTROLLER.UserProfileImageUrl)
            .With("deviceid", CONTROLLER.DeviceID)
            .Behind("Saving changes...", Tips.None)
            .AfterNotice(UserInput.Focus)
            .For(this)
            .Send(reply => CheckUserNameStatus(reply.jsonData));
    }

    /// <summary>
    /// A reply without a value for us keeps the stored one. Success counts only together with a
    /// userid; any other status leaves the tab open as it is.
    /// </summary>
    public void CheckUserNameStatus(string JsonDownload)
    {
        var reply = Json.Parse(JsonDownload)["rregister"];
        CONTROLLER.us = reply["us"].TextOrNull ?? CONTROLLER.us;
        if (reply["status"].Int == NameTaken)
            Suggest(reply["suggestions"]);
        else if (reply["status"].Int == HVWebResponse.Success && reply.Has("userid"))
            Registered(reply);
    }

    public void SuggestionOnClick(int Number)
    {
        // Children[1] is the SELECT button because Suggest adds the caption first, so that order
        // must hold. With Number 1, the second slot is coloured and shows its button, and the
        // others lose both. The name box is not touched until SELECT is pressed.
        foreach (var (index, slot) in SuggestList.Index())
            slot.Coloured(index == Number ? SelectCol : UnSelectedCol).Node.Children[1].SetActive(index == Number);
    }

    public void SelectOnClick(int Number)
    {
        // The name has to be copied before SaveUserName, which empties SuggestList at once.
        UserInput.Text = SuggestList[Number].Node.Name;
        SaveUserName();
    }

    public void ShowMustSetName()
    {
        // While another pop-up is open, Back must not lay the exit question over it.
        if (!AndroidBack.isPopUp)
            PopUpManager.instance.ShowPopUp("", "Exit Tarlons?", "Yes", "No", ExitApp);
    }

    public void ExitApp() => AdIntegrate.instance.CallExitTheGame();

    private void ShowNameTaken(bool isTaken)
    {
        // Old slots go in both cases, so a second refusal starts again from index 0. The length
        // hint and the warning take turns: exactly one of them is visible.
        suggestionGrid.Clear();
        SuggestList.Clear();
        ErrorText.Visible = ReEnterName.Visible = suggestionGrid.Visible = isTaken;
        TempGrid.Visible = !isTaken;
    }

    private void Suggest(Json names)
    {
        ShowNameTaken(true);
        // Five names give slots 0, 1 and 2; the rest are dropped. With no names the warning stands
        // alone.
        foreach (var (index, name) in names.Take(MostSuggestions).Index())
        {
            var slot = StripButton(() => SuggestionOnClick(index)).Named(name.Text).Height(52);
            slot.Holding(
                slot.Caption = Label(name.Text).Grow(),
                Button("SELECT", () => SelectOnClick(index)).Small().Hidden()
            );
            // Appended in the order of the index that the handlers captured, which keeps
            // SuggestList[index] the slot that was clicked.
            SuggestList.Add(suggestionGrid.Append(slot));
        }
    }

    private void Registered(Json reply)
    {
        CONTROLLER.ud_uID = reply["userid"].Text;

        // A career brought over from elsewhere needs no introduction.
        if (reply.Has("mig"))
            FirstRun.End(
                FirstRun.SquadTutorial,
                FirstRun.Identity,
                FirstRun.Walkthrough,
                FirstRun.PracticeLesson,
                FirstRun.GrantCoins,
                FirstRun.Grant
            );
        // This also takes ShowMustSetName off the Back button, which would otherwise go on asking
        // whether to exit.
        HideMe();
        LoadingScreen.Instance.ShowMe(Tips.None, MainMenu.FetchingDetails);
        MainMenu.instance.GetUserDetailsFunction();
        AnalyticsController.Instance.setUserId(CONTROLLER.ud_uID);
    }
}
