namespace Tarlons.Game;

// A device decides its own loss and tells the others, who win by it, or lose with it if they are its partner.
public sealed partial class MultiplayerManager
{
    private const int ForcedWin = 0;
    private const int ForcedLoss = 1;
    private const int ForcedDraw = 2;

    /// <summary>A countdown's last step may end a hair before the grace by the clock that noted the going.</summary>
    private const float CountdownSlack = 0.25f;

    /// <summary>How many bowling timers have run out in this match.</summary>
    public int AfkKickCounter;

    public void SendTimerStart(int seconds) => ToOthers(() => StartTimerForOpp(seconds));

    [Remote(In.Ground, From.Competitor)]
    public void StartTimerForOpp(int seconds) => AfkTimer.instance.ShowTimerForOpponent(seconds);

    public void SendStopTimer() => ToOthers(() => StopTimerForOpp());

    [Remote(In.Ground, From.Competitor)]
    public void StopTimerForOpp() => AfkTimer.instance.StopOppTimer();

    public void KickCauseOfAFK()
    {
        if (IsSpectator())
            return;
        ToOthers(() => KickMeCauseOfAFK(_playerType));
        Forfeit(LossReason.NoInput);
    }

    public void KickCauseOfAFK2v2()
    {
        ToOthers(() => KickMeCauseOfAFK2v2(_userType));
        Forfeit(LossReason.NoInput);
    }

    [Remote(sender: From.Competitor)]
    public void KickScreen() => SettleKick(loseToo: IsPartner(caller), LossReason.PartnerInterrupted);

    /// <summary>A spectator sees the match from the match Player's side, and shows the Player's loss as the other's win.</summary>
    [Remote(sender: From.Competitor)]
    public void KickMeCauseOfAFK(TarlonPlayerType playerType)
    {
        if (WatchesFromSideOf(caller))
        {
            CONTROLLER.IsInterrupt = true;
            ShowWatchedSideLost();
        }
        else
            SettleKick(loseToo: false, LossReason.NoInput);
    }

    /// <summary>The partner of the seat that gave no input loses with it, and is told that it was his partner.</summary>
    [Remote]
    public void KickMeCauseOfAFK2v2(TarlonsUserType userType) =>
        SettleKick(loseToo: IsPartner(caller), LossReason.PartnerNoInput);

    /// <summary>A spectator's trouble never ends a match.</summary>
    public void SendOpponentExtrasWin(int reason)
    {
        if (!IsSpectator())
            ToOthers(() => ExtrasWin(reason));
    }

    [Remote(In.Ground, From.Competitor)]
    public void ExtrasWin(int reason)
    {
        // Two against two, a seat that gave itself up for its own connection leaves the room, and the others go on
        // without it as without any seat that is gone: its partner plays both places. A seat put out for giving no
        // input or for its interruptions has said so already, in a call of its own.
        if (Is2v2Mode() && reason == WinReason.Inactive)
            return;
        GameModelScript.ScoreFromRecordIfDecided();
        CONTROLLER.IsInterrupt = true;
        if (WatchesFromSideOf(caller))
            ShowWatchedSideLost();
        else if (!IsPartner(caller))
            ResultPage.SetWinCondition(reason);
        else
            ShowLoss(
                reason switch
                {
                    WinReason.TooManyExtras => LossReason.PartnerTooManyExtras,
                    WinReason.AwayTooLong => LossReason.PartnerAwayTooLong,
                    _ => LossReason.Internet,
                }
            );
    }

    /// <summary>
    /// Two against two, a countdown may run out on one device alone, one that missed the absent seat's return, while
    /// the other two play on and wait for it. So the seat's side forfeits on every device, told by whoever settles it.
    /// </summary>
    public void TellOfForfeits(IEnumerable<TarlonsUserType> seats)
    {
        foreach (var seat in seats)
            ToOthers(() => SeatForfeited(seat));
    }

    [Remote(In.Ground, From.Competitor)]
    public void SeatForfeited(TarlonsUserType seat)
    {
        if (!Is2v2Mode() || !seat.Is2v2Player())
            return;
        GameModelScript.ScoreFromRecordIfDecided();
        CONTROLLER.IsInterrupt = true;
        if (seat == _userType)
            ShowLoss(LossReason.AwayTooLong);
        else if (seat.IsOnSideOf(_userType))
            ShowLoss(LossReason.PartnerAwayTooLong);
        else
            ResultPage.SetWinCondition(WinReason.AwayTooLong);
    }

    /// <summary>The seats of a two-against-two room that this device has waited for for the whole grace.</summary>
    public TarlonsUserType[] SeatsAwayForTheGrace() =>
        Is2v2Mode()
            ? roomInfo?.SeatsAwayFor(InterruptTimeStop.GraceSeconds - CountdownSlack, Clock.RealTime) ?? []
            : [];

    public void ShowForceResult1(int result)
    {
        ToOthers(() => ShowForceResult(result));
        ResultPage.ForceResult1(result);
    }

    /// <summary>The sender's result is this device's own when it is on his side, or watches from it.</summary>
    [Remote(In.Ground, From.Competitor)]
    public void ShowForceResult(int result) =>
        ResultPage.ForceResult1(
            result == ForcedDraw || IsPartner(caller) || WatchesFromSideOf(caller) ? result
            : result == ForcedWin ? ForcedLoss
            : ForcedWin
        );

    public void ShowMainMenuAfterInterrupt()
    {
        if (CONTROLLER.PlayMode != PlayModes.OneAgainstOne)
        {
            FriendLobby.HideMe();
            return;
        }
        DisconnectRealtime();
        MainMenuScript.HideMe();
        MainMenuScript.ShowMe();
    }

    public void GroundToMainMenuAfterInterrupt()
    {
        DisconnectRealtime();
        Scenes.Load(ManageScene.MainMenu);
    }

    /// <summary>A spectator has been told that the match Player, from whose side he watches, is away.</summary>
    public bool WatchedSideIsAway => roomInfo?.awayMembers.Keys.Any(WatchesFromSideOf) == true;

    /// <summary>The side that a spectator watches from has lost: his screen names the other side's player the winner.</summary>
    public void ShowWatchedSideLost() => ResultPage.ShowThisLostScreenAfterInterrupt(SpecDisconnected: false);

    /// <summary>Shows the lost screen and tells nobody.</summary>
    public void ShowLoss(int reason) => ShowLoss(reason, connectionLost: IsSpectator());

    /// <param name="connectionLost">A spectator's own line failed, and his screen names no winner.</param>
    public void ShowLoss(int reason, bool connectionLost)
    {
        if (GameModelScript == null)
            return;
        InterruptsScreenScript.InteruptType = reason;
        ResultPage.ShowThisLostScreenAfterInterrupt(connectionLost);
    }

    /// <summary>Shows the lost screen and hands the match to the others.</summary>
    private void Forfeit(int reason)
    {
        InterruptsScreenScript.InteruptType = reason;
        InterruptsScreenScript.ShowMe(InterruptCase.Lost, IsSpectator());
    }

    private void KickForInterruptions()
    {
        if (!IsEsporstsMode())
            ToOthers(() => KickScreen());
        else if (!IsSpectator())
            ToOthers(() => KickMeCauseOfAFK(_playerType));
        Forfeit(LossReason.RepeatedInterruptions);
        kickCounter = -1;
    }

    private void SettleKick(bool loseToo, int reason)
    {
        if (loseToo)
        {
            Forfeit(reason);
            return;
        }
        // The kicked device's own word on the reason comes only after the result has been shown.
        if (GameModelScript != null)
            ResultPage.WinType = WinReason.Inactive;
        InterruptsScreenScript.ShowMe(InterruptCase.Won, false);
    }
}
