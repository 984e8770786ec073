/*
 * Takes both sides from the menu to the ground. Open shows the page with a spinner and sets the
 * team indices that the rest relies on; a guest also gets a countdown of his own. When the squads
 * are known, TeamDetails fills the columns, settles the kits and starts the countdown that ends in
 * LoadScene. After a short pause LoadGroundScene looks at who is still in the room and either
 * loads the ground or takes the page down. HideMe kills both countdowns.
 */
namespace Tarlons.Game;

/// <summary>The last page of the menu before a match: the two elevens side by side, and the countdown to the ground.</summary>
public sealed partial class NameDisplay : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float CountdownSeconds = 10;
    private const int GuidanceStage = 3;

    public MainMenu MainMenuScript = null!;
    /// <summary>
    /// Null until TeamDetails first starts it. It stays set after it has run out, and
    /// StopTimeToSwitchToGroundSQ depends on that.
    /// </summary>
    public Tween? TimeToSwitchToGroundSQ;

    /// <summary>A guest's own countdown, which runs while the squads are still being fetched.</summary>
    private Tween? guestsWait;

    private static MultiplayerManager Room => MultiplayerManager.Instance;
    private static PlayingTeamInfo OwnTeam => CONTROLLER.PlayingTeamList[CONTROLLER.myTeamIndex];
    private static PlayingTeamInfo OtherTeam => CONTROLLER.PlayingTeamList[CONTROLLER.opponentTeamIndex];

    public void Team1ClickEvent()
    {
        CONTROLLER.CurrentPage = "NameDisplay";
        Open();
        MainMenuScript.dummyTeamList();
    }

    public void SHowTeam2v2() => Open();

    public void ShowMe()
    {
        Open();
        CONTROLLER.isMatchMakingPage = false;
        if (Room.Is2v2Mode())
            Scenes.Find<Multiplayer2v2MM_UIManeger>()!.HideMe();
    }

    /// <summary>A page that has been taken down must not load the ground later.</summary>
    public void HideMe()
    {
        PlayingIX.SetActive(false);
        TimeToSwitchToGroundSQ?.Kill();
        guestsWait?.Kill();
    }

    /// <summary>Both squads are known.</summary>
    public void TeamDetails()
    {
        GuideFirstMatch();
        Team1.Show(OwnTeam, CONTROLLER.ud_UserName, player => SkillShare(player, player, own: true));
        // The opponent's player is paired with the own player at the same place in the list, whose
        // highest level is the measure in a hosted match: their third player is measured against
        // our third. The own list must therefore be at least as long as the other.
        Team2.Show(OtherTeam, CONTROLLER.OpponentGooglePlayUserName, player =>
            SkillShare(player, OwnTeam.PlayerList[Array.IndexOf(OtherTeam.PlayerList, player)], own: false)
        );
        LoadingScreen.Instance.HideMe();
        ShowSquads(true);
        ChooseKits();
        // The guest's wait has to end here, or it would run out during the real countdown and
        // replace the ring with the loading label. Killing the other as well keeps a repeated call
        // from leaving two countdowns that both load the ground.
        guestsWait?.Kill();
        TimeToSwitchToGroundSQ?.Kill();
        TimeToSwitchToGroundSQ = CountDown(LoadScene);
    }

    public void StopTimeToSwitchToGroundSQ()
    {
        // Without a countdown the page is left alone. One that has run out is still not null, so
        // the calls from LoadGroundScene and LoadForFour do get through and take the loading
        // screen down.
        if (TimeToSwitchToGroundSQ is null)
            return;
        CancelCalls();
        HideMe();
        // A later start has a countdown of its own; until then there is none to stop.
        TimeToSwitchToGroundSQ = null;
        LoadingScreen.Instance.HideMe();
    }

    public void LoadScene()
    {
        Room.StopGettingServerStatus();
        HideMe();
        Room.SetMatchStatus(MatchState.LoadingMatch);
        LoadingScreen.Instance.ShowMe(Tips.General, "Please wait");
        // Players can leave during this pause, so LoadGroundScene counts the room afresh.
        After(0.2f, LoadGroundScene);
    }

    public void LoadGroundScene()
    {
        // Being left alone is dealt with where the others' leaving is noticed.
        if (Room.MembersInRoom == 1)
            return;
        // A hosted match loads whatever the count, as long as it is not 1. Another online match
        // needs exactly 2 in the room. In any other case the page and the loading screen are taken
        // down.
        if (Room.Is2v2Mode())
            LoadForFour();
        else if (Room.IsEsporstsMode() || (Room.isConnectedWithRealtime() && Room.MembersInRoom == 2))
            MainMenuScript.LoadGroundScene();
        else
            StopTimeToSwitchToGroundSQ();
    }

    private void LoadForFour()
    {
        // All places must still be taken. With one player gone the room is reported as closed and
        // the start is called off.
        if (Room.MembersInRoom == Room.maxPlayerForRoom)
        {
            LoadingScreen.Instance.ShowSceneLoading2v2(
                Tips.General,
                "Loading ground... Please wait...",
                ManageScene.Ground,
                ManageScene.GroundIndex
            );
            return;
        }
        Scenes.Find<Multiplayer2v2MM_UIManeger>()!.ShowRoomClosedFromNameDisplay();
        StopTimeToSwitchToGroundSQ();
    }

    private void Open()
    {
        // Several callers open the page. Returning here keeps a second call from bringing back the
        // spinner over known squads or starting another wait for a guest.
        if (PlayingIX.Visible)
            return;
        PlayingIX.SetActive(true);
        // The own team is always at index 0 and the opponent's at 1 from here on; OwnTeam and
        // OtherTeam read these indices.
        CONTROLLER.currentInnings = CONTROLLER.PlayModeSelected = CONTROLLER.myTeamIndex = 0;
        (CONTROLLER.opponentTeamIndex, CONTROLLER.GameStartsFromSave) = (1, false);
        ShowSquads(false);
        Timer.Show(CountdownSeconds, CountdownSeconds);
        (Timer.Visible, LoadingText.Visible) = (true, false);
        // The master gets no countdown yet: his ring stands at 10 seconds until TeamDetails starts
        // the real one.
        if (!Room.Client.IsMasterClient)
            guestsWait = CountDown(AwaitTheLoad);
    }

    /// <summary>
    /// The value falls evenly from 10 to 0 in 10 seconds, so what the ring shows is the seconds
    /// left.
    /// </summary>
    private Tween CountDown(Action then)
    {
        (Timer.Visible, LoadingText.Visible) = (true, false);
        return Tween
            .Value(Node, CountdownSeconds, 0, CountdownSeconds, left => Timer.Show(left, CountdownSeconds))
            .Eased(Ease.Linear)
            .OnComplete(then);
    }

    /// <summary>
    /// The end of a guest's own wait does not load the ground. It only puts the loading label in
    /// place of the ring; TeamDetails still has to start the countdown that loads.
    /// </summary>
    private void AwaitTheLoad()
    {
        (Timer.Visible, LoadingText.Visible) = (false, true);
        Room.StopGettingServerStatus();
    }

    private void GuideFirstMatch()
    {
        // The walkthrough is ended below, so its helpers come up for one match only, and the squad
        // tutorial is begun in its place.
        if (!FirstRun.IsDue(FirstRun.Walkthrough))
            return;
        FirstTimePlayThrough.Instance.ShowHelpers(GuidanceStage);
        FirstTimePlayThrough.Instance.After(4, () => FirstTimePlayThrough.Instance.HideHelpers(GuidanceStage));
        FirstRun.End(FirstRun.Walkthrough);
        FirstRun.Begin(FirstRun.SquadTutorial);
    }

    /// <summary>Null where the mode shows no bars.</summary>
    private static float? SkillShare(PlayerInfo player, PlayerInfo ownPlayer, bool own)
    {
        if (Room.Is2v2Mode())
            return null;
        if (Room.IsEsporstsMode())
        {
            // The match info lists levels by seat, not by own and other. Sitting first, own is
            // true on both sides of the comparison and takes skillP1, and the opponent takes
            // skillP2. Sitting second, the own side takes skillP2 and the opponent skillP1.
            var ownSeatIsFirst = Room.tarlonsPlayer.tarlonP1P2 is TarlonP1P2.p1 or TarlonP1P2.p1p2;
            var levels = own == ownSeatIsFirst ? Room.matchInfo.skillP1 : Room.matchInfo.skillP2;
            // If this yields false, control falls through to the last return, and the share comes
            // from the player's own levels.
            if (levels.TryGetValue())
                return CardFigures.Share(
                    levels.batting + levels.bowling + levels.fielding,
                    SkillTreeConstants.GetOverallMaxLevel(ownPlayer)
                );
        }
        else if (
            CONTROLLER.PlayMode == PlayModes.FriendLobby
            && EsportsController.IsEsportsMode
            && EsportsController.TrainingHostSet
        )
        {
            // Training also resets the shared skill texts to "0". The result is 0 and not null, so
            // the bars are shown, but empty.
            EsportsController.BattingSkill = EsportsController.BowlingSkill = EsportsController.FieldingSkill = "0";
            return 0;
        }
        return CardFigures.Share(
            SkillTreeConstants.GetOverallCurrentLevelPlayer(player),
            SkillTreeConstants.GetOverallMaxLevel(player)
        );
    }

    private static void ChooseKits()
    {
        // The other side's kit is never the one to change, so every device comes to the same two kits.
        var (masters, guests) = Room.IsOnMastersSide ? (OwnTeam, OtherTeam) : (OtherTeam, OwnTeam);
        // Settle changes only its first argument. On the master's device that is the own team and
        // on a guest's the other one, which is the same side in both cases.
        KitClash.Settle(masters, guests);
        // Done after Settle, which may have changed a pattern; textures taken earlier could still
        // show the clash.
        foreach (var (index, team) in CONTROLLER.PlayingTeamList.Index())
            GroundAssetsSelection.instance.selectedJerseys[index] = Kits.TextureOf(team.patternType);
    }
}
