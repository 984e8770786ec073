namespace Tarlons.Game;

/// <summary>A watcher's own profile, kept while a competitor's stands in its place in the game state.</summary>
public sealed class SpecOrgDataSaver
{
    public bool Updated;

    private string ud_UserNameGooglePlay = "",
        ud_UserName = "",
        UserProfileImageUrl = "",
        teamName = "",
        TeamFlagDesignIndex = "",
        flagColors = "";
    private Color FlagBGColor;
    private int skillRate;
    private Texture? texture2D;

    private static PlayingTeamInfo OwnTeam => CONTROLLER.PlayingTeamList[0];

    /// <summary>Does nothing while a profile is kept, for the one in the game state is then not the user's.</summary>
    public void Save()
    {
        if (Updated)
            return;
        Updated = true;
        (ud_UserName, ud_UserNameGooglePlay) = (CONTROLLER.ud_UserName, CONTROLLER.ud_UserNameGooglePlay);
        (UserProfileImageUrl, texture2D) = (CONTROLLER.UserProfileImageUrl, CONTROLLER.ud_ProfilePicture);
        (skillRate, teamName) = (CONTROLLER.SkillRate, OwnTeam.teamName);
        (TeamFlagDesignIndex, flagColors) = (OwnTeam.TeamFlagDesignIndex, OwnTeam.FlagDesignColorString);
        FlagBGColor = OwnTeam.FlagBGColor;
    }

    public void Restore()
    {
        if (!Updated)
            return;
        Updated = false;
        (CONTROLLER.ud_UserName, CONTROLLER.ud_UserNameGooglePlay) = (ud_UserName, ud_UserNameGooglePlay);
        (CONTROLLER.UserProfileImageUrl, CONTROLLER.ud_ProfilePicture) = (UserProfileImageUrl, texture2D);
        (CONTROLLER.SkillRate, OwnTeam.teamName) = (skillRate, teamName);
        (OwnTeam.TeamFlagDesignIndex, OwnTeam.FlagDesignColorString) = (TeamFlagDesignIndex, flagColors);
        OwnTeam.FlagBGColor = FlagBGColor;
    }
}
