/*
 * Takes a two-against-two room from joining to the squad page, and handles a member who drops out
 * during play. A joiner derives his seat from the member count and sends his record to the
 * creator, who collects the records in multiplayerRoom. When the last one is in, the creator sorts
 * them, sends out the room info and counts the confirmations; the final one makes him call
 * InitSquad on all devices. That order ensures the others have parsed the room info before their
 * squad pages are filled.
 */
using Tarlons.Realtime;

namespace Tarlons.Game;

// Two against two: members take the seats in joining order, and the creator starts the match when all four are taken.
public sealed partial class MultiplayerManager
{
    public void OnJoinRoom2v2()
    {
        if (!_userType.Is2v2Player())
            throw TarlonsException.JoinRoom(
                $"_userType={_userType} is not match for 2v2 dedicated TarlonsUserType  3,7,8,9"
            );
        // The creator keeps the seat he came with and registers himself locally, with no message
        // to send.
        if (IsP0())
        {
            tarlonsPlayer = OwnRecord();
            RegisterAsCreator();
            UpdateMasterClientIndex();
            return;
        }
        // The count already includes this member: the third to join finds 3 and takes the seat at
        // index 2.
        _userType = Seats.All[MembersInRoom - 1].Type;
        var me = tarlonsPlayer = OwnRecord();
        TakeRole(TarlonPlayerType.Player);
        ToMaster(() =>
            UpdateMyDataToMasterAs2v2Player(
                me.teamName,
                me.Id,
                me.ud_uID,
                me.userType,
                me.teamName,
                me.FlagColors,
                me.FlagDesignPattern,
                CONTROLLER.SkillRate,
                me.userName,
                CONTROLLER.UserProfileImageUrl,
                CONTROLLER.ud_LoginType,
                me.ud_uID
            )
        );
    }

    [Remote(In.Menu)]
    public void UpdateMyDataToMasterAs2v2Player(
        string name,
        int id,
        string ud_uID,
        TarlonsUserType userType,
        string TeamName,
        string FlagColors,
        string FlagDesignPattern,
        int SkillRate,
        string UserName,
        string ImageUrl,
        string LogInType,
        string UserID
    )
    {
        var joiner = new TarlonsPlayer(
            CardReading.TeamName(name),
            id,
            ud_uID,
            CardReading.Name(UserName),
            userType,
            TarlonsPlayeState.connected,
            FlagColors,
            FlagDesignPattern
        )
        {
            PlayerType = TarlonPlayerType.Player,
        };
        // Refused before either list is touched, so a rejected joiner neither fills a seat nor
        // brings the start nearer.
        if (!userType.Is2v2Player() || !MayRegister(joiner))
            return;
        multiplayerRoom.AddPlayer(joiner);
        if (multiplayerRoom.GetTarlonsPlayersCount() < MaxTarlonPlayers2v2)
            return;
        // Introductions can overtake one another, and the pages go by a member's position in the list.
        multiplayerRoom.TarlonsPlayers.SortStably(BySeat);
        // Both lists need the same order, because MultiplayerRoom.RemoveAt uses one index for the
        // two.
        multiplayerRoom.TarlonsPlayersInfo.SortStably(BySeat);
        UpdateMasterClientIndex();
        SetRoomInfoForAll2v2();
        // Starts at 1 for the creator, who gets no room info from himself; with four members,
        // three confirmations bring it to 4.
        multiplayerRoom.StartCountingConfirmations(1);
        CloseRoomToNewcomers();

        static TarlonsUserType BySeat(TarlonsPlayer member) => member.userType;
    }

    public void UpdateMasterClientIndex() => multiplayerRoom.UpdateMasterClientIndex2v2();

    public void SetRoomInfoForAll2v2()
    {
        var (members, seats) = BuildRoomInfo();
        ToOthers(() => SendPlayerDetailsToAll2v2(members, seats, matchState, tarlonsPlayer.Id));
    }

    [Remote(In.Menu, From.MasterClient)]
    public void SendPlayerDetailsToAll2v2(string data1, string data2, MatchState matchStatus, int masterId)
    {
        // Parsed before the answer goes out, so a confirmation means that this device holds the
        // room info.
        roomInfo = RoomInfoText.Parse(data1, data2);
        matchState = matchStatus;
        To(masterId, () => PlayerUpdated2v2(1));
    }

    [Remote(In.Menu)]
    public void PlayerUpdated2v2(int status)
    {
        // CountConfirmation changes the count, so it stands last and runs only when the other
        // tests pass. It goes by the caller, and a stranger or a second answer from the same
        // member returns false.
        if (IsHosting && status == 1 && multiplayerRoom.CountConfirmation(caller))
            InitGame2v2();
    }

    public void InitGame2v2() => ToAll(() => InitSquad());

    [Remote(In.Menu, From.MasterClient)]
    public void InitSquad()
    {
        WriteFreshMatchKeys();
        multiplayer2v2UIManeger.SetAllPlayerDetails();
    }

    public void PlayerOnDisconnected2v2(RoomMember member)
    {
        // A drop before the match starts, or by someone the room info does not list, needs no
        // reconnection; a null roomInfo ends here as well.
        if (!CONTROLLER.GameStarted || roomInfo?.Member(member.ActorNumber) is null)
            return;
        connectedToGameRoom = false;
        RealtimeReconnectionScript.StartReconnectionProcessForOnlinePlayer2v2(member.ActorNumber);
    }

    /// <summary>
    /// With no room info or an unknown actor the left side is null, which does not equal the
    /// partner of a seated device.
    /// </summary>
    private bool IsPartner(int actorNumber) =>
        Is2v2Mode() && roomInfo?.Member(actorNumber)?.userType == Seats.Of(_userType)?.Partner;
}
