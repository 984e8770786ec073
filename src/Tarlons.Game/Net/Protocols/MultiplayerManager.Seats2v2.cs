namespace Tarlons.Game;

// Two against two: which seat strikes, backs up, bowls and fields, and the other seats' confirmations of that.
public sealed partial class MultiplayerManager
{
    private MultiplayerRoomInfo RequiredRoomInfo =>
        roomInfo
        ?? throw TarlonsException.RoomInfo(
            " roominfo in multiplayermaneger cant be null..bcz roominfo is only information which every user access in game "
        );

    // In these three keys 0 means a side's first seat and 1 its second.
    public void SetWhoToAskTossInTeam2v2() => WriteIfConnected(RoomProperty.tossByPlayer.Is(DrawOneOfTwo()));

    public void SetWhoStrikeFirst2v2() =>
        WriteIfConnected(RoomProperty.StrikeFirstWaitingForOpeners.Is(DrawOneOfTwo()));

    public void SetWhoBowlFirst2v2() => WriteIfConnected(RoomProperty.BowlFirst.Is(DrawOneOfTwo()));

    public int GetWhoStrikeFirst2v2() => Read(RoomProperty.StrikeFirstWaitingForOpeners, 0);

    public int GetWhoBowlFirst2v2() => Read(RoomProperty.BowlFirst, 0);

    // These four name the own seat unless they are given another.
    public void SetCurrentStriker2v2(TarlonsUserType? userType = null) =>
        WriteSeat(RoomProperty.CurrentStriker, userType);

    public void SetCurrentNonStriker2v2(TarlonsUserType? userType = null) =>
        WriteSeat(RoomProperty.CurrentNonStriker, userType);

    public void SetCurrentBowler2v2() => WriteSeat(RoomProperty.CurrentBowler, _userType);

    public void SetCurrentFielder2v2(TarlonsUserType? userType = null) =>
        WriteSeat(RoomProperty.CurrentFielder, userType);

    public void SetStrikerNonStrikerSwappedForCurrentBall() =>
        WriteIfConnected(RoomProperty.StrikerNonStrikerSwapped.Is(1));

    /// <summary>The partners change places when this ball has been handed over.</summary>
    public void SwitchStrikerNonStriker()
    {
        if (!RequiredRoomInfo.YouHaveToPlayAlone)
            roomInfo.StrikerNonStrikerShouldSwapp = true;
    }

    public void SwitchStrikerNonStrikerAction()
    {
        if (RequiredRoomInfo.YouHaveToPlayAlone || !BattingTeamStriker() || !roomInfo.StrikerNonStrikerShouldSwapp)
            return;
        roomInfo.StrikerNonStrikerShouldSwapp = false;
        if (Seats.Of(roomInfo.CurrentStriker) is not { } striker)
            return;
        SetCurrentStriker2v2(striker.Partner);
        SetCurrentNonStriker2v2(striker.Type);
        SetStrikerNonStrikerSwappedForCurrentBall();
    }

    /// <summary>The partner has gone: this seat takes its side's active part and leaves the other to the empty seat.</summary>
    public void SwitchStrikerNonStrikerAndBowlerFielderAfterRecoonectionCheck(TarlonsUserType removedUserType)
    {
        _ = RequiredRoomInfo;
        if (CONTROLLER.UserIsBatting)
        {
            SetCurrentStriker2v2();
            SetCurrentNonStriker2v2(removedUserType);
        }
        else if (CONTROLLER.UserIsBowling)
        {
            SetCurrentBowler2v2();
            SetCurrentFielder2v2(removedUserType);
            ConfirmTheBatsmansWordsForTheLostBowler();
        }
    }

    /// <summary>
    /// Only the bowler's seat confirms the batsman's action and the leg-before verdict. A bowler lost after one was
    /// written, and before he heard it, never confirms it, and the batting device would go on repeating it until it set
    /// up the next ball, late copies reaching the others after they had begun it. The seat's new holder heard them as a
    /// fielder, when they were not his to confirm, and takes the verdict once only; he confirms what the room holds.
    /// </summary>
    private void ConfirmTheBatsmansWordsForTheLostBowler()
    {
        if (Read(RoomProperty.actionPerformed, -1) != -1)
            ClearReceivedBattingInputs();
        if (Read(RoomProperty.isLBW, -1) != -1)
            ToAll(() => StopLBWCoroutine());
    }

    public void SetCurrentStri2v2(TarlonsUserType seat)
    {
        roomInfo.CurrentStriker = seat;
        ToOthers(() => SetStrikerCountAdded1(tarlonsPlayer.Id, seat));
    }

    [Remote]
    public void SetStrikerCountAdded1(int returnId, TarlonsUserType seat)
    {
        roomInfo.CurrentStriker = seat;
        To(returnId, () => UpdateStrikerCount(_userType));
    }

    [Remote]
    public void UpdateStrikerCount(TarlonsUserType seat) => CountOnce(roomInfo.strikerCount, seat);

    public void SetCurrentNon2v2(TarlonsUserType seat)
    {
        roomInfo.CurrentNonStriker = seat;
        ToOthers(() => SetNonCountAdded1(tarlonsPlayer.Id, seat));
    }

    [Remote]
    public void SetNonCountAdded1(int returnId, TarlonsUserType seat)
    {
        roomInfo.CurrentNonStriker = seat;
        To(returnId, () => UpdateNonStrikerCount(_userType));
    }

    [Remote]
    public void UpdateNonStrikerCount(TarlonsUserType seat) => CountOnce(roomInfo.nonstrikerCount, seat);

    public void SetBowlNon2v2(TarlonsUserType seat)
    {
        roomInfo.CurrentBowler = seat;
        ToOthers(() => SetBowlCountAdded1(tarlonsPlayer.Id, seat));
    }

    [Remote]
    public void SetBowlCountAdded1(int returnId, TarlonsUserType seat)
    {
        roomInfo.CurrentBowler = seat;
        To(returnId, () => UpdateBowlStrikerCount(_userType));
    }

    [Remote]
    public void UpdateBowlStrikerCount(TarlonsUserType seat) => CountOnce(roomInfo.BowlerUpdated, seat);

    public void SetFielderNon2v2(TarlonsUserType seat)
    {
        roomInfo.CurentFielder = seat;
        ToOthers(() => SetFCountAdded1(tarlonsPlayer.Id, seat));
    }

    [Remote]
    public void SetFCountAdded1(int returnId, TarlonsUserType seat)
    {
        roomInfo.CurentFielder = seat;
        To(returnId, () => UpdateFStrikerCount(_userType));
    }

    [Remote]
    public void UpdateFStrikerCount(TarlonsUserType seat) => CountOnce(roomInfo.FielderUpdated, seat);

    public void CheckBatsmanSelctionOpenForAll()
    {
        CountOnce(roomInfo.BatsShowme, _userType);
        ToOthers(() => BatsmanSelectionShowmE(tarlonsPlayer.Id));
    }

    [Remote(In.Ground)]
    public void BatsmanSelectionShowmE(int returnId)
    {
        if (BatsmanPage.IsVisible)
            To(returnId, () => SendBatsmanSelectionShowmEReport(_userType));
    }

    [Remote]
    public void SendBatsmanSelectionShowmEReport(TarlonsUserType seat) => CountOnce(roomInfo.BatsShowme, seat);

    public void CheckBowlerSelctionOpenForAll()
    {
        CountOnce(roomInfo.BowlerShowme, _userType);
        ToOthers(() => BowlerSelectionShowmE(tarlonsPlayer.Id));
    }

    [Remote(In.Ground)]
    public void BowlerSelectionShowmE(int returnId)
    {
        if (BowlerPage.IsVisible)
            To(returnId, () => SendBowlerShowmEReport(_userType));
    }

    [Remote]
    public void SendBowlerShowmEReport(TarlonsUserType seat) => CountOnce(roomInfo.BowlerShowme, seat);

    public static void CountOnce(List<int> confirmed, TarlonsUserType seat)
    {
        if (!confirmed.Contains((int)seat))
            confirmed.Add((int)seat);
    }

    private void WriteSeat(RoomKey<int> part, TarlonsUserType? seat) =>
        WriteIfConnected(part.Is((int)(seat ?? _userType)));
}
