/*
 * Takes the match from a decided toss to an agreed batting order. ShowMe offers the buttons to the
 * winner and a waiting text to the others; resultSelection then writes the choice to the room.
 * WaitForTossResult runs a handshake on each device until the choice is shared, and
 * ProceedToNextPage works out this device's side, shows the outcome for 4 seconds and returns to
 * GameModel. ShowResult is a separate path that reads tossResultStr instead of the room's winner.
 */
namespace Tarlons.Game;

/// <summary>The result of the toss: its winner chooses to bat or to bowl, and every device takes its side from that.</summary>
public sealed partial class PostTossPage : MatchPage
{
    private const int SecondsToChoose = 12;
    private const float SecondsToRead = 4;

    /// <summary>The closing outcome has been shown.</summary>
    public bool isMatchStarted;

    /// <summary>
    /// Kept so that a repeated WaitForTossResult replaces the running handshake instead of adding a
    /// second.
    /// </summary>
    private RoutineHandle? ProceedToNextPageRoutine;
    /// <summary>
    /// Set by the first choice, so that a second press cannot write another order to the room.
    /// </summary>
    private bool hasChosen;

    /// <summary>
    /// Neither side counts as the winner until the property holds that side's word, so before then
    /// both devices read false.
    /// </summary>
    private static bool OwnSideWon =>
        Room.GetRealtimeHashString(RoomProperty.matchTossWonBy, "")
        == (Room.IsOnMastersSide ? TossTerms.Master : TossTerms.Client);
    private bool CameDownHeads => GameModelScript.coinResult == TossTerms.Heads;
    private string CoinLine =>
        CameDownHeads ? "Heads it is! You now control the game!" : "Tails it is! The choice is now yours!";

    public void ShowMe()
    {
        if (Room.IspectatorWaitingForFirstBall())
            return;
        // The loss is ruled out first, so the partner's text below can only mean that the own side
        // won and the other seat chooses.
        if (!OwnSideWon)
            ShowIfTossLoss();
        else if (Room.Is2v2Mode() && !Room.HoldsDrawnSeat(Room.GetWhoAskedTossInTeam2v2()))
            ShowIfTossWinOrlossByTeammate();
        else
        {
            // A spectator can come here too when the side he follows has won, which is why
            // ShowBatOrBowl tests for one.
            AfkTimer.instance.StartTimer(SecondsToChoose, TurnKind.BatOrBowl);
            ShowBatOrBowl();
        }
        Open();
    }

    public void HideMe() => Close();

    public void resultSelection(string Name)
    {
        if (hasChosen)
            return;
        hasChosen = true;
        EndTurn();
        TossTerms.Roar();
        // The team number written below follows from bats and the side. A winner off the master's
        // side who bowls gives false == false, so team 1, the master's, bats first.
        var bats = Name == TossTerms.FirstButton;

        // Written first, so that whoever hears of the choice already knows the order.
        if (Room.Is2v2Mode())
            Room.FirstBattingTeam(bats == Room.IsOnMastersSide ? 1 : 2);
        (bats ? bowlButton : batButton).Interactable = false;
        // Must come before the next line, which sends the meFirstBatting that TakeSide has just
        // set: 1 when the winner bats, 0 when he bowls.
        TakeSide(bats);
        Room.SetMatchTossWinnerFirstBattingStatus(CONTROLLER.meFirstBatting);
        GameModelScript.DrawOpeningField();
    }

    /// <summary>The winner's choice has reached the room.</summary>
    public void WaitForTossResult()
    {
        // Once the outcome is up, another handshake would schedule ShowGameScreen a second time.
        if (isMatchStarted)
            return;
        Stop(ProceedToNextPageRoutine);
        ProceedToNextPageRoutine = Run(
            HandShake.Repeat(AcknowledgeChoice, IsChoiceShared, RoundSeconds(0.1f), ProceedToNextPage)
        );
    }

    public void ShowGameScreen() => GameModelScript.playerCongratsEachOther();

    /// <summary>The page for a device that knows the outcome without the room.</summary>
    public void ShowResult()
    {
        Open();
        // Neither opponent word means that this side won, so the page stops at the choice; the
        // lost toss below moves on by itself after 5 seconds.
        if (GameModelScript.tossResultStr is not (TossTerms.OpponentBats or TossTerms.OpponentBowls))
        {
            Say(CoinLine, "WHAT DO YOU CHOOSE?", offersChoice: true);
            return;
        }
        var opponentBats = GameModelScript.tossResultStr == TossTerms.OpponentBats;
        Say("OPPONENT WON THE TOSS", opponentBats ? "AND OPTED TO BAT FIRST." : "AND OPTED TO BOWL FIRST.");
        TossTerms.Roar();
        CONTROLLER.meFirstBatting = opponentBats ? 0 : 1;
        After(5, ShowGameScreen);
    }

    private void ShowBatOrBowl()
    {
        if (Room.IsSpectator())
            Say(CameDownHeads ? "HEADS IT IS!  " : "TAILS IT IS!", CONTROLLER.ud_UserNameGooglePlay + " WON THE TOSS");
        else
            Say("", "YOU WON THE TOSS \n WHAT DO YOU CHOOSE?", offersChoice: true);
    }

    private void ShowIfTossLoss()
    {
        if (Room.IsSpectator())
            Say(CONTROLLER.ud_UserNameGooglePlay + " LOST THE TOSS", "PLEASE WAIT FOR TOSS RESULT...");
        else
            Say("YOU LOST THE TOSS", "OPPONENT IS CALLING IT...");
    }

    private void ShowIfTossWinOrlossByTeammate()
    {
        // The own seat leads to its partner's, whose Number indexes the seat cards. Both lookups
        // must succeed, so this is only for two against two.
        var partner = SeatCard.All()[Seats.Of(Seats.Of(Room.userType)!.Partner)!.Number];
        Say("YOUR TEAM WON THE TOSS", partner.UserName.ToUpperInvariant() + " IS CALLING IT...");
    }

    private void AcknowledgeChoice()
    {
        // A device whose page is not open yet must not be counted as having seen the result.
        if (IsVisible)
            Room.Acknowledge(ScreenAck.TossResult);
    }

    /// <summary>
    /// A spectator does not wait for the acknowledgements. Two against two also needs the batting
    /// team, because ProceedToNextPage copies it into FirstTeam.
    /// </summary>
    private bool IsChoiceShared() =>
        IsVisible
        && (Room.IsSpectator() || Room.AllHaveAcknowledged(ScreenAck.TossResult))
        && (!Room.Is2v2Mode() || Room.GetWhichTeamBatFirst() != 0);

    private void ProceedToNextPage()
    {
        isMatchStarted = true;
        var winnerBats = Room.GetMatchTossWinnerFirstBattingStatus() == 1;
        if (Room.Is2v2Mode())
            CONTROLLER.FirstTeam = Room.GetWhichTeamBatFirst();
        // The winner's choice turned into this side's: if the winner bowls and this side lost,
        // false == false, so this side bats. On the chooser's device it repeats the side already
        // taken.
        TakeSide(bats: winnerBats == OwnSideWon);

        if (OwnSideWon && !Room.IsSpectator())
            Say("", winnerBats ? "YOU OPTED TO BAT FIRST." : "YOU OPTED TO BOWL FIRST.");
        else
            Say(
                WinnersName + " HAS WON THE TOSS",
                winnerBats ? "AND ELECTED TO BAT FIRST." : "AND ELECTED TO BOWL FIRST."
            );
        After(SecondsToRead, ShowGameScreen);
    }

    /// <summary>
    /// A player gets here only after losing, as ProceedToNextPage handles his win first, so the
    /// winner is his opponent.
    /// </summary>
    private static string WinnersName =>
        !Room.IsSpectator() ? "OPPONENT"
        : OwnSideWon ? CONTROLLER.ud_UserNameGooglePlay
        : CONTROLLER.OpponentGooglePlayUserName;

    private void TakeSide(bool bats)
    {
        CONTROLLER.meFirstBatting = bats ? 1 : 0;
        GameModelScript.SetSides(bats);
    }
}
