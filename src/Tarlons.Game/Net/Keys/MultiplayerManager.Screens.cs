namespace Tarlons.Game;

// Each device tells the room which screen it is on or has finished, and waits for the others before it moves on.
public sealed partial class MultiplayerManager
{
    private const int StatusRewrites = 10;
    private const int StatusConnectionChecks = 5;

    private static readonly string[] ScreenKeys =
    [
        RoomProperty.masterScreenIndex.Name,
        RoomProperty.clientScreenIndex.Name,
        RoomProperty.screenAckMaster.Name,
        RoomProperty.screenAckClient.Name,
        .. Seats.All.Select(seat => seat.AckKey.Name),
    ];

    private readonly Dictionary<string, object> screensSeen = [];

    /// <summary>How many more times the intro status is written again.</summary>
    public int nooftimeToSetStatus;

    public void UpdateScreenIndex(int index) =>
        WriteAsCompetitor(OwnKey(RoomProperty.masterScreenIndex, RoomProperty.clientScreenIndex).Is(index));

    /// <summary>A page is acknowledged only while it is showing.</summary>
    public void SetScreenAckIndex(byte index)
    {
        if (IsPageShowing(index))
            WriteAsCompetitor(OwnKey(RoomProperty.screenAckMaster, RoomProperty.screenAckClient).Is(index));
    }

    public void SetScreenAckIndex2v2(byte index) => SetScreenAckIndex2v2(index, (byte)_userType);

    public void SetScreenAckIndex2v2(byte index, byte userType)
    {
        if (Seats.Of((TarlonsUserType)userType) is { } seat)
            WriteIfConnected(seat.AckKey.Is(index));
    }

    public byte GetScreenAckIndex2v2(TarlonsUserType userType) =>
        isConnectedWithRealtime() && Seats.Of(userType) is { } seat ? GetRealtimeHashByte(seat.AckKey, 0) : (byte)0;

    /// <summary>Two against two: whether every seat still in the match has acknowledged this screen.</summary>
    public bool AllSeatsAcknowledged(byte index)
    {
        var acks = Array.ConvertAll(Seats.All, seat => GetRealtimeHashByte(seat.AckKey, 0));
        return roomInfo.IsRequiredPlayerOnline(acks[0], acks[1], acks[2], acks[3], index);
    }

    public void UpdateScreenPremiumLobbyIndex(int index)
    {
        RoomKey<int>[] keys =
        [
            RoomProperty.Player1Index,
            RoomProperty.Player1Index,
            RoomProperty.Player2Index,
            RoomProperty.Player3Index,
        ];
        if (PlayerIDCustom >= 0 && PlayerIDCustom < keys.Length)
            WriteIfConnected(keys[PlayerIDCustom].Is(index));
    }

    public void ResetMyStatus() =>
        WriteAsCompetitor(RoomProperty.masterSyncStatus.Is(0), RoomProperty.clientSyncStatus.Is(0));

    /// <summary>Says that this device has played its part of the intro.</summary>
    public void UpdateMyStatus()
    {
        if (IsSpectator())
            return;
        Stop(nameof(waitUpToMatchIntroCompleted));
        if (!isConnectedWithRealtime())
        {
            Run(waitUpToMatchIntroCompleted());
            return;
        }
        Stop(nameof(noofretryToSetMyStatus));
        setMyStatus();
        nooftimeToSetStatus = StatusRewrites;
        Run(noofretryToSetMyStatus());
        GameModelScript.MatchIntroScript.skipMatchIntro();
    }

    public void UpdateMyStatus2v2()
    {
        if (Is2v2Mode() && Seats.Of(_userType) is { } seat)
            WriteIfConnected(seat.IntroKey.Is(1));
    }

    public void setMyStatus()
    {
        if (Client.InRoom)
        {
            Write(OwnKey(RoomProperty.masterSyncStatus, RoomProperty.clientSyncStatus).Is(1));
            return;
        }
        Stop(nameof(noofretryToSetMyStatus));
        // A rejoin that is under way has a deadline of its own.
        if (
            GameModelScript != null
            && !GameModelScript.gameCompleted
            && DropIsUnexpected
            && !ReconnectionProcessStarted
        )
            Forfeit(LossReason.Internet);
    }

    private Routine waitUpToMatchIntroCompleted()
    {
        do
        {
            yield return Wait.RealSeconds(1);
            if (GameModelScript == null || GameModelScript.MatchIntroScript.isMatchIntroCompleted)
                yield break;
        } while (!isConnectedWithRealtime());
        UpdateMyStatus();
    }

    private Routine noofretryToSetMyStatus()
    {
        for (var check = 0; check < StatusConnectionChecks && !isConnectedWithRealtime(); check++)
            yield return Wait.RealSeconds(1);
        while (nooftimeToSetStatus > 0)
        {
            nooftimeToSetStatus--;
            yield return Wait.RealSeconds(1);
            setMyStatus();
        }
    }

    /// <summary>After a stall many changes come at once. Each screen gets a frame, or whoever waits for it would miss it.</summary>
    private void DwellOnNewScreens(IReadOnlyDictionary<string, object> changed)
    {
        foreach (var key in ScreenKeys)
            if (changed.TryGetValue(key, out var screen) && !screen.Equals(screensSeen.GetValueOrDefault(key)))
                (screensSeen[key], HasHeardEnough) = (screen, true);
    }

    private bool IsPageShowing(byte ackIndex) =>
        ackIndex switch
        {
            < 1 or > 5 => true,
            _ when GameModelScript == null => false,
            1 => GameModelScript.PreTossScript.IsVisible,
            2 => GameModelScript.PostTossScript.IsVisible,
            3 => BowlerPage.IsVisible,
            4 => BatsmanPage.IsVisible,
            _ => ManualField.instance != null && ManualField.instance.IsVisible(),
        };
}
