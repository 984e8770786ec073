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

    /// <summary>The playing-eleven page puts a competitor's whole squad in its place.</summary>
    private PlayingTeamInfo ownTeam = null!;

    /// <summary>Does nothing while a profile is kept, for the one in the game state is then not the user's.</summary>
    public void Save()
    {
        if (Updated)
            return;
        (Updated, ownTeam) = (true, CONTROLLER.PlayingTeamList[0]);
        (ud_UserName, ud_UserNameGooglePlay) = (CONTROLLER.ud_UserName, CONTROLLER.ud_UserNameGooglePlay);
        (UserProfileImageUrl, texture2D) = (CONTROLLER.UserProfileImageUrl, CONTROLLER.ud_ProfilePicture);
        (skillRate, teamName) = (CONTROLLER.SkillRate, ownTeam.teamName);
        (TeamFlagDesignIndex, flagColors) = (ownTeam.TeamFlagDesignIndex, ownTeam.FlagDesignColorString);
        FlagBGColor = ownTeam.FlagBGColor;
    }

    public void Restore()
    {
        if (!Updated)
            return;
        (Updated, CONTROLLER.PlayingTeamList[0]) = (false, ownTeam);
        (CONTROLLER.ud_UserName, CONTROLLER.ud_UserNameGooglePlay) = (ud_UserName, ud_UserNameGooglePlay);
        (CONTROLLER.UserProfileImageUrl, CONTROLLER.ud_ProfilePicture) = (UserProfileImageUrl, texture2D);
        (CONTROLLER.SkillRate, ownTeam.teamName) = (skillRate, teamName);
        (ownTeam.TeamFlagDesignIndex, ownTeam.FlagDesignColorString) = (TeamFlagDesignIndex, flagColors);
        ownTeam.FlagBGColor = FlagBGColor;
    }
}
