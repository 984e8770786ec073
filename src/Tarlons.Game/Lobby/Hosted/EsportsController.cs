namespace Tarlons.Game;

/// <summary>The settings of hosted rooms, which outlive the pages that edit them.</summary>
public static class EsportsController
{
    /// <summary>How the server says that it has no mail address.</summary>
    public const string NoAddress = "0";

    public static bool IsEsportsMode;

    /// <summary>The silver page is on its host side, not its join side.</summary>
    public static bool IsHosting;

    /// <summary>Silver: everybody plays at the default level, not at his own.</summary>
    public static bool TrainingHostSet;
    public static string OversSelectedString = "";
    public static int OversSelectedIndex;
    public static string RoomName = "";
    public static string GameTitle = "";
    public static string BattingSkill = "0",
        BowlingSkill = "0",
        FieldingSkill = "0";

    /// <summary>The silver host's boosts tick: true lets the players keep their own boosts.</summary>
    public static bool IsBoostDisabled;
    public static bool SilverHostPlayerMode;
    public static string EsportsServerSetMatchID = "";

    // Where results are sent, as the server last confirmed it. The switches are 0 or 1.
    public static string Email = "";
    public static int Mail,
        Inbox;

    // The same, as being edited or saved.
    public static string SettingsMailID = "";
    public static int SettingsSendMail,
        SettingsSendInbox;

    /// <summary>Empty when there is none.</summary>
    public static string StoredAddress => Email == NoAddress ? "" : Email;

    public static void ConfirmMailSettings(string saveReply)
    {
        if (Json.Parse(saveReply)["SavePremiumSettings"]["status"].Int == HVWebResponse.Success)
            (Email, Mail, Inbox) = (SettingsMailID, SettingsSendMail, SettingsSendInbox);
    }
}
