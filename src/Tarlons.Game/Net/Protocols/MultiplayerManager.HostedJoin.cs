/*
 * Takes a member from entering the room to a place on the host's board. OnJoinRoomESports makes
 * the device's own record; the host files it at once, and anyone else sends it to the master
 * client, where the three UpdateMyDataToMaster calls all end in Admit. Admit adds the record to
 * multiplayerRoom, draws its card, answers the joiner with UpdateJoinedStatus and then sends the
 * whole list to the others. The host's multiplayerRoom is the source of that list, and members
 * display what they are sent. A record's Id must be its sender's actor number, because
 * registration compares it with the caller.
 */
namespace Tarlons.Game;

// A hosted room while its slot board is open: the host registers each joiner and keeps everybody's list up to date.
public sealed partial class MultiplayerManager
{
    /// <summary>
    /// Starts as null, and is set when SendPlayerDetailsToAll builds it on the host or
    /// UpdateJoinedRoomAllPlayers reads it elsewhere. The start sequence writes HostID, P1ID and
    /// P2ID into the same object, so one of the two must have run before it.
    /// </summary>
    public TarlonLobbyMatchInfo matchInfo = null!;

    /// <summary>
    /// MayRegister tests this first, so multiplayerRoom is known to exist when the joiner is looked
    /// up in it.
    /// </summary>
    private bool IsHosting => _userType.IsHost() && multiplayerRoom is not null;

    /// <summary>
    /// Needs a room already joined, since Client.ActorNumber becomes the record's Id. A user type
    /// of None gets a record but is registered with nobody.
    /// </summary>
    public void OnJoinRoomESports()
    {
        tarlonsPlayer = OwnRecord();
        if (_userType.IsHost())
            RegisterHost();
        else if (_userType != TarlonsUserType.None)
            IntroduceToHost();
    }

    /// <summary>
    /// Runs on the host, and the other two joiner calls end here as well. The argument name carries
    /// the team name; it and the user name pass through CardReading before they enter the record.
    /// </summary>
    [Remote(In.Menu)]
    public void UpdateMyDataToMasterAsIdle(
        string name,
        int id,
        string ud_uID,
        string userName,
        TarlonsUserType userType,
        string teamNAme,
        string FlagDesignPattern,
        int SkillRate,
        string FlagColors,
        string LogInType,
        string ImageUrl,
        int teamIndex
    ) =>
        Admit(
            new(
                CardReading.TeamName(name),
                id,
                ud_uID,
                CardReading.Name(userName),
                userType,
                TarlonsPlayeState.connected,
                FlagColors,
                FlagDesignPattern
            ),
            SkillRate,
            LogInType,
            ImageUrl,
            teamIndex
        );

    /// <summary>
    /// Spectators take the same route as idle members: userType, not the call that was used,
    /// decides which kind of card PutOnBoard draws.
    /// </summary>
    [Remote(In.Menu)]
    public void UpdateMyDataToMasterAsSpec(
        string name,
        int id,
        string ud_uID,
        string userName,
        TarlonsUserType userType,
        string teamNAme,
        string FlagDesignPattern,
        int SkillRate,
        string FlagColors,
        string LogInType,
        string ImageUrl,
        int teamIndex
    ) =>
        UpdateMyDataToMasterAsIdle(
            name,
            id,
            ud_uID,
            userName,
            userType,
            teamNAme,
            FlagDesignPattern,
            SkillRate,
            FlagColors,
            LogInType,
            ImageUrl,
            teamIndex
        );

    /// <summary>
    /// A competitor sends no team index; the host supplies one from GetPlayerUISlotIndex when the
    /// call arrives. The parameters stand in another order than in the idle call, and eight of the
    /// eleven are strings, so a swapped pair would still compile.
    /// </summary>
    [Remote(In.Menu)]
    public void UpdateMyDataToMasterAsPlayer(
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
        string LogInType
    ) =>
        UpdateMyDataToMasterAsIdle(
            name,
            id,
            ud_uID,
            UserName,
            userType,
            TeamName,
            FlagDesignPattern,
            SkillRate,
            FlagColors,
            LogInType,
            ImageUrl,
            MultiplayerRoomUI.GetPlayerUISlotIndex()
        );

    [Remote(In.Menu, From.MasterClient)]
    public void UpdateJoinedStatus(
        string gameName,
        string roomID,
        int hostId,
        EsportsMode esportsMode,
        MatchState matchState
    )
    {
        // Accepted only while no host is recorded (hostId is -1) and only from a sender that names
        // itself. A missing record fails the pattern too. Once hostId is set below, a repeated
        // reply neither reopens the joined page nor logs a second join.
        if (tarlonsPlayer is not { hostId: -1 } || hostId != caller)
            return;
        tarlonsPlayer.hostId = hostId;
        MultiplayerRoomUI.ShowJoinedResult(gameName, roomID);
        (EsportsMode, this.matchState) = (esportsMode, matchState);
        AnalyticsController.Instance.logEvent(
            esportsMode == EsportsMode.silver ? "ESports_Svr_join" : "ESports_Gld_join"
        );
    }

    /// <summary>
    /// Sends the complete list rather than the one change, so that a member who has just come in
    /// also learns of everybody who was there before him.
    /// </summary>
    public void SendPlayerDetailsToAll()
    {
        var room = multiplayerRoom;
        var cards = room.TarlonsPlayers.ConvertAll(member => new TarlonsDataCarrierSpecJoinedRoom(
            member.userName,
            member.teamName,
            (int)member.userType,
            member.FlagColors,
            member.FlagDesignPattern
        ));
        // Kept as well as sent, because the ids of host and competitors are added to this object
        // during the start. Another call replaces the object, and ids already written would go
        // with the old one.
        matchInfo = new(
            room.Name,
            CONTROLLER.Overs[CONTROLLER.oversSelectedIndex],
            room.Skill[0],
            room.Boost[0],
            room.Skill[1],
            room.Boost[1],
            MultiplayerRoomUI.ShouldDisplaySkillRating(),
            EsportsController.IsBoostDisabled
        );
        ToOthers(() => UpdateJoinedRoomAllPlayers(cards.Serialize(), matchInfo.Serialize()));
    }

    [Remote(In.Menu, From.Host)]
    public void UpdateJoinedRoomAllPlayers(byte[] data, byte[] data1)
    {
        // Both parts must be readable before either is used, so the match info and the list shown
        // come from the same message.
        if (
            !TryRead(data, out List<TarlonsDataCarrierSpecJoinedRoom>? cards)
            || !TryRead(data1, out TarlonLobbyMatchInfo? match)
        )
            return;
        matchInfo = match;
        MultiplayerRoomUI.UpdateJoinedRoom(cards.ConvertAll(CardReading.ReadListed), false);
    }

    public void SendUpdatedLobbyDetails()
    {
        // A count of 1 is the host alone, with nobody to tell.
        if (multiplayerRoom.GetTarlonsPlayersCount() > 1)
            ToOthers(() => UpdateJoinedRoomFromHostData(MultiplayerRoomUI.SendInfo().Serialize()));
    }

    [Remote(In.Menu, From.Host)]
    public void UpdateJoinedRoomFromHostData(byte[] data)
    {
        // Brings cards only and leaves matchInfo as it was. An unreadable list returns before the
        // overlay goes up, so a bad message cannot leave the member waiting behind it.
        if (!TryRead(data, out List<TarlonsDataCarrierSpecJoinedRoom>? cards))
            return;
        ShowOverlay("Updating Lobby....Please wait....");
        MultiplayerRoomUI.UpdateJoinedRoom(cards.ConvertAll(CardReading.ReadListed), true);
    }

    private TarlonsPlayer OwnRecord() =>
        new(
            OwnTeam.teamName,
            Client.ActorNumber,
            CONTROLLER.ud_uID,
            CONTROLLER.ud_UserName,
            _userType,
            TarlonsPlayeState.connected,
            OwnTeam.FlagDesignColorString,
            OwnTeam.TeamFlagDesignIndex
        );

    /// <summary>
    /// The role is held both in _playerType and in the record; setting them in one assignment keeps
    /// the two equal. tarlonsPlayer must exist by then.
    /// </summary>
    private void TakeRole(TarlonPlayerType role) => _playerType = tarlonsPlayer.PlayerType = role;

    /// <summary>
    /// The creator is its own host, so hostId is its own Id. Claiming the master client matters
    /// because joiners send their registration there with ToMaster.
    /// </summary>
    private void RegisterAsCreator()
    {
        tarlonsPlayer.hostId = tarlonsPlayer.Id;
        TakeRole(TarlonPlayerType.Master);
        multiplayerRoom.AddPlayer(tarlonsPlayer);
        Client.ClaimMaster();
    }

    private void RegisterHost()
    {
        // Has to come before PutOnBoard, which looks up the member's position: IndexOf gives -1
        // for a record that is not in the list yet.
        RegisterAsCreator();
        PutOnBoard(
            tarlonsPlayer,
            CONTROLLER.SkillRate,
            CONTROLLER.ud_LoginType,
            CONTROLLER.UserProfileImageUrl,
            CONTROLLER.myTeamIndex
        );
    }

    private void IntroduceToHost()
    {
        var me = tarlonsPlayer;
        var (rating, login, picture) = (CONTROLLER.SkillRate, CONTROLLER.ud_LoginType, CONTROLLER.UserProfileImageUrl);
        // Provisional: UpdatePlayerTypeFromHost sets the role again once the host starts.
        TakeRole(RoleFor(_userType));
        var team = CONTROLLER.myTeamIndex;
        if (_userType.IsPlayer())
            ToMaster(() =>
                UpdateMyDataToMasterAsPlayer(
                    me.teamName,
                    me.Id,
                    me.ud_uID,
                    me.userType,
                    me.teamName,
                    me.FlagColors,
                    me.FlagDesignPattern,
                    rating,
                    me.userName,
                    picture,
                    login
                )
            );
        else if (_userType.IsSpectator())
            ToMaster(() =>
                UpdateMyDataToMasterAsSpec(
                    me.teamName,
                    me.Id,
                    me.ud_uID,
                    me.userName,
                    me.userType,
                    me.teamName,
                    me.FlagDesignPattern,
                    rating,
                    me.FlagColors,
                    login,
                    picture,
                    team
                )
            );
        else
            ToMaster(() =>
                UpdateMyDataToMasterAsIdle(
                    me.teamName,
                    me.Id,
                    me.ud_uID,
                    me.userName,
                    me.userType,
                    me.teamName,
                    me.FlagDesignPattern,
                    rating,
                    me.FlagColors,
                    login,
                    picture,
                    team
                )
            );
    }

    /// <summary>
    /// A competitor is Player here, never Master, since that choice needs the whole room and is
    /// made in Assign. Whatever is neither competitor nor idle falls through to Spectator.
    /// </summary>
    private static TarlonPlayerType RoleFor(TarlonsUserType place) =>
        place.IsPlayer() ? TarlonPlayerType.Player
        : place.IsIdle() ? TarlonPlayerType.None
        : TarlonPlayerType.Spectator;

    /// <summary>A member speaks only for itself, once, and cannot come in as a second host.</summary>
    private bool MayRegister(TarlonsPlayer joiner) =>
        IsHosting && joiner.Id == caller && !joiner.userType.IsHost() && multiplayerRoom.Member(joiner.Id) is null;

    private void Admit(TarlonsPlayer joiner, int rating, string loginType, string picture, int teamIndex)
    {
        // A refused registration is dropped without a reply, so the joiner's hostId stays unset.
        if (!MayRegister(joiner))
            return;
        // An idle joiner is filed as Spectator here, though RoleFor gives None on its own device.
        // Assign sets the role anew at the start.
        joiner.PlayerType = joiner.userType.IsPlayer() ? TarlonPlayerType.Player : TarlonPlayerType.Spectator;
        multiplayerRoom.AddPlayer(joiner);
        PutOnBoard(joiner, rating, loginType, picture, teamIndex);
        // The personal reply is sent ahead of the list, since it is what gives the joiner its
        // hostId and opens the joined page.
        To(joiner.Id, () =>
            UpdateJoinedStatus(multiplayerRoom.Name, CONTROLLER.CustomRoomID, tarlonsPlayer.Id, EsportsMode, matchState)
        );
        SendPlayerDetailsToAll();
    }

    private void PutOnBoard(TarlonsPlayer member, int rating, string loginType, string picture, int teamIndex)
    {
        var card = new LobbyUIDataHolder(
            member.Id,
            multiplayerRoom.TarlonsPlayers.IndexOf(member),
            member.teamName,
            member.FlagDesignPattern,
            member.FlagColors,
            rating,
            member.userName,
            member.userType
        );
        // teamIndex reaches the board only for a competitor; the other two kinds show the
        // connection status in its stead.
        if (member.userType.IsPlayer())
            MultiplayerRoomUI.AddPlayerUI(card, teamIndex, loginType, picture);
        else if (member.userType.IsSpectator())
            MultiplayerRoomUI.AddSpecUI(card, member.connectionStatus, loginType, picture);
        else
            MultiplayerRoomUI.AddIdleUI(card, member.connectionStatus, loginType, picture);
    }
}
