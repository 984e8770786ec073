namespace Tarlons.Game;

// Lobby chat goes through the host; quick messages and boosts go straight to the others.
public sealed partial class MultiplayerManager
{
    /// <summary>Set from the zoom to the bowler until the delivery: the time in which a boost may be used.</summary>
    public bool CanApplyConsumable;
    public bool AppliedOnce;

    public void SendMsgToHost(TarlonsMsgPacket packet)
    {
        var bytes = packet.Serialize();
        if (_userType.IsHost())
            Relay(bytes, from: Client.ActorNumber);
        else
            ToMaster(() => MsgReceived(Client.ActorNumber, bytes));
    }

    /// <summary>
    /// The host vouches for what it passes on: the name on a message is its sender's, as the room lists it, whatever
    /// the packet said, and a message longer than a chat line goes no further.
    /// </summary>
    [Remote(In.Menu)]
    public void MsgReceived(int sender, byte[] bytes)
    {
        if (
            !_userType.IsHost()
            || multiplayerRoom.Member(caller) is not { } member
            || !TryRead(bytes, out TarlonsMsgPacket? packet)
            || packet.msg is not { Length: <= TarlonsMsgPacket.LongestMessage }
        )
            return;
        packet.Name = member.userName;
        var stamped = packet.Serialize();
        if (ShowChatRow(stamped))
            Relay(stamped, from: caller);
    }

    [Remote(In.Menu, From.Host)]
    public void MsgReceivedFromHost(byte[] bytes) => ShowChatRow(bytes);

    public void SendMessages(int code)
    {
        if (IsEsporstsMode())
            ToOthers(() => ShowMessages2(code, _playerType));
        else
            ToOthers(() => ShowMessages1(code));
    }

    [Remote(In.Ground)]
    public void ShowMessages1(int code) => ShowMessages2(code, TarlonPlayerType.None);

    [Remote(In.Ground)]
    public void ShowMessages2(int code, TarlonPlayerType type) =>
        RealtimeChatRPC.instance.ShowMessagesNewToClient(code, type);

    public void ReduceAudioCall(int value) => ToOthers(() => ReduceAudioRPC(value != 0));

    [Remote(In.Ground)]
    public void ReduceAudioRPC(bool value) => VoiceController.instance.AudioReduce(value ? 1 : 0);

    /// <param name="type">1 batting, 2 bowling, 3 fielding.</param>
    public void SendBoostConsumable(int type) => ToOthers(() => SendBoostConRPC(type));

    [Remote(In.Ground, From.Competitor)]
    public void SendBoostConRPC(int type)
    {
        if (!CanApplyConsumable || AppliedOnce)
            return;
        BoostsController.instance.ApplyForOppBatting(type);
        AppliedOnce = true;
    }

    private bool ShowChatRow(byte[] bytes)
    {
        if (!TryRead(bytes, out TarlonsMsgPacket? packet))
            return false;
        var badge = _userType.IsHost()
            ? MultiplayerRoomUI.GetChatNotiFicationForHost()
            : MultiplayerRoomUI.GetChatNotiFicationForNONHost();
        MultiplayerRoomUI.chatSystem.CreateDisPlayItem(packet, own: false, badge, fromOther: true);
        return true;
    }

    private void Relay(byte[] bytes, int from)
    {
        foreach (var member in Client.CurrentRoom?.Members.Keys.Except([from, Client.ActorNumber]) ?? [])
            To(member, () => MsgReceivedFromHost(bytes));
    }
}
