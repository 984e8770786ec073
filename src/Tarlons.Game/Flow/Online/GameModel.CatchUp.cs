namespace Tarlons.Game;

// A member that has fallen behind rebuilds the match from another's snapshot.
public sealed partial class GameModel
{
    public ReSynchSpec synchSpec = null!;

    public void ShowResynchButton(bool show) => ReSynchButton.Visible = show && Room.IsSpectator();

    public void ShowHomeButton(bool show) => HomeButton.Visible = show && Room.IsSpectator();

    /// <summary>The spectator's button. From the match's last ball on there is no ball left to join.</summary>
    public void ReSynchSpec()
    {
        if (GameOverScreenScript.IsVisible)
            return;
        if (IsSecondInnings && CONTROLLER.BattingTeam.currentMatchBalls >= MatchBalls - 1)
        {
            Run(synchSpec.QuickLoad(0.2f));
            return;
        }
        if (SpectatorExtraControls.IsBallSimulationShown)
            BallSimulationSkipped();
        if (SpectatorExtraControls.IsWagonWheelShown)
            WagonWheelSkipped();
        if (SpectatorExtraControls.IsBarChartShown)
            BarChartSkipped();
        TargetScreenScript.OnResync();
        ReSynchSpecInternal();
    }

    /// <summary>Asks for the snapshot, which comes just before the next ball.</summary>
    public void ReSynchSpecInternal()
    {
        Room.roomInfo.ReSynchSpec = true;
        synchSpec.ActiveLoading();
        synchSpec.LoadUI();
    }

    public void StopSyncing()
    {
        Room.roomInfo?.ReSynchSpec = false;
        synchSpec.DeactiveLoading();
    }

    /// <summary>Puts the hub's own state where the snapshot takes it from.</summary>
    public void UpdateData()
    {
        // The snapshot says whether the ball to come is a free hit, which a wide does not use up.
        CONTROLLER.isFreeHitBall = Ground.lineFreeHit;
        SaveOverState();
        AutoSave.waitingForOpeners = BatsmanSelectionScript.waitingForOpeners;
        AutoSave.CBowlerSpec = BowlerSelectionScript.currentBowler;
    }

    /// <summary>Clears the screen, and whatever was about to be shown on it, before a snapshot is applied.</summary>
    public void ResetAllInGroundScene(bool resetAll)
    {
        CancelCalls();
        StopHandShakes();
        TargetScreenScript.OnResync();
        BattingScoreCardScript.ResetBattingCard();
        PreviewScreenScript.HideMe();
        Ground.cameraAnimationScript._playAnimation("Idle");
        BatsmanSelectionScript.ResetEveryThingBatsManSelection();
        Ground.sync.DropWhatTheBallHadLeft();
        IntroScript.EndSequence();
        if (resetAll)
            Ground.ResetAll();
        else
            MatchIntroScript.skipIntro();
        ResetPlayerScores();
        HideSelections();
    }

    public Routine ContinueGameMultiplierSpec(bool waitTillFirstBall)
    {
        var freeHit = CONTROLLER.isFreeHitBall;
        LoadOverState();
        var wickets = CONTROLLER.BattingTeam.currentMatchWickets;
        NewBatsmanIndex = wickets + 1 >= CONTROLLER.BattingPlayers.Length ? CONTROLLER.totalWickets : wickets + 1;
        ScoreBoardScript.DestroyExistingInstances(false);
        yield return Wait.Frame;

        RebuildStrip();
        if (IsSecondInnings && CONTROLLER.PlayModeSelected != 2)
            CONTROLLER.TargetToChase = CONTROLLER.BowlingTeam.currentMatchScores + 1;
        UpdateScoreLines();
        // A card opened while the snapshot was on its way was filled from the scores cleared for it, whether the
        // spectator opened it or the over's end did.
        if (BattingScoreCardScript is { IsVisible: true } card)
            card.DisplayList(CONTROLLER.BattingTeamIndex);
        if (waitTillFirstBall)
        {
            BowlingPage.ResartGemeSpec();
            BatsmanSelectionScript.waitingForOpeners = false;
        }
        RebuildGround();
        Ground.TakeFreeHitFromSnapshot(freeHit);
        inningsCompleted = CheckForInningsComplete();
        if (inningsCompleted)
            InningsCompleteFn();
        BowlNextBall();
        CloseLeftOvers();
        if (Room.IsSpectator())
            spectatorCam.ShowSpecControls();
    }

    private void SaveOverState()
    {
        (AutoSave.currentBall, AutoSave.runsScoredInOver, AutoSave.WicketsInOver) = (
            currentBall,
            runsScoredInOver,
            WicketsInOver
        );
        (AutoSave.maxRunsReached, AutoSave.maxWidesReached, AutoSave.maxSixes) = (
            maxRunsReached,
            maxWidesReached,
            maxSixes
        );
        (AutoSave.fourInOver, AutoSave.sixInOver) = (fourInOver, sixInOver);
        (AutoSave.dotBallInOver, AutoSave.wicketInOver) = (dotBallInOver, wicketInOver);
        (AutoSave.currentPartnership, AutoSave.isManualField) = (currentPartnership, Ground.fielding.isManualField);
    }

    private void LoadOverState()
    {
        (currentBall, runsScoredInOver, WicketsInOver) = (
            AutoSave.currentBall,
            AutoSave.runsScoredInOver,
            AutoSave.WicketsInOver
        );
        (maxRunsReached, maxWidesReached, maxSixes) = (
            AutoSave.maxRunsReached,
            AutoSave.maxWidesReached,
            AutoSave.maxSixes
        );
        (fourInOver, sixInOver) = (AutoSave.fourInOver, AutoSave.sixInOver);
        (dotBallInOver, wicketInOver) = (AutoSave.dotBallInOver, AutoSave.wicketInOver);
        currentPartnership = AutoSave.currentPartnership;
        Ground.fielding.TakeTheField(AutoSave.isManualField);
        BatsmanSelectionScript.waitingForOpeners = AutoSave.waitingForOpeners;

        // The snapshot may be of another innings than the one this device last saw.
        BowlerSelectionScript.resetPanel();
        BowlerSelectionScript.currentBowler = BowlingScoreCardScript.currentBowler = AutoSave.CBowlerSpec;
        BowlerSelectionScript.SetBowlerIndex();
        BowlerSelectionScript.LastBowlerIndex = CONTROLLER.CurrentBowlerIndex;
    }

    /// <summary>
    /// A spectator who takes his result from the final card never scored the balls that it holds beyond his own: the
    /// strip and the score beside it show the match as the card ends it, as the players' do.
    /// </summary>
    public void ShowTheCardsLastOver()
    {
        ScoreBoardScript.DestroyExistingInstances(false);
        RebuildStrip();
        UpdateScoreLines();
        ScoreBoardScript.UpdateScoreCard();
    }

    private void RebuildStrip()
    {
        var codes = CONTROLLER.BattingTeam.ballByBallUpdate;
        if (CONTROLLER.CurrentBall == -1)
        {
            AutoSave.ballUpdate = "";
            codes.Clear();
        }
        if (string.IsNullOrEmpty(AutoSave.ballUpdate))
            return;
        codes.Clear();
        foreach (var (index, code) in AutoSave.ballUpdate.Split('$').Index())
        {
            codes.Add(code);
            ScoreBoardScript.UpdateCurrentBallInfo(index.ToString());
        }
    }

    private void RebuildGround()
    {
        // A late joiner has missed the moment at which the bowlers are given their run-ups.
        Array.ForEach(CONTROLLER.PlayingTeamList, BowlingActions.Deal);
        BatsmanSelectionScript.SetStrikerNNonStrikerIndex();
        SetFielders();
        PreviewScreenScript.SetFieldPreview();
        ScoreBoardScript.setBatsmanndex();
        getManualFieldData();
        Ground.NewInnings(false);
        Ground.fielding.ResetFielders();
        Ground.bowling.RestartBowlerSide(Room.HeardBowlerSide(CONTROLLER.BowlerSide));
        ScoreBoardScript.UpdateScoreCard();
        Ground.batsmanSkin.SetActive(true);
        DressBatsmen(CONTROLLER.StrikerIndex, CONTROLLER.NonStrikerIndex);
        LoadCharacterAssetScript.loadFieldersAppearance(CONTROLLER.BowlTeamIndex, multiSpec: true);
        BowlerSelectionScript.SetCurrentBowlerIndexSpec();
    }

    private void CloseLeftOvers()
    {
        TargetScreenScript.HideMe();
        Ground.drsResultScript.setActive(false);
        Ground.HideFIndicator();
        if (matchStatus == MatchStatus.Toss)
        {
            PreTossScript.HideMe();
            PostTossScript.HideMe();
            playAndPause(1);
            RestoreGroundAfterToss();
            Ground.presentation.DestroyFielder11Spec();
        }
        matchStatus = MatchStatus.InMatch;
        ManualField.instance.OrNull()?.destroyManualField();
        Ground.wicketKeeper.SetActive(true);
        Ground.mainUmpire.SetActive(true);
    }

    private void HideSelections()
    {
        BowlerSelectionScript.HideMe();
        BatsmanSelectionScript.HideMe();
        BatsmanRecordScript.HideMe();
        BowlerRecordScript.ProceedClose();
    }

    private void HidePages()
    {
        MatchPage[] pages =
        [
            MatchIntroScript,
            PreTossScript,
            PostTossScript,
            BatsmanSelectionScript,
            BowlerSelectionScript,
            BattingScoreCardScript,
            BowlingScoreCardScript,
            BowlerRecordScript,
            TargetScreenScript,
            PauseGameScreenScript,
        ];
        Array.ForEach(pages, page => page.Close());
    }
}
