/*
 * Holds the host's choices for a new gold room, keeps the controls in step with them and carries
 * them over between visits. Init sets the defaults once the controls exist, and ShowMe then lays
 * the saved form over them. The setters write a value and its selected tab together, so code
 * should go through them and not assign the fields. Mail settings take another path: they are
 * copied to the pending values in EsportsController and become current only when the server's
 * reply confirms them.
 */
namespace Tarlons.Game;

/// <summary>The form that a gold host fills in before his room exists.</summary>
public sealed partial class CreateRoom() : HostedPage(MultiPlayerUIState.CreateRoom)
{
    private const int StartingBoosts = 2;
    /// <summary>
    /// The boost sliders reach this many per over: 5 overs allow 10. The shortest match, 1 over,
    /// allows 2, so StartingBoosts fits every choice.
    /// </summary>
    private const int BoostsPerOver = 2;

    /// <summary>
    /// Indexed by asPlayer, so the order must match the tabs for the host's role.
    /// </summary>
    private static readonly TarlonsUserType[] HostRoles =
    [
        TarlonsUserType.HostSpector,
        TarlonsUserType.HostPlayer,
        TarlonsUserType.HostIdle,
    ];

    public readonly TarlonPlayerSkillNBoostUI TarlonPlayerSkillUI1 = new(),
        TarlonPlayerSkillUI2 = new();
    public int NoOfOvers;

    /// <summary>0 the host watches, 1 he plays, 2 he is idle.</summary>
    public int asPlayer = 1;
    public bool displaySkillRating = true;
    public bool SetSkillRatingByHost = true;

    public TarlonPlayerSkillNBoostUI[] SeatPanels => [TarlonPlayerSkillUI1, TarlonPlayerSkillUI2];
    /// <summary>
    /// An empty title falls back to one made from the user's name, which is why Complaint lets it
    /// pass.
    /// </summary>
    public string GameTitle => GameName.Text != "" ? GameName.Text : CONTROLLER.ud_UserName + " ' Match";

    private IEnumerable<SliderUIProp> AllSliders => SeatPanels.SelectMany(seat => seat.Sliders);

    /// <summary>
    /// Turns a number of overs into its tab: 10 gives 5, while 7 is not on offer and throws. LoadMe
    /// cannot run into that, since Parse rejects such a record.
    /// </summary>
    public static int ToIndexFromOvers(int overs) =>
        Array.IndexOf(SavedGoldRoom.OverChoices, overs) is >= 0 and var index
            ? index
            : throw new ArgumentException("OVers are out of range.......it should be 1/2/3/4/5/10/15/20");

    public void Init()
    {
        SetNoOfOvers(1);
        SetAsRoloOfHost(0);
        SetPlayerSkillRatingDisplay(true);
        SetPlayerSkill(true);
        foreach (var seat in SeatPanels)
            seat.Init(0, BoostsPerOver * NoOfOvers, StartingBoosts, true);
        TarlonPlayerSkillUI1.ADDOnCloneAction(TarlonPlayerSkillUI2);
        // The toggle is set silently and its handler called by hand, so the locking and the first
        // copy happen here whatever state the toggle was in.
        cloneToP2.SetWithoutNotice(true);
        OnToggleChange_cloneToP2(true);
        SelectP1P2(0);
        Name.Text = "";
        EmailInit();
        // Comes last, so that the recorder cannot save a form that is only half set up.
        dataRecorder.createRoom = this;
    }

    public override MultiPlayerUIState ShowMe()
    {
        LoadMe();
        return base.ShowMe();
    }

    /// <summary>
    /// Index 4 means 5 overs and a boost limit of 10. Every call also hands the boost sliders their
    /// starting value again, so boosts have to be restored after it.
    /// </summary>
    public void SetNoOfOvers(int index)
    {
        NoOfOvers = SavedGoldRoom.OverChoices[overButtons.Selected = index];
        OnUpdateOverChangeBoost();
    }

    public void SetAsRoloOfHost(int index) => asPlayer = asPlayerButtons.Selected = index;

    public void SetPlayerSkillRatingDisplay(bool yes) =>
        (displaySkillRating, displaySkillRatingButtons.Selected) = (yes, yes ? 1 : 0);

    public void SetPlayerSkill(bool yes)
    {
        SetSkillRatingByHost = PlayerSkillChangePanel.Visible = yes;
        SetSkillRatingByHostButtons.Selected = yes ? 1 : 0;
    }

    /// <summary>The second seat's page shows the first seat's values while it follows them.</summary>
    public void SelectP1P2(int index)
    {
        (pButtons.Selected, p1.Visible, p2.Visible) = (index, index == 0, index == 1);
        if (index == 1 && cloneToP2.IsOn)
            TarlonPlayerSkillUI2.OnCloneAction(TarlonPlayerSkillUI1);
    }

    public TarlonsUserType GetuserTypeOfHost() => HostRoles[asPlayer];

    /// <summary>The first thing wrong with the form, if anything is.</summary>
    public (string Header, string Message)? Complaint() =>
        GameName.Text.Length > RoomInputs.LongestTitle ? ("GAME NAME", "Game name can't be more that 24 characters...")
        : Name.Text == "" ? ("FIELD EMPTY", "Room ID  can't be empty...")
        : Name.Text.Length > RoomInputs.LongestId ? ("ROOM ID", "Room ID  can't be greater than 8 characters...")
        : !CheckEmailSettings() ? ("EMAIL", "Email should not be empty or it is invalid!")
        : null;

    /// <summary>
    /// The address matters only while mail is switched on.
    /// </summary>
    public bool CheckEmailSettings() => !email.IsOn || RegExpression.isValidEmail(emailId.Text);

    /// <summary>Whether the address or either switch differs from what the server holds.</summary>
    public bool IsEmailChanged() =>
        (emailId.Text, email.IsOn, inbox.IsOn)
        != (EsportsController.StoredAddress, EsportsController.Mail != 0, EsportsController.Inbox != 0);

    /// <summary>
    /// Fills only the pending values; Email, Mail and Inbox keep what the server last confirmed.
    /// </summary>
    public void UpdateEmailSettings()
    {
        EsportsController.SettingsMailID = emailId.Text;
        EsportsController.SettingsSendMail = email.IsOn ? 1 : 0;
        EsportsController.SettingsSendInbox = inbox.IsOn ? 1 : 0;
    }

    /// <summary>
    /// After a reply that reports no success the confirmed values are unchanged, so EmailInit puts
    /// the form back to them. The callback runs in both cases.
    /// </summary>
    public void _JsonParse_SaveEmailSettings(string jsondata, Action callBack)
    {
        EsportsController.ConfirmMailSettings(jsondata);
        EmailInit();
        callBack();
    }

    /// <summary>
    /// Stores the typed title, not the fallback, and the slider values in the order of AllSliders,
    /// on which LoadMe relies.
    /// </summary>
    public void SaveMe() =>
        Prefs.SetString(
            SavedGoldRoom.Key,
            new SavedGoldRoom(
                GameName.Text,
                NoOfOvers,
                asPlayer,
                displaySkillRating,
                SetSkillRatingByHost,
                cloneToP2.IsOn,
                [.. AllSliders.Select(slider => slider.GetCurrentValue())]
            ).ToString()
        );

    /// <summary>The host's role is not taken over: he always starts out watching.</summary>
    public void LoadMe()
    {
        if (SavedGoldRoom.Parse(Prefs.GetString(SavedGoldRoom.Key)) is not { } saved)
            return;
        GameName.Text = saved.Title;
        // Precedes the sliders because it sets the boost range and resets the boosts. With 5 overs
        // saved, a boost of 8 fits the range of 0 to 10; restored earlier, it would be replaced by
        // 2.
        SetNoOfOvers(ToIndexFromOvers(saved.Overs));
        SetPlayerSkillRatingDisplay(saved.ShowsRatings);
        SetPlayerSkill(saved.HostSetsSkills);
        cloneToP2.IsOn = saved.SecondFollowsFirst;
        foreach (var (slider, value) in AllSliders.Zip(saved.Sliders))
            slider.UpdateValue(value);
    }

    /// <param name="index">0 explains the title, 1 the room's id.</param>
    public void SHowInfo(int index) => (index == 0 ? GameNameInfo : RoomIDInfo).Visible = true;

    public void CloseInfoPopUp() => GameNameInfo.Visible = RoomIDInfo.Visible = false;

    /// <summary>
    /// Locks the second seat's sliders before offering them the first seat's values, because a
    /// slider follows only while it cannot be moved.
    /// </summary>
    private void OnToggleChange_cloneToP2(bool on)
    {
        TarlonPlayerSkillUI2.Activate(!on);
        TarlonPlayerSkillUI2.OnCloneAction(TarlonPlayerSkillUI1);
    }

    private void OnUpdateOverChangeBoost()
    {
        foreach (var seat in SeatPanels)
            seat.UpdateBoost(0, BoostsPerOver * NoOfOvers, StartingBoosts, true);
    }

    /// <summary>
    /// Shows the confirmed settings; IsEmailChanged compares against the same three values, so an
    /// untouched form counts as unchanged.
    /// </summary>
    private void EmailInit()
    {
        emailId.Text = EsportsController.StoredAddress;
        (email.IsOn, inbox.IsOn) = (EsportsController.Mail != 0, EsportsController.Inbox != 0);
    }
}
