namespace Tarlons.Game;

/// <summary>Takes the server's reply to a save of the mail settings, and runs the callback when it is done.</summary>
public delegate void OnSaveEmailSetting(string jsondata, Action callBack);

// Where a host wants the results sent: fetching, editing and saving it.
public sealed partial class PremiumLobby
{
    public bool IsChangesMade;

    /// <summary>The entry to hosted rooms. It goes on to the create-or-join screen whatever the server says.</summary>
    public Routine GetMailAndInboxServiceForHosting()
    {
        var call = new ServerCall("PremiumMail").Silently().Send();
        yield return call;
        if (call.Reply is { Ok: true } reply)
        {
            (EsportsController.Mail, EsportsController.Inbox) = (reply["email"].Int, reply["inbox"].Int);
            EsportsController.Email = reply["mail_id"].Exists ? reply["mail_id"].Text : EsportsController.NoAddress;
        }
        rooms.ShowCreateOrJoinScreen();
    }

    /// <summary>A save that fails takes the overlay down and says why, which leaves the user on his form.</summary>
    public void SaveUserHostingSettings(OnSaveEmailSetting onSaveEmailSetting, Action callBack)
    {
        var address = EsportsController.SettingsMailID;
        new ServerCall("SavePremiumSettings")
            .With("inbox", EsportsController.SettingsSendInbox)
            .With("email", EsportsController.SettingsSendMail)
            .With("mail_id", address == "" ? EsportsController.NoAddress : address)
            .ExplainingErrors()
            .For(this)
            .Send(reply => onSaveEmailSetting(reply.jsonData, callBack), _ => LoadingScreen.Instance.HideMe());
    }

    public void OpenSettingsPanel()
    {
        SettingsPageSave.Interactable = false;
        SettingsPageGO.Visible = true;
    }

    public void EmailChanged() => IsChangesMade = SettingsPageSave.Interactable = true;

    public void HideSettingsPage()
    {
        if (IsChangesMade)
            PopUpManager.instance.ShowPopUp(
                "",
                "Save your changes before exiting?",
                "OK",
                "NO",
                SaveChangesAndExit,
                CancelChangesAndExit
            );
        else
            SettingsPageGO.Visible = false;
    }

    public void SaveChangesAndExit() => SaveChangesGeneralSettings(HideSettingsPage);

    /// <summary>The ticks stay as they were left; only hosting or a later edit would save them.</summary>
    public void CancelChangesAndExit()
    {
        IsChangesMade = false;
        HideSettingsPage();
    }

    private void SaveChangesGeneralSettings(Action afterwards)
    {
        if (!IsChangesMade)
            return;
        EsportsController.SettingsMailID = EmailIDInput.Text != "" ? EmailIDInput.Text : EsportsController.Email;
        EsportsController.SettingsSendMail = MailYes.IsOn ? 1 : 0;
        EsportsController.SettingsSendInbox = InboxYes.IsOn ? 1 : 0;
        SaveUserHostingSettings(_JsonParse_SaveSettings, afterwards);
    }

    private void _JsonParse_SaveSettings(string jsondata, Action callBack)
    {
        EsportsController.ConfirmMailSettings(jsondata);
        ShowConfirmedSettings();
        callBack();
    }

    private void SetFirstTimeCheckMarks()
    {
        HostPlayerYes.SetWithoutNotice(EsportsController.SilverHostPlayerMode = true);
        ShowConfirmedSettings();
    }

    private void ShowConfirmedSettings()
    {
        (MailYes.IsOn, InboxYes.IsOn) = (EsportsController.Mail == 1, EsportsController.Inbox == 1);
        EmailIDInput.Text = EsportsController.StoredAddress;
        IsChangesMade = SettingsPageSave.Interactable = false;
    }
}
