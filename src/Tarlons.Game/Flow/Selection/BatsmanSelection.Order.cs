/*
 * Takes a batting choice from the moment it is settled until the batting order has changed.
 * SetBatsmanIndexToOthers fixes the rows, and ContinueFromBatsmanSelectionScreen starts the
 * handshake that announces them and checks that the room agrees. MoveOn then rearranges the team,
 * shows the batsman's record and goes on to the intro or back to play. The indices are rows of the
 * present order, so whatever needs them must run before Rearrange. In two against two,
 * StartStrikerNNonStriker comes first and picks the seat that chooses.
 */
namespace Tarlons.Game;

// The confirmed choice: acknowledged by all, then applied to the batting order on every device alike.
public sealed partial class BatsmanSelection
{
    private const float SecondsOnTheRecord = 3;

    /// <summary>
    /// Kept so that a further call to continue, while the handshake runs, does not start a second
    /// one.
    /// </summary>
    private RoutineHandle? acknowledgement;

    private LoadCharacterAssets Wardrobe => GameModelScript.LoadCharacterAssetScript;

    /// <summary>Takes the first sound choice that comes; rows that cannot bat are ignored.</summary>
    public void SetBatsmanIndexToOthers(int a, int b)
    {
        // Openers need two different rows. Otherwise only the first row counts, and it may not lie
        // before nextBatsmanIndex: with 4 there, row 3 is ignored and row 6 can be taken.
        if (!IsVisible || isSettled || !IsRow(a) || (waitingForOpeners ? !IsRow(b) || a == b : a < nextBatsmanIndex))
            return;
        isSettled = true;
        if (waitingForOpeners)
        {
            (strikerIndex, nonstrikerIndex) = (a, b);
            PaintOpeners();
        }
        else
            MarkNextBatsman(a);
        ContinueBtn.Visible = false;
    }

    public void ContinueFromBatsmanSelectionScreen()
    {
        if (IsVisible && isSettled && acknowledgement is not { IsRunning: true })
            acknowledgement = Run(NavigateToNextPageAfterAck());
    }

    public Routine NavigateToNextPageAfterAck() =>
        HandShake.Repeat(AnnounceChoice, AllHaveTheChoice, RoundSeconds(0.5f), MoveOn);

    /// <summary>
    /// Players are named by fixedIndex because their rows change with each rearrangement.
    /// SetBattingTeamOrder looks the same numbers up again.
    /// </summary>
    public int[] GetBattingTeamOrder() => Array.ConvertAll(Players, player => player.fixedIndex);

    public void SetBattingTeamOrder(
        int[] order,
        int nIndex,
        int sIndex,
        int cIndex,
        int nextIndex,
        bool waitingForOpeners
    )
    {
        // With fixedIndex 5, 7, 9 in the rows now, an order of 7, 5, 9 takes rows 1, 0, 2. A
        // number that no player has finds null, which OfType drops.
        var arranged = order
            .Select(number => Array.Find(Players, player => player.fixedIndex == number))
            .OfType<PlayerInfo>()
            .ToArray();
        // A dropped number leaves the list short. The whole order is then refused before any
        // index, outfit or row has changed.
        if (arranged.Length != Players.Length)
            return;
        (strikerIndex, nonstrikerIndex, nextBatsmanIndex, currentBatsmanIndex) = (sIndex, nIndex, nextIndex, cIndex);
        // The page's indices are the sender's last choice, which may not be made yet or be made here already.
        Wardrobe.FollowBattingOrder(Array.ConvertAll(arranged, player => Array.IndexOf(Players, player)));
        // Comes after the wardrobe call, which needs each player's row from before the team's list
        // is replaced.
        Rearrange(arranged);
    }

    public void SetBatsmanIntro()
    {
        LeaveRecord();
        GameModelScript.setBatsmanIntro();
    }

    public void InitBatsmanRecord()
    {
        LeaveRecord();
        GameModelScript.InitBatsmanRecord();
    }

    /// <summary>Two against two: one seat declares who strikes, sees that all have the page, and chooses.</summary>
    public Routine StartStrikerNNonStriker()
    {
        var info = Room.roomInfo;
        // Both answers of an earlier selection are cleared on each device that runs this, before
        // the choosing side is singled out; left in place, they could pass for answers to this
        // one.
        info.ResetBatsmanSelectionNBowler();
        info.BatsShowme.Clear();
        if (!OwnSideChooses)
            yield break;
        // Openers are chosen from the seat drawn to strike first, a later batsman from seat 0. A
        // device in another seat waits here unless it becomes alone or gets that seat.
        yield return Wait.Until(() =>
            IsAlone || Room.HoldsDrawnSeat(waitingForOpeners ? Room.GetWhoStrikeFirst2v2() : 0)
        );
        if (waitingForOpeners)
            yield return Run(AskEverybody(DeclareSeats, 2, info.strikerCount, info.nonstrikerCount));
        // The choice is made only after this question has run its course, so that the others have
        // had their chance to open the page.
        yield return Run(AskEverybody(Room.CheckBatsmanSelctionOpenForAll, 1, info.BatsShowme));
        AfterSetStriNonStri();
    }

    public void AfterSetStriNonStri()
    {
        if (waitingForOpeners)
        {
            AutoSelectOpeners();
            SendBatsmanRPCForAFK();
            return;
        }
        AutoSelectNextBatsman();
        SendBatsmanRPC();
    }

    private static void DeclareSeats()
    {
        Room.SetCurrentStri2v2(OwnSeat.Type);
        Room.SetCurrentNon2v2(OwnSeat.Partner);
    }

    private void AnnounceChoice()
    {
        // Each device in the handshake acknowledges, but only one for which IsBattingTeamNotSpec
        // holds goes on to write the rows.
        Room.Acknowledge(ScreenAck.Batsman);
        if (!Room.IsBattingTeamNotSpec())
            return;
        Room.SetStrikerNNonStriker(strikerIndex, nonstrikerIndex);
        Room.SetBatTeamStri(strikerIndex);
        Room.SetBatTeamNonStri(nonstrikerIndex);
    }

    private static bool AllHaveTheChoice()
    {
        // Acknowledgements alone do not show that the rows arrived, so the bowling side's echo
        // must match both of them as well.
        return Room.AllHaveAcknowledged(ScreenAck.Batsman)
            && IsEchoed(RoomProperty.BatStri, RoomProperty.BowlStri)
            && IsEchoed(RoomProperty.BatNonStri, RoomProperty.BowlNonStri);

        // Row 4 echoed as 4 passes and 4 against 3 fails. NoRow fails even when both sides hold
        // it, since nothing has been chosen.
        static bool IsEchoed(RoomKey<int> said, RoomKey<int> echo) =>
            Room.Read(said, 0) is var row and not NoRow && row == Room.Read(echo, 0);
    }

    private void MoveOn()
    {
        if (Room.IsBattingTeamNotSpec())
            Room.SetBattingTeamSelectionDone(1);
        EndTurn();
        // Copied now because PutOpenersFirst clears waitingForOpeners, while the record and the
        // next step below still depend on it.
        var choseOpeners = waitingForOpeners;
        if (choseOpeners)
            PutOpenersFirst();
        else
            PutNextBatsmanIn();
        HideMe();
        IsAutoSelect = false;
        // A device that awaits a snapshot has its order rearranged by now, but shows no record and
        // schedules no next step.
        if (Room.IsAwaitingSnapshot)
            return;
        GameModelScript.BatsmanRecordScript.UpdateRecord(CONTROLLER.BatTeamIndex, choseOpeners ? 0 : nextBatsmanIndex);
        GameModelScript.BatsmanRecordScript.ShowMe();
        GameModelScript.GroundCameraController.ShowMe(-1);
        After(SecondsOnTheRecord, choseOpeners ? SetBatsmanIntro : InitBatsmanRecord);
    }

    private void PutOpenersFirst()
    {
        waitingForOpeners = false;
        (CONTROLLER.StrikerIndex, CONTROLLER.NonStrikerIndex) = (0, 1);
        // Given the chosen rows of the old order, hence before Rearrange; afterwards the same
        // numbers could mean other players.
        Wardrobe.shuffleCustomize(true, strikerIndex, nonstrikerIndex, 0, 0);
        Rearrange(BattingOrder.WithOpeners(Players, strikerIndex, nonstrikerIndex));
    }

    private void PutNextBatsmanIn()
    {
        // Cleared before the other is marked: when both indices are the same row, the batsman must
        // end up not out.
        Players[nextBatsmanIndex].BatsmanList.Status = "";
        Players[currentBatsmanIndex].BatsmanList.Status = FallOfWicket.NotOut;
        Wardrobe.shuffleCustomize(false, 0, 0, nextBatsmanIndex, currentBatsmanIndex);
        Rearrange(BattingOrder.WithNextBatsman(Players, currentBatsmanIndex, nextBatsmanIndex));
    }

    private static void Rearrange(PlayerInfo[] order)
    {
        var team = CONTROLLER.PlayingTeamList[CONTROLLER.BatTeamIndex];
        team.PlayerList = order;
        // Needs the new list in place, as the keeper and the captain may have moved to other rows.
        team.LocateKeeperAndCaptain();
    }

    /// <summary>
    /// Undoes the two ShowMe calls at the end of MoveOn, whichever of the two next steps follows.
    /// </summary>
    private void LeaveRecord()
    {
        GameModelScript.BatsmanRecordScript.HideMe();
        GameModelScript.GroundCameraController.HideMe();
    }
}
