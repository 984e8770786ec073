namespace Tarlons.Game;

// Hosted rooms: play starts once both competitors have loaded the ground. Spectators are never waited for.
public sealed partial class MultiplayerManager
{
    public void SetMatchStatus(MatchState state) => SetMatchStatus((int)state);

    public void SetMatchStatus(int matchState) => WriteAsCompetitor(RoomProperty.MatchState.Is(matchState));

    public bool IspectatorWaitingForFirstBall() => IsSpectator() && roomInfo?.waitTillIstBall == true;

    public void MyGroundLoaded()
    {
        roomInfo.OnSuccessfulGroundLoadedCompletedNPlayStarts = true;
        To(roomInfo.MasterNetworkId, () => CheckEveryBodyLoadedGround(tarlonsPlayer.Id));
    }

    [Remote]
    public void CheckEveryBodyLoadedGround(int networkId)
    {
        if (roomInfo.OnSuccessfulGroundLoadedCompletedNPlayStarts)
        {
            if (!roomInfo.GroundLoadedInfo.ContainsKey(networkId))
                To(networkId, () => WaitTillIstBall(true));
            return;
        }
        roomInfo.GroundLoadedInfo.TryAdd(networkId, 1);
        if (roomInfo.GroundLoadedInfo.Count == MembersInRoom)
            OnSuccessfulGroundLoaded();
    }

    public void CheckPlayerLoadedGround() =>
        To(roomInfo.PlayerNetworkId, () => SendReplyToPlayerRegardGroundLoad(tarlonsPlayer.Id));

    [Remote(In.Ground)]
    public void SendReplyToPlayerRegardGroundLoad(int returnId)
    {
        // Its own report is the sign that this device's match has been set up and can take "StartPlay".
        if (roomInfo.OnSuccessfulGroundLoadedCompletedNPlayStarts)
            To(returnId, () => ReceivedReplyFromPlayerRegardGroundLoad(tarlonsPlayer.Id));
    }

    [Remote(In.Ground)]
    public void ReceivedReplyFromPlayerRegardGroundLoad(int playerNetworkId) =>
        roomInfo.GroundLoadedInfo.TryAdd(playerNetworkId, 1);

    public void OnSuccessfulGroundLoaded()
    {
        roomInfo.OnSuccessfulGroundLoadedCompletedNPlayStarts = true;
        SetMatchStatus(MatchState.MatchInProgress);
        ToAll(() => StartPlay());
    }

    [Remote(In.Ground, From.MatchMaster)]
    public void StartPlay()
    {
        if (IsSpectator() && !roomInfo.OnSuccessfulGroundLoadedCompletedNPlayStarts)
            return;
        if (IsSpectator() && roomInfo.waitTillIstBall)
        {
            // One who came back from the background just before this waits for the first ball as a late joiner does,
            // and has to be set up as one, or the snapshot would rebuild a match that was never begun here.
            if (!GameModelScript.HasSetUpTheMatch)
                WaitTillIstBall(true);
            return;
        }
        GameModelScript.GroundCameraController.HideMe();
        GameModelScript.InitGameAfterCutscene(true);
    }

    [Remote(In.Ground, From.MatchMaster)]
    public void WaitTillIstBall(bool wait)
    {
        if (!_playerType.IsSpectator())
            return;
        GameModelScript.GroundCameraController.ShowMe(1);
        roomInfo.waitTillIstBall = wait;
        GameModelScript.InitGameAfterCutscene(false);
    }
}
