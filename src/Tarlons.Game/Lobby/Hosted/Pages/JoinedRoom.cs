/*
 * Builds a fixed set of member rows, two seats and the rules panel once, and refills them as the
 * room changes. ShowMembers also puts both seats back to waiting, so players have to be shown
 * again after it.
 */
namespace Tarlons.Game;

/// <summary>What a member sees of the host's lobby: who is there, the rules, and who will play.</summary>
public sealed class JoinedRoom() : RoomPage(MultiPlayerUIState.JoinedRoom)
{
    public SpecUIJoinedRoom[] specUIs = [];
    public JoinedRoomMatchInfo _JoinedRoomMatchInfo = null!;
    public JoinedRoomPlayerInfo[] joinedRoomPlayerInfos = [];

    public PageView Build(TarlonsChatSystem chatWindow)
    {
        specUIs = Repeat(MultiplayerManager.MaxTarlonPlayersGold, _ => SpecUIJoinedRoom.Create());
        joinedRoomPlayerInfos = Repeat(2, _ => JoinedRoomPlayerInfo.Create());
        var members = Card(Heading("In the room", 26), Column(specUIs)).Grow().Tall();
        var match = Column(
            Row(joinedRoomPlayerInfos[0], Figure("VS", 36), joinedRoomPlayerInfos[1]).Grow(),
            _JoinedRoomMatchInfo = JoinedRoomMatchInfo.Create()
        );
        return Screen("", Row(members, match.Gap(2 * Unit).Grow(1.2f).Tall()).Grow(), ChatBar(chatWindow))
            .WithoutPurse()
            .InHeader(RoomIdTag());
    }

    public void ShowMembers(List<TarlonsDataCarrierSpecJoinedRoom> members)
    {
        // Rows past the end of the list get null, which hides them: with three members, rows 0 to
        // 2 show and the later ones vanish. Members beyond the last row are not shown.
        foreach (var (index, row) in specUIs.Index())
            row.Show(members.ElementAtOrDefault(index));
        foreach (var seat in joinedRoomPlayerInfos)
            seat.ShowLoading(true);
    }
}
