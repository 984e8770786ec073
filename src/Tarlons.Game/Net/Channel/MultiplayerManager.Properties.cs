using Tarlons.Realtime;

namespace Tarlons.Game;

public sealed partial class MultiplayerManager
{
    private const float ConnectionCheckSeconds = 0.5f;

    public IRoomPropertManeger<string, CallBack> roomPropertyManeger = null!;

    /// <summary>A rejoin was asked for: the next notification is the whole table, not news.</summary>
    public bool isReconnected;

    /// <summary>What is written between a drop and the rejoin is kept, and arrives then.</summary>
    private bool CanWrite =>
        isConnectedWithRealtime() || (CONTROLLER.GameStarted && (Client.InRoom || Client.LostRoom is not null));

    public byte GetRealtimeHashByte(RoomKey<byte> key, byte defaultValue) => Read(key, defaultValue);

    public int GetRealtimeHashInt(RoomKey<int> key, int defaultValue) => Read(key, defaultValue);

    public float GetRealtimeHashFloat(RoomKey<float> key, float defaultValue) => Read(key, defaultValue);

    public bool GetRealtimeHashBool(RoomKey<bool> key, bool defaultValue) => Read(key, defaultValue);

    public string GetRealtimeHashString(RoomKey<string> key, string defaultValue) => Read(key, defaultValue);

    public Vector3 GetRealtimeHashVector3(RoomKey<Vector3> key, float x, float y, float z) => Read(key, new(x, y, z));

    public T Read<T>(RoomKey<T> key, T defaultValue)
        where T : notnull =>
        (Client.CurrentRoom ?? Client.LostRoom)?.Properties.GetValueOrDefault(key.Name) is T value
            ? value
            : defaultValue;

    /// <summary>A spectator that came after play began has no match to apply a change to until a snapshot gives it one.</summary>
    private bool WaitsForItsMatch => IspectatorWaitingForFirstBall() && !roomInfo.rebuiltForIstBall;

    public override void OnPropertiesChanged(IReadOnlyDictionary<string, object> changed)
    {
        DwellOnNewScreens(changed);
        if (WaitsForItsMatch)
            return;
        EndIntroIfChanged(RoomProperty.masterSyncStatus, changed);
        EndIntroIfChanged(RoomProperty.clientSyncStatus, changed);
        if (isReconnected)
        {
            isReconnected = false;
            return;
        }
        foreach (var (key, value) in changed)
            if (roomPropertyManeger.RoomKeyCallBackPairs().TryGetValue(key, out var handler))
                Log.Guard(() => handler(value), key);
    }

    /// <summary>
    /// The room's table takes from each member only what his role lets him write, as the service does, so that what a
    /// spectator or an older service lets through is neither followed nor read back later.
    /// </summary>
    public override Property[] Takes(int writer, Property[] change)
    {
        var role = RoleOf(writer);
        var taken = Array.FindAll(change, entry =>
            MatchWriters.MayWrite(role, entry.Key) && MayWriteSide(writer, role, entry.Key, change)
        );
        if (taken.Length < change.Length)
            Log.Info(
                $"Member {writer} may not write {string.Join(", ", change.Except(taken).Select(entry => entry.Key))}."
            );
        return taken;
    }

    /// <summary>
    /// Of the keys that the two players write one each, a member's write counts only on his own side, as the service
    /// merges it: by his role in a hosted room once the roles are given out, and in a room of two the master's device
    /// the first of each pair and the other's the second. Both of a pair set to 0 in one change, as a match's start
    /// does, come from either. Rooms of four have no sides.
    /// </summary>
    private bool MayWriteSide(int writer, MatchRole role, string key, Property[] change)
    {
        if (MatchWriters.SideOf(key) is not { } side || MatchWriters.IsReset(change, side.Pair) || Is2v2Mode())
            return true;
        if (role != MatchRole.Unseated)
            return MatchWriters.MayWriteSide(role, side.Side);
        if (writer == 0 || writer == Client.ActorNumber || IsEsporstsMode())
            return true;
        return side.Side == (IsMasterClient() ? 1 : 0);
    }

    /// <summary>
    /// Once a room has its roles, a spectator writes nothing that the others follow, and the room's state, which moves
    /// every device to its screen, is the match's Master's or the host's to write.
    /// </summary>
    private MatchRole RoleOf(int writer) =>
        writer == 0 || writer == Client.ActorNumber || !HasRoles || roomInfo is null ? MatchRole.Unseated
        : IsEsporstsMode() && writer == tarlonsPlayer?.hostId ? MatchRole.Host
        : roomInfo.Member(writer)?.PlayerType switch
        {
            TarlonPlayerType.Master => MatchRole.Master,
            TarlonPlayerType.Player => MatchRole.Player,
            _ => MatchRole.Watcher,
        };

    private void EndIntroIfChanged(RoomKey<int> status, IReadOnlyDictionary<string, object> changed)
    {
        if (
            changed.ContainsKey(status.Name)
            && GameModelScript != null
            && !GameModelScript.MatchIntroScript.IsMatchIntroFinished
        )
            GameModelScript.MatchIntroScript.skipMatchIntro();
    }

    /// <summary>The entries travel as one change. Outside a room nothing is written.</summary>
    private void Write(params KeyValuePair<string, object>[] entries) => Client.SetProperties(entries);

    private void WriteIfConnected(params KeyValuePair<string, object>[] entries)
    {
        if (CanWrite)
            Write(entries);
    }

    private void WriteAsCompetitor(params KeyValuePair<string, object>[] entries)
    {
        if (!IsSpectator())
            WriteIfConnected(entries);
    }

    /// <summary>Of two partners only the striker, or the bowler, publishes what happens in a ball.</summary>
    private void WriteOwnAction(params KeyValuePair<string, object>[] entries)
    {
        if (!BattingTeamNonStriker() && !BowlingTeamCurrentFielder())
            WriteAsCompetitor(entries);
    }

    /// <summary>For a choice that is made only once: it outlasts a short loss of the connection.</summary>
    private void WhenConnected(Action publish, int checks = 10)
    {
        if (CanWrite)
            publish();
        else
            Run(WaitAndSet(publish, checks));
    }

    private Routine WaitAndSet(Action publish, int checks)
    {
        for (var check = 0; check < checks; check++)
        {
            yield return Wait.RealSeconds(ConnectionCheckSeconds);
            if (isConnectedWithRealtime())
            {
                publish();
                yield break;
            }
        }
    }

    private RoomKey<T> OwnKey<T>(RoomKey<T> mastersKey, RoomKey<T> clientsKey)
        where T : notnull => IsMasterClient() ? mastersKey : clientsKey;
}
