/*
 * Runs the screen between the lobby and a hosted match. ShowMe covers both sides, the methods that
 * set team details fill a side and uncover it, and ProceedToGold counts down, runs its callback
 * and hides the screen. Details set before ShowMe would be covered again. The setters also write
 * to CONTROLLER, the shared state from which other code can read the two competitors.
 */
namespace Tarlons.Game;

/// <summary>The versus screen of a hosted match. The left side is the team that this device treats as its own.</summary>
public sealed class MatchmakingForGold : IPageAction
{
    private const float TimerSeconds = 4;

    public readonly VersusSide Left = new(),
        Right = new();
    public Picture MatchmakingForGoldScreen = null!;

    private Label GameTitleForGold = null!,
        RestOftheTextForGold = null!;
    private RingTimer TimerIMG = null!;
    private Sequence? sq;

    /// <summary>
    /// Looked up anew at each use, so it follows a change of myTeamIndex, which must be a valid
    /// index into the list by then.
    /// </summary>
    private static PlayingTeamInfo OwnTeam => CONTROLLER.PlayingTeamList[CONTROLLER.myTeamIndex];

    public Picture Build()
    {
        var heading = Column(GameTitleForGold = Heading("", 52), RestOftheTextForGold = Figure("", 30))
            .Gap(0)
            .Centred();
        var versus = Figure("VS", 96).Width(160).Centred();
        var page = Column(
            heading,
            Row(Left.Root, versus, Right.Root).Gap(4 * Unit),
            Row(TimerIMG = RingTimer(), Label("The match is about to start").Tint(Palette.Muted)).Height(72)
        );
        MatchmakingForGoldScreen = Backdrop(page.Centred().Gap(3 * Unit)).Named(nameof(MatchmakingForGold)).Hidden();
        // The nodes are set in the initializer, so they are in place before adding the component
        // can enable it.
        MatchmakingForGoldScreen.Node.Add(
            new GoldLobbyAnimations
            {
                UserRect = Left.Root,
                OppoRect = Right.Root,
                GoldLobbyHeadingRect = heading,
                VersusRect = versus,
            }
        );
        return MatchmakingForGoldScreen;
    }

    public MultiPlayerUIState ShowMe()
    {
        AndroidBack.ClearBackBtnEvents();
        MatchmakingForGoldScreen.Visible = Left.IsWaiting = Right.IsWaiting = true;
        TimerIMG.Visible = false;
        return MultiPlayerUIState.MatchmakingPage;
    }

    public void HideMe() => MatchmakingForGoldScreen.Visible = false;

    /// <summary>There is no way back from here.</summary>
    public void AddBack(Action action) { }

    public void UpdateMe(string Title, string RestofTheText) =>
        (GameTitleForGold.Text, RestOftheTextForGold.Text) = (Title, RestofTheText + " OVERS");

    public void SetMyTeamDetails()
    {
        Left.Flag.Paint(OwnTeam);
        Left.Portrait.Texture = CONTROLLER.ud_ProfilePicture ?? Art.DefaultAvatar;
        Left.Show(CONTROLLER.ud_UserName, OwnTeam.teamName, CONTROLLER.SkillRate);
    }

    /// <summary>
    /// CONTROLLER gets the rating as RatingToReckon returns it, while the screen gets it as
    /// received, because VersusSide decides for itself whether there is a rating to show.
    /// </summary>
    public void SetOppNentTeamDetails(Competitor opponent)
    {
        CONTROLLER.OpponentUserID = opponent.UserID;
        CONTROLLER.OpponentGooglePlayUserName = CONTROLLER.opponentName = opponent.UserName;
        (CONTROLLER.OpponentSkillRate, CONTROLLER.OpponentProfileImageUrl) = (
            CardReading.RatingToReckon(opponent.SkillRate),
            opponent.ImageUrl
        );
        Show(Right, opponent);
    }

    /// <summary>A watcher takes a competitor's identity as its own, until it leaves the room.</summary>
    public void SetMyNGEtTeamDetails(Competitor watched)
    {
        // Saved before the lines below replace the name, rating, picture address and flag; a later
        // save would record the competitor's values as the watcher's own.
        MultiplayerManager.Instance.specOrgData.Save();
        // The flag must be painted before its colour is read back from Left.Flag for the team.
        Show(Left, watched);
        CONTROLLER.ud_UserNameGooglePlay = CONTROLLER.ud_UserName = watched.UserName;
        (CONTROLLER.SkillRate, CONTROLLER.UserProfileImageUrl) = (watched.SkillRate, watched.ImageUrl);
        (OwnTeam.FlagBGColor, OwnTeam.TeamFlagDesignIndex) = (Left.Flag.Color, watched.FlagDesignPattern);
    }

    public void SetUserProPic(Texture texture) => CONTROLLER.ud_ProfilePicture = Left.Portrait.Texture = texture;

    public void SetOppoProPic(Texture texture) => CONTROLLER.Opponent_ProfilePicture = Right.Portrait.Texture = texture;

    public void ProceedToGold(Action callback)
    {
        // A countdown that is still running is stopped first, or two of them would drive the same
        // ring.
        KillAutoGround();
        TimerIMG.Visible = true;
        // The ring is filled before the first step of the tween, so it does not appear with what
        // an earlier countdown left.
        TimerIMG.Show(TimerSeconds, TimerSeconds);
        sq = Tween.Sequence(TimerIMG.Node);
        // Linear easing makes the ring tell real time: after one second, 3 of the 4 are left. The
        // combined delegate runs the callback first and HideMe second, so the screen still covers
        // what the callback does.
        sq.Append(
                Tween
                    .Value(TimerIMG.Node, TimerSeconds, 0, TimerSeconds, left => TimerIMG.Show(left, TimerSeconds))
                    .Eased(Ease.Linear)
            )
            .OnComplete(callback + HideMe);
    }

    /// <summary>
    /// May be called when no countdown was ever started, since sq is null until then.
    /// </summary>
    public void KillAutoGround() => sq?.Kill();

    private static void Show(VersusSide side, Competitor competitor)
    {
        side.Flag.PaintMember(competitor.FlagDesignPattern, competitor.FlagColors);
        side.Show(competitor.UserName, competitor.TeamName, competitor.SkillRate);
    }
}
