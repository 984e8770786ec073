/*
 * Works out the result and plays the scenes that follow it. playCelebrationAnimation sets the
 * result line and runs one of two routines, for a win by wickets or by runs; a tie goes straight
 * to ShowManOfTheMatch. Each routine first calls AnnounceWinners, which fixes celebrationID, and
 * then waits for its shots one after another, winners before losers. EndResultScenes puts the
 * camera rig back and leads to the game-over screen, which also clears away the decorations.
 */
namespace Tarlons.Game;

// The winners celebrate, the losers trudge off, and the result screen follows.
public sealed partial class CutScenes
{
    private const int Cheer = 1;
    private const int RoaringCrowd = 2;

    /// <summary>The result line of the name strip.</summary>
    public string _status = "";
    public int wicketDiff,
        scoreDiff,
        celebrationID;

    /// <summary>Decoration, which a ground need not have.</summary>
    public Node? ribbonGO,
        ribbonGO1,
        tournamentTrophy,
        adBoard;

    private static TeamInfo MySide => CONTROLLER.TeamList[CONTROLLER.myTeamIndex];
    private static TeamInfo OtherSide => CONTROLLER.TeamList[CONTROLLER.opponentTeamIndex];
    private static int MyLead => MySide.currentMatchScores - OtherSide.currentMatchScores;

    public void playCelebrationAnimation()
    {
        Node.SetActive(true);
        GameModelScript.SetShadowDistance(30);
        Ground.bowling.HideBowlingSpot();
        Ground.running.DisableDiveButtons();
        GameModelScript.PreviewScreenScript.HideMe();
        // Level scores have no winner, so no result line is set and no celebration is filmed.
        if (MyLead == 0)
        {
            ShowManOfTheMatch();
            return;
        }

        var iWon = MyLead > 0;
        if (iWon)
            CONTROLLER.sndController?.PlayOneTimeCrowdAmbience(Cheer);
        var wonChasing = iWon != (CONTROLLER.meFirstBatting == 1);
        if (wonChasing)
        {
            // Counts the winners' wickets in hand: with totalWickets at 10 and 6 lost, the line
            // reads WON BY 4 WICKETS.
            wicketDiff = CONTROLLER.totalWickets - (iWon ? MySide : OtherSide).currentMatchWickets;
            _status = "WON BY " + wicketDiff + (wicketDiff == 1 ? " WICKET" : " WICKETS");
            Run(showBattingTeamCelebration());
        }
        else
        {
            scoreDiff = Math.Abs(MyLead);
            _status = "WON BY " + scoreDiff + (scoreDiff == 1 ? " RUN" : " RUNS");
            Run(showBowlingTeamCelebration());
        }
    }

    public void ShowManOfTheMatch()
    {
        Node.SetActive(true);
        Run(ManOftheMatchTrophyCheck());
    }

    public void showGameOverScreen()
    {
        GameModelScript.GameOverScreenScript.ShowMe();
        hideBatsmanCutScene(BothBatsmen);
        GameModelScript.BatsmanRecordScript.HideMe();
        foreach (var decoration in (Node?[])[ribbonGO, ribbonGO1, tournamentTrophy, adBoard])
            decoration.OrNull()?.Destroy();
    }

    public void ExitGameTemp()
    {
        GameModelScript.action = MatchAction.Idle;
        GameModelScript.GameQuitted();
    }

    /// <summary>The whole fielding side walks off together.</summary>
    public void gatherFielders()
    {
        action = SceneAction.WalkOff;
        var anchor = new StageMark(-50, 0, -90);
        foreach (var number in AllFielders)
            CueFielder(number, $"Intro_Fielder{number}", anchor with { Height = 0.1f });
        CueKeeper("Intro_Keeper", anchor);
        Film("Cam01_Intro", anchor, 39.5f);
    }

    private Routine showBattingTeamCelebration()
    {
        // Has to come first: it shows _status, set before this routine was started, and gives
        // celebrationID the value by which the shots are chosen.
        AnnounceWinners(CONTROLLER.BattingTeamIndex, "0");
        yield return FilmBatsmen(ResultShot.BatsmenWin(celebrationID));
        yield return Run(showLosingFieldingTeam());
        EndResultScenes();
    }

    private Routine showBowlingTeamCelebration()
    {
        AnnounceWinners(CONTROLLER.BowlingTeamIndex, "");
        foreach (var shot in ResultShot.FieldersWin(celebrationID))
            yield return FilmFielders(shot);
        yield return showBattingTeamLose();
        action = SceneAction.None;
        EndResultScenes();
    }

    private Routine showLosingFieldingTeam()
    {
        CONTROLLER.CanBlinkEye = true;
        foreach (var shot in ResultShot.FieldersLose(celebrationID))
            yield return FilmFielders(shot);
    }

    private Wait showBattingTeamLose() => FilmBatsmen(ResultShot.BatsmenLose(celebrationID));

    private Routine ManOftheMatchTrophyCheck()
    {
        yield return Wait.Seconds(0.01f);
        showGameOverScreen();
    }

    private void AnnounceWinners(int side, string playerName)
    {
        if (CONTROLLER.sndController is { } sound)
        {
            sound.delayBeforeProceeding = 0;
            sound.SwitchToCrowdAmbience(RoaringCrowd, 0.03f);
        }
        var team = CONTROLLER.PlayingTeamList[side];
        GameModelScript.BatsmanRecordScript.ShowMe();
        GameModelScript.BatsmanRecordScript.setStripData(
            "playerCelebration",
            team.abbrevation,
            team.teamName,
            _status,
            playerName,
            side
        );

        // A celebration resumed from a save keeps its stored number, and so its shots. Otherwise a
        // new number is rolled before the save is started, so that the save can include it.
        if (!GameModelScript.isCelebFromAutoSave)
        {
            CONTROLLER.CelebrationId = Dice.Range(0, 10);
            Run(AutoSave.SaveInGameMatch());
        }
        celebrationID = CONTROLLER.CelebrationId;
    }

    private Wait FilmBatsmen(ResultShot shot)
    {
        HideFielders(1, 2, 3);
        Ground.wicketKeeperSkin.SetActive(false);
        RestBatsmen();
        DressBatsmen();
        // The first clip is the striker's and the second the runner's, so a shot of the batsmen
        // needs at least two.
        CueStriker(shot.Clips[0], shot.Anchor);
        CueRunner(shot.Clips[1], shot.Anchor);
        TurnOffDynamicBat(true);
        return Film(shot, batsmanAnimator);
    }

    private Wait FilmFielders(ResultShot shot)
    {
        HideHeldBalls();
        HideFielders(1, 2, 3);
        Ground.batsman.SetActive(false);
        Ground.runner.SetActive(false);
        Ground.wicketKeeperSkin.SetActive(false);
        if (shot.Keeper != "")
            CueKeeper(shot.Keeper, shot.Anchor);

        Animator? lead = null;
        // A clip's place gives the fielder's number, so an empty one leaves that man out without
        // shifting the rest: in ("", "A"), A goes to fielder 2. Numbering must therefore come
        // before the filter. The first man cued times the shot, so at least one clip must not be
        // empty.
        foreach (var (index, clip) in shot.Clips.Index().Where(part => part.Item != ""))
        {
            var player = CueFielder(index + 1, clip, shot.Anchor);
            lead ??= player;
        }
        return Film(shot, lead!);
    }

    private Wait Film(ResultShot shot, Animator lead)
    {
        // The camera starts as soon as this is called; only the wait for the leading clip is left
        // to the routine that yields it.
        Film(shot.Camera, shot.Anchor, shot.Mounting);
        return Wait.Until(() => isAnimationPlaying(lead) >= shot.Share);
    }

    private void EndResultScenes()
    {
        // The camera comes off the rig first, or it would be carried along when the rig's parent
        // is moved back.
        DetachCamera();
        reset_teamCelebrationParent();
        PlayCameraClip("Idle");
        ShowManOfTheMatch();
    }
}
