namespace Tarlons.Game;

/// <summary>The call: one device says heads or tails, and the others wait for it.</summary>
public sealed partial class PreTossPage : MatchPage
{
    /// <summary>Empty until this device has called, or has learnt the call.</summary>
    public string userOption = "";
    public string coinStatus = "";

    private RoutineHandle? ProceedToNextPageRoutine;

    private bool IsCaller => userOption != "";

    public void ShowMe()
    {
        (PreTossTab.Visible, PreTossTextTab.Visible) = (!Room.IsSpectator(), false);
        Open();
    }

    public void showTab(bool teammMateToss)
    {
        var caller =
            Room.IsSpectator() ? CONTROLLER.OpponentGooglePlayUserName + " is calling the toss"
            : teammMateToss ? " Your teammate is calling the toss"
            : "Your opponent is calling the toss";
        PreTossTextTabText.Text = "Please wait...\n" + caller;
        (PreTossTab.Visible, PreTossTextTab.Visible) = (false, true);
        Open();
    }

    public void HideMe() => Close();

    public void userTossSelection(string value)
    {
        if (IsCaller || Room.IspectatorWaitingForFirstBall())
            return;
        EndTurn();
        var heads = value == TossTerms.FirstButton;
        GameModelScript.coinResult = userOption = heads ? TossTerms.Heads : TossTerms.Tails;
        (heads ? TailsButton : HeadsButton).Interactable = false;
        Room.SetUserTossCoinStatus(userOption);
    }

    /// <summary>The call has reached the room.</summary>
    public void UpdateAfterToss()
    {
        if (Room.IspectatorWaitingForFirstBall())
            return;
        Stop(ProceedToNextPageRoutine);
        ProceedToNextPageRoutine = Run(
            HandShake.Repeat(AcknowledgeCall, IsCallShared, RoundSeconds(0.5f), ProceedToNextPage)
        );
    }

    /// <summary>Every device works the winner out from the same three values.</summary>
    public void showResult()
    {
        if (!IsCaller)
            userOption = Room.GetRealtimeHashString(RoomProperty.tossAskedStatus, "");
        GameModelScript.coinResult = coinStatus = Room.GetRealtimeHashString(RoomProperty.coinStatus, "");
        Room.SetMatchTossWonBy(TossTerms.Winner(Room.GetWhoAskedToss() == 1, userOption, coinStatus));
    }

    public void UpdateTossCall() => tossCallText.Text = userOption + " is the call...";

    public void highlightsTossSeletion()
    {
        GameModelScript.playerLookAtCoin();
        HideMe();
    }

    private void AcknowledgeCall()
    {
        if (IsVisible)
            Room.Acknowledge(ScreenAck.TossCall);
    }

    private bool IsCallShared()
    {
        if (!IsVisible)
            return false;

        // The caller's word that he has gone on is soon taken back; a spectator may only find the winner.
        if (Room.IsSpectator() && Room.GetRealtimeHashString(RoomProperty.matchTossWonBy, "") != "")
            return true;
        return Room.AllHaveAcknowledged(ScreenAck.TossCall)
            && (Room.Is2v2Mode() || IsCaller || Room.GetRealtimeHashInt(RoomProperty.tossScreenSkipped, 0) != 0);
    }

    private void ProceedToNextPage()
    {
        if (!Room.Is2v2Mode() && !Room.IsSpectator())
            Room.SetTossResultDone(IsCaller ? 1 : 0);
        showResult();
        GameModelScript.playerLookAtCoin();
        UpdateTossCall();
        HideMe();
    }
}
