namespace Tarlons.Game;

/// <summary>The settings of hosted rooms, which outlive the pages that edit them.</summary>
public static class EsportsController
{
    /// <summary>How the server says that it has no mail address.</summary>
    public const string NoAddress = "0";

    public static ref bool IsEsportsMode => ref Here.IsEsportsMode;

    /// <summary>The silver page is on its host side, not its join side.</summary>
    public static ref bool IsHosting => ref Here.IsHosting;

    /// <summary>Silver: everybody plays at the default level, not at his own.</summary>
    public static ref bool TrainingHostSet => ref Here.TrainingHostSet;
    public static ref string OversSelectedString => ref Here.OversSelectedString;
    public static ref int OversSelectedIndex => ref Here.OversSelectedIndex;
    public static ref string RoomName => ref Here.RoomName;
    public static ref string GameTitle => ref Here.GameTitle;
    public static ref string BattingSkill => ref Here.BattingSkill;

    public static ref string BowlingSkill => ref Here.BowlingSkill;

    public static ref string FieldingSkill => ref Here.FieldingSkill;

    /// <summary>The silver host's boosts tick: true lets the players keep their own boosts.</summary>
    public static ref bool IsBoostDisabled => ref Here.IsBoostDisabled;
    public static ref bool SilverHostPlayerMode => ref Here.SilverHostPlayerMode;
    public static string EsportsServerSetMatchID
    {
        get => Here.EsportsServerSetMatchID;
        set => Here.EsportsServerSetMatchID = value;
    }

    // Where results are sent, as the server last confirmed it. The switches are 0 or 1.
    public static ref string Email => ref Here.Email;
    public static ref int Mail => ref Here.Mail;

    public static ref int Inbox => ref Here.Inbox;

    // The same, as being edited or saved.
    public static ref string SettingsMailID => ref Here.SettingsMailID;
    public static ref int SettingsSendMail => ref Here.SettingsSendMail;

    public static ref int SettingsSendInbox => ref Here.SettingsSendInbox;

    /// <summary>Empty when there is none.</summary>
    public static string StoredAddress => Email == NoAddress ? "" : Email;

    public static void ConfirmMailSettings(string saveReply)
    {
        if (Json.Parse(saveReply)["SavePremiumSettings"]["status"].Int == HVWebResponse.Success)
            (Email, Mail, Inbox) = (SettingsMailID, SettingsSendMail, SettingsSendInbox);
    }

    private sealed class WorldState
    {
        public bool IsEsportsMode;
        public bool IsHosting;
        public bool TrainingHostSet;
        public string OversSelectedString = "";
        public int OversSelectedIndex;
        public string RoomName = "";
        public string GameTitle = "";
        public string BattingSkill = "0";
        public string BowlingSkill = "0";
        public string FieldingSkill = "0";
        public bool IsBoostDisabled;
        public bool SilverHostPlayerMode;
        public string EsportsServerSetMatchID = "";
        public string Email = "";
        public int Mail;
        public int Inbox;
        public string SettingsMailID = "";
        public int SettingsSendMail;
        public int SettingsSendInbox;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
