/*
 * Exchanges the cards that introduce players before a match. Each private or Initiate sender
 * gathers this device's team and user data and sends it as a remote call, and the matching
 * SendMyDetails method then runs on the receiving device, passes the names through CardReading and
 * fills the lobby page. One against one, friend lobbies and two against two each have their own
 * pair, because their pages take different values.
 */
using Tarlons.Realtime;

namespace Tarlons.Game;

// The player cards that the lobbies show before a match.
public sealed partial class MultiplayerManager
{
    /// <summary>
    /// The newcomer calls this on entering a random room and the master client when the opponent
    /// enters, so each side gets the other's card.
    /// </summary>
    public void InitiateToSend()
    {
        // The arguments below go by position, and many neighbours share a type, so a swapped pair
        // would compile and show wrong data.
        var (batting, bowling, fielding) = SquadMeters();
        ToOthers(() =>
            SendMyDetailsToOpponent(
                OwnTeam.teamName,
                OwnTeam.FlagDesignColorString,
                OwnTeam.TeamFlagDesignIndex,
                CONTROLLER.SkillRate,
                CONTROLLER.UserProfileImageUrl,
                CONTROLLER.ud_UserName,
                CONTROLLER.ud_LoginType,
                CONTROLLER.UserWagerRoom,
                CONTROLLER.RvWagerRoom,
                CONTROLLER.MyRvRoomCount,
                CONTROLLER.ud_uID,
                batting,
                bowling,
                fielding,
                CONTROLLER.UserGameMode,
                CONTROLLER.isWeekendChallenge
            )
        );
    }

    [Remote(In.Menu)]
    public void SendMyDetailsToOpponent(
        string TeamName,
        string ColorString,
        string TeamFlagIndex,
        int SkillRate,
        string GoogleImage,
        string ud_UserName,
        string LoginType,
        int _WagerRoom,
        int WagerRoomType,
        int WagerRoomCount,
        string UserID,
        float battingMeterValue,
        float bowlingMeterValue,
        float fieldingMeterValue,
        int UserGameMode,
        bool isWeekend
    ) =>
        SearchPage.GetOpponentDetails(
            CardReading.TeamName(TeamName),
            ColorString,
            TeamFlagIndex,
            SkillRate,
            GoogleImage,
            CardReading.Name(ud_UserName),
            LoginType,
            _WagerRoom,
            WagerRoomType,
            WagerRoomCount,
            UserID,
            battingMeterValue,
            bowlingMeterValue,
            fieldingMeterValue,
            UserGameMode,
            isWeekend
        );

    /// <summary>
    /// Here the user name comes before the image address, the reverse of SendMyDetailsToOpponent.
    /// Both are strings, so the compiler will not catch a mix-up.
    /// </summary>
    [Remote(In.Menu)]
    public void SendMyDetailsToOpponentCustomLobby(
        string TeamName,
        string ColorString,
        string TeamFlagIndex,
        int SkillRate,
        string UserName,
        string ImageURL,
        string LogInType,
        string UserID,
        bool IsMasterClient,
        int playerID,
        int PlayerRealtimeID
    ) =>
        FriendLobby.GetOpponentDetails(
            CardReading.Read(
                new(TeamName, ColorString, TeamFlagIndex, SkillRate, UserName, ImageURL, LogInType, UserID)
            )
        );

    /// <summary>
    /// Fills the place numbered i, which the sender took from the number of members in the room.
    /// </summary>
    [Remote(In.Menu)]
    public void SendMyDetailsToEveryone2v2(
        string TeamName,
        string FlagColors,
        string FlagDesignPattern,
        string GoogleImage,
        string GoogleUsername,
        float battingMeter,
        float bowlingMeter,
        float fieldingMeter,
        byte i
    )
    {
        // Places count from 1, so 0 or a number above the maximum drops the whole card, name
        // included.
        if (i is < 1 or > MaxTarlonPlayers2v2)
            return;
        multiplayer2v2UIManeger.PopulateOpponentDetails(
            new(
                CardReading.TeamName(TeamName),
                FlagColors,
                FlagDesignPattern,
                GoogleImage,
                CardReading.Name(GoogleUsername),
                (battingMeter, bowlingMeter, fieldingMeter)
            ),
            i
        );
        // A direct call, which runs on this device alone. The name goes in as received because the
        // method reads it through CardReading itself.
        SendMyNameToEveryone2v2(GoogleUsername, GoogleImage, i);
    }

    /// <summary>
    /// Checks the place again, since this can also arrive as a remote call of its own and not only
    /// from the method above.
    /// </summary>
    [Remote(In.Menu)]
    public void SendMyNameToEveryone2v2(string GoogleName, string GoogleImage, int i)
    {
        if (i is >= 1 and <= MaxTarlonPlayers2v2)
            multiplayer2v2UIManeger.PopulateEveryoneName(CardReading.Name(GoogleName), GoogleImage, i);
    }

    /// <summary>
    /// Sent by the one who joins on entry, and by the master client once the friend has entered.
    /// </summary>
    private void SendCardToFriend() =>
        ToOthers(() =>
            SendMyDetailsToOpponentCustomLobby(
                OwnTeam.teamName,
                OwnTeam.FlagDesignColorString,
                OwnTeam.TeamFlagDesignIndex,
                CONTROLLER.SkillRate,
                CONTROLLER.ud_UserName,
                CONTROLLER.UserProfileImageUrl,
                CONTROLLER.ud_LoginType,
                CONTROLLER.ud_uID,
                IsMasterClient(),
                PlayerIDCustom,
                Client.ActorNumber
            )
        );

    private void SendCardToEveryone2v2()
    {
        var (batting, bowling, fielding) = SquadMeters();
        // The flag is looked up in the list of playing teams, while the team name comes from
        // OwnTeam, so myTeamIndex must already point into that list.
        var flag = CONTROLLER.PlayingTeamList[CONTROLLER.myTeamIndex];
        // Unlike the other two cards, this one is not limited to the others. The member count
        // serves as the place: the second to enter sends 2.
        Send(CallTarget.AllStored, () =>
            SendMyDetailsToEveryone2v2(
                OwnTeam.teamName,
                flag.FlagDesignColorString,
                flag.TeamFlagDesignIndex,
                CONTROLLER.UserProfileImageUrl,
                CONTROLLER.ud_UserName,
                batting,
                bowling,
                fielding,
                (byte)MembersInRoom
            )
        );
    }

    /// <summary>A meter is half a ring, so a squad at its best fills 0.5.</summary>
    public static (float Batting, float Bowling, float Fielding) SquadMeters() =>
        (
            0.5f
                * SkillTreeConstants.GetCurrentBattingLevelTeam(OwnTeam)
                / SkillTreeConstants.GetMaxBattingLevelTeam(OwnTeam),
            0.5f
                * SkillTreeConstants.GetCurrentBowlingLevelTeam(OwnTeam)
                / SkillTreeConstants.GetMaxBowlingLevelTeam(OwnTeam),
            0.5f
                * SkillTreeConstants.GetCurrentFieldingLevelTeam(OwnTeam)
                / SkillTreeConstants.GetMaxFieldingLevelTeam(OwnTeam)
        );
}
