/*
 * Maps the names of room properties to callbacks that bring a changed value into this device's
 * state. OnWake fills the table once: the ListenTo methods register handlers that copy a value
 * into the multiplayer manager, or pass it to the lobby or to the ground's screens. The handlers
 * take typed values, while the stored callbacks check what really arrived: On tests the type,
 * OnDefined also tests the number against an enum, and OnGround drops the value while there is no
 * GameModelScript. A handler must therefore cope with being run for a change that its own device
 * wrote.
 */
using System.Globalization;

namespace Tarlons.Game;

/// <summary>
/// What each change of a room property sets off. Handlers run on every device, the writer's included.
/// A key that is not listed is only read on demand.
/// </summary>
public sealed partial class RoomPropertyManeger : Component, IRoomPropertManeger<string, CallBack>
{
    /// <summary>
    /// Filled with Add, which throws on a name that is already there, so a property can have one
    /// handler only. To make a key do two things, widen its handler instead of registering a
    /// second.
    /// </summary>
    private readonly Dictionary<string, CallBack> KeyCallBackPairs = [];
    private MultiplayerManager multiplayerManager = null!;

    /// <summary>
    /// Looked at when a callback runs, not when it is registered, so the table can be built before
    /// there is a ground.
    /// </summary>
    public GameModel GameModelScript = null!;

    private GroundController Ground => GameModelScript.GroundControllerScript;

    /// <summary>
    /// Hands out the live dictionary, not a copy, so a change made by the caller changes what is
    /// handled here.
    /// </summary>
    public Dictionary<string, CallBack> RoomKeyCallBackPairs() => KeyCallBackPairs;

    protected override void OnWake()
    {
        // Has to come first: the ListenTo methods bind handlers to this manager's methods or
        // capture the reference while they register.
        multiplayerManager = Node.Get<MultiplayerManager>();
        ListenToLobby();
        ListenToScreens();
        ListenToSeats();
        ListenToBowling();
        ListenToBatting();
        ListenToFielding();
        ListenToRunningAndKeeping();
        ListenToBallResult();
        ListenToAliveSigns();
        // Comes last, so that whoever reaches this component through the manager's field finds the
        // ListenTo methods already run.
        multiplayerManager.roomPropertyManeger = this;
    }

    /// <summary>
    /// Wraps a typed handler in the untyped callback that the table holds. A null or a value of
    /// another type is dropped without an error, and numbers are not converted: a boxed long under
    /// an int key does not match.
    /// </summary>
    private void On<T>(RoomKey<T> key, Action<T> handler)
        where T : notnull => KeyCallBackPairs.Add(key.Name, value =>
        {
            if (value is T typed)
                handler(typed);
        });

    /// <summary>A number that names no value of <typeparamref name="T"/> is some other member's mistake, and ignored.</summary>
    private void OnDefined<T>(RoomKey<int> key, Action<T> handler)
        where T : struct, Enum => On(key, number =>
        {
            // Tries the enum's members in turn: with members 0, 1 and 2, a 2 reaches the handler
            // and a 7 ends the loop without a call. The return matters for an enum with two names
            // for one number, which GetValues lists twice; without it the handler would run twice.
            foreach (var value in Enum.GetValues<T>())
                if (Convert.ToInt32(value, CultureInfo.InvariantCulture) == number)
                {
                    handler(value);
                    return;
                }
        });

    /// <summary>
    /// A value that arrives while there is no ground is dropped, not kept for later, so only state
    /// that is useless without a ground belongs here.
    /// </summary>
    private void OnGround<T>(RoomKey<T> key, Action<T> handler)
        where T : notnull => On(key, value =>
        {
            if (GameModelScript != null)
                handler(value);
        });

    private void ListenToLobby()
    {
        On(RoomProperty.pitchType, multiplayerManager.UpdatePitchOnPropertyChange);
        On(RoomProperty.weather, multiplayerManager.UpdateWeatherOnPropertyChange);
        On(RoomProperty.Player1Index, _ => NoteLobbyPage());
        On(RoomProperty.ChangedSkillValue, _ => ConfirmSkills());
        OnDefined<MatchState>(RoomProperty.MatchState, TakeMatchState);
        On(RoomProperty.InterruptCall, multiplayerManager.TakeInterruptCall);
    }

    private void ListenToScreens()
    {
        // Each of the two keys is registered with the side that writes it, which lets
        // FollowScreenIndex tell a device's own change from the other side's.
        OnGround(RoomProperty.masterScreenIndex, _ => FollowScreenIndex(writtenByMaster: true));
        OnGround(RoomProperty.clientScreenIndex, _ => FollowScreenIndex(writtenByMaster: false));
        foreach (var seat in Seats.All)
            OnGround(seat.IntroKey, _ => EndIntro2v2());
        OnGround(RoomProperty.tossAskedStatus, _ => GameModelScript.PreTossScript.UpdateAfterToss());
        OnGround(RoomProperty.tossWinnerFirstBatting, _ => GameModelScript.PostTossScript.WaitForTossResult());
        OnGround(RoomProperty.sIndex, row => GameModelScript.BatsmanSelectionScript.SelectBatsmanIndexToOthers(row));
        OnGround(RoomProperty.nwIndex, TakeBatsmen);
    }

    private void ListenToSeats()
    {
        OnDefined<TarlonsUserType>(RoomProperty.CurrentStriker, TakeStriker);
        // The assignment through ?. does nothing while there is no roomInfo, so a seat that
        // arrives before it is not remembered.
        OnDefined<TarlonsUserType>(RoomProperty.CurrentNonStriker, seat =>
            multiplayerManager.roomInfo?.CurrentNonStriker = seat
        );
        OnDefined<TarlonsUserType>(RoomProperty.CurrentBowler, seat =>
            multiplayerManager.roomInfo?.CurrentBowler = seat
        );
        OnDefined<TarlonsUserType>(RoomProperty.CurrentFielder, seat =>
            multiplayerManager.roomInfo?.CurentFielder = seat
        );
    }

    private void ListenToBallResult()
    {
        // Every part of a ball's result has a key and a callback of its own. A field changes only
        // when its own key arrives, and nothing here waits for the set to be complete.
        var copy = multiplayerManager;
        On(RoomProperty.validBall, value => copy.validBall = value);
        On(RoomProperty.canCountBall, value => copy.canCountBall = value);
        On(RoomProperty.runsScored, value => copy.runsScored = value);
        On(RoomProperty.extraRun, value => copy.extraRun = value);
        On(RoomProperty.batsmanID, value => copy.batsmanID = value);
        On(RoomProperty.isWicket, value => copy.isWicket = value);
        On(RoomProperty.wicketType, value => copy.wicketType = value);
        On(RoomProperty.bowlerID, value => copy.bowlerID = value);
        On(RoomProperty.catcherID, value => copy.catcherID = value);
        On(RoomProperty.batsmanOut, value => copy.batsmanOut = value);
        On(RoomProperty.isBoundary, value => copy.isBoundary = value);
        On(RoomProperty.ballPath, value => copy.ballPath = value);
        On(RoomProperty.recordsBall, value => copy.recordsBall = value);
        On(RoomProperty.ballEnding, value => copy.ballEnding = value);
    }

    private void ListenToAliveSigns()
    {
        var times = multiplayerManager;
        // The value written is ignored; only the moment of its arrival counts. It is noted by this
        // device's own two clocks, so the writer's clock plays no part.
        On(RoomProperty.masterAlive, _ =>
            (times.finalUpdatedTimeMaster, times.finalUpdateUnScaleTimeMaster) = (Clock.Time, Clock.RealTime)
        );
        On(RoomProperty.clientAlive, _ =>
            (times.finalUpdatedTimeClient, times.finalUpdateUnScaleTimeClient) = (Clock.Time, Clock.RealTime)
        );
    }

    private void NoteLobbyPage()
    {
        if (multiplayerManager.IsMasterClient())
            PremiumLobby.Instance.OrNull()?.p1Update = true;
    }

    private static void ConfirmSkills()
    {
        if (!CONTROLLER.GameStarted)
            PremiumLobby.Instance.OrNull()?.SkillIsSet = true;
    }

    private void TakeMatchState(MatchState state)
    {
        // The state is stored only while there is a roomInfo, but a completed match is followed to
        // its result either way.
        if (multiplayerManager.roomInfo is not null)
            multiplayerManager.matchState = state;
        if (state == MatchState.MatchCompleted)
            multiplayerManager.FollowToTheResult();
    }

    private void FollowScreenIndex(bool writtenByMaster)
    {
        // Skips the writer's own device. For masterScreenIndex writtenByMaster is true: the master
        // compares true with true and does nothing, any other device compares false with true and
        // follows.
        if (CONTROLLER.GameStarted && multiplayerManager.IsMasterClient() != writtenByMaster)
            GameModelScript.SetIndexToFourBattingTeam();
    }

    private void EndIntro2v2()
    {
        // Each seat has an intro key, so this can run several times; once the intro is finished,
        // later calls change nothing.
        if (!GameModelScript.MatchIntroScript.IsMatchIntroFinished)
            GameModelScript.MatchIntroScript.skipMatchIntro2v2();
    }

    private void TakeBatsmen(string rows)
    {
        // Expects two whole numbers with a bar between them: "3|5" gives striker 3 and non-striker
        // 5. "3", "3|5|7" and "a|5" return here, before anything on the selection screen has been
        // touched.
        if (
            rows.Split('|') is not [var first, var second]
            || !int.TryParse(first, out var striker)
            || !int.TryParse(second, out var nonStriker)
        )
            return;
        GameModelScript.BatsmanSelectionScript.SetBatsmanIndexToOthers(striker, nonStriker);
        GameModelScript.BatsmanSelectionScript.ContinueFromBatsmanSelectionScreen();
    }

    private void TakeStriker(TarlonsUserType seat)
    {
        if (multiplayerManager.roomInfo is null)
            return;
        // Registered without OnGround, because the striker is worth keeping even when there is no
        // ground; only the call into batting needs one, hence the check below.
        multiplayerManager.roomInfo.CurrentStriker = seat;
        if (GameModelScript != null)
            Ground.batting.ForgetTheSafeShot();
    }
}
