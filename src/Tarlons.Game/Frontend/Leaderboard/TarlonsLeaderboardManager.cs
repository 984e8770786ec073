/*
 * Loads the standings from the server, keeps them sorted by list name, and switches between them
 * and the ladder of leagues. `GetLeaderboardData` sends the request, `ParseLeaderboardResult` ends
 * the loading state and passes the answer to the two update methods, and `ShowLeague` draws from
 * the stored lists. The `request` field is both the loading flag and the mark by which late
 * replies are told apart. `BuildLayout` must have run before any of this.
 */
namespace Tarlons.Game;

/// <summary>Fetches and shows the top of the ratings, the user's own standing, and the ladder of leagues.</summary>
public sealed partial class TarlonsLeaderboardManager : Component
{
    /// <summary>The list of all players, which is the only one that the server fills.</summary>
    private const string Common = "Common";
    private const int RowsAskedFor = 20;

    /// <summary>
    /// Filled once, from the lowest league up, so that a row's index is also its league's number of
    /// steps above `Rating.Floor`.
    /// </summary>
    public readonly List<LeagueBadgeItem> badgeListing = [];

    private readonly Dictionary<string, PlayerDetails[]> lists = [];
    private ServerCall? request;
    private Action closePage = null!;

    public bool IsLoading => request != null;

    public void GetLeaderboardData()
    {
        loadingScreen.ShowMe();
        // `Ended` compares this local with the field. `Forget` sets the field to null and a new
        // load replaces it, so the reply to an older call no longer matches and is dropped. The
        // field is set before `Send`, so the comparison holds however soon the call ends.
        var call = request = new ServerCall("leaderboard").With("limit", RowsAskedFor).With("platform", "Android");
        call.ExplainingErrors().For(this).Send(Ended, Ended);

        // The page may have been left, and even opened again, since.
        void Ended(HVWebResponse response)
        {
            if (request == call)
                ParseLeaderboardResult(response);
        }
    }

    public void UpdateLeaderboardLists(Json node, string leagueName)
    {
        lists[leagueName] = [.. node.Select(LeaderboardItem.Read).OrderBy(player => player.Rank)];
        ShowCommonLeaderboard();
    }

    public void UpdatePlayerDetails(Json node)
    {
        // The score is read twice: as a number for the badges and progress, and as text for
        // display just as the server wrote it.
        var currentSR = node["score"].Int;
        (rankTxt.Text, teamNameTxt.Text, scoreTxt.Text) = (
            node["rank"].Text,
            node["player_name"].Text,
            node["score"].Text
        );
        SrCalculation.instance.GetCurrentBadge(leagueIcon, leagueNo, currentLeagueTxt, currentSR);
        SrCalculation.instance.GetPromotionBadge(promotingleagueIcon, promotingLeagueNo, promotingLeagueTxt, currentSR);
        SrCalculation.instance.GetDemotionBadge(demotingLeagueIcon, demotingLeagueNo, demotingLeagueTxt, currentSR);
        leagueProgressFill.Fill = SrCalculation.TierProgress(currentSR);
        // The fill is a fraction, so 0.5 is written as 50 with two decimals. From `Top` upwards
        // there is no next league to progress to.
        leagueProgressTxt.Text = currentSR < RankLadder.Top ? $"{leagueProgressFill.Fill * 100:0.00} %" : "MAX";
        SetPlayerFlag();
        playerBar.Visible = true;
    }

    public void SetPlayerFlag() => flagDesign.Paint(CONTROLLER.PlayingTeamList[CONTROLLER.myTeamIndex]);

    public void ShowCommonLeaderboard() => ShowLeague(Common);

    public void ShowRookie() => ShowLeague("Rookie");

    public void ShowChallenger() => ShowLeague("Challenger");

    public void ShowPro() => ShowLeague("Pro");

    public void ShowMaster() => ShowLeague("Master");

    public void SnapTo(Box row) => content.Scroll.Reveal(row);

    public void ShowLeague(string leagueName)
    {
        (leaderboardObj.Visible, lengendsRect.Visible) = (true, false);
        // A league without a stored list gets an empty one, which brings up the list's "No
        // standings" text instead of an exception.
        content.Show(lists.GetValueOrDefault(leagueName, []), LeaderboardItem.SetPlayerDetails);
        content.Scroll.VerticalPosition = 1;
    }

    public void ShowLegend()
    {
        // Clearing the rows loses no data, since `ShowLeague` rebuilds them from `lists`.
        ClearContents();
        (leaderboardObj.Visible, lengendsRect.Visible) = (false, true);
        if (badgeListing.Count == 0)
            for (var sr = Rating.Floor; sr <= RankLadder.Top; sr += RankLadder.RankWidth)
                badgeListing.Add(lengendsRect.Content.Append(LeagueRow(sr, badgeListing.Count)));
        CheckBadgeHighlighter();
        lengendsRect.VerticalPosition = 1;
    }

    public void CheckBadgeHighlighter()
    {
        // Integer division gives the steps above the floor: with a floor of 1000 and a width of
        // 100, a rating of 1250 would give 2, the third row. Ratings outside the ladder are held
        // to its first or last row. `Clamp` throws if there are no rows, so they must be built
        // first.
        var own = Math.Clamp((CONTROLLER.SkillRate - Rating.Floor) / RankLadder.RankWidth, 0, badgeListing.Count - 1);
        foreach (var (index, row) in badgeListing.Index())
            row.highlighter.Visible = index == own;
    }

    public void ClearContents() => content.Clear();

    /// <summary>Drops the rows, and the request if it is still under way.</summary>
    public void Forget()
    {
        EndLoading();
        ClearContents();
        lists.Clear();
    }

    private void ParseLeaderboardResult(HVWebResponse response)
    {
        // Loading ends before the answer is used, which lets the list show again. On failure
        // `closePage` leads to `Forget`, whose own `EndLoading` then finds nothing to hide.
        EndLoading();
        if (response.isError || response.statusCode == 0)
            closePage();
        else if (response.IsAnswered)
        {
            UpdateLeaderboardLists(response["list"], Common);
            UpdatePlayerDetails(response["my_details"]);
        }
    }

    private void EndLoading()
    {
        if (IsLoading)
            loadingScreen.HideMe();
        request = null;
    }
}
