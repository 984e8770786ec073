using Tarlons.Realtime;

namespace Tarlons.Game;

// A random search looks in the tier of the user's rating, wanders up and down from there, and in the end makes a room
// of its own for the next searcher to find.
public sealed partial class MultiplayerManager
{
    private const int SearchMoves = 15;
    private const int WideStep = 1000;
    private const int WaitingMemberTtl = 30_000;
    private const int WaitingRoomTtl = 10_000;

    public bool ProceedToSearch;

    /// <summary>False while the search looks for a room; true once it makes its own.</summary>
    public bool MatchType;
    public int TempSR;
    public int FinderRange = 200;
    public int CounterMin;
    public int CounterMax = SearchMoves;
    public string LobbyTierName = "Tier1";
    public string PlayerSearchIndex = "C2 = 0";
    public int CustomLobbyIndex;
    public byte expectedMaxPlayers = 2;
    public string roomName = "";

    // A search that somebody came into and left at once looks again no sooner than this after it last looked.
    private const float LookAgainSeconds = 5;
    private float lookedAt = float.MinValue;
    private string roomMadeHere = "";

    private static bool SearchesOtherTiers => CONTROLLER.SkillRate > SearchTiers.BeginnersRating;

    /// <summary>Still alone: nobody has been found, and no match has begun.</summary>
    private bool SearchWaits =>
        CONTROLLER.PlayMode == PlayModes.OneAgainstOne
        && !CONTROLLER.GameStarted
        && MainMenuScript != null
        && SearchPage.IsSearching;

    public void ProceedToConnect() => Run(WaitToConnectToRealtime());

    public Routine WaitToConnectToRealtime()
    {
        do yield return Wait.RealSeconds(1);
        while (!ProceedToSearch);
        StartSRMatchMaking();
    }

    public void StartSRMatchMaking()
    {
        CONTROLLER.MatchMakingGotDataPlayerConnect = CONTROLLER.MatchMakingGotDataJoined = false;
        Run(SearchesOtherTiers ? RetrySearch(CONTROLLER.SkillRate) : SRMatchMaking());
    }

    public Routine RetrySearch(int rating)
    {
        if (SearchTiers.KeyFor(CONTROLLER.oversSelectedIndex) is not { } key)
            yield break;
        yield return Wait.RealSeconds(0.2f);
        CustomLobbyIndex = SearchTiers.IndexOf(rating);
        LobbyTierName = $"Tier{CustomLobbyIndex + 1}";
        PlayerSearchIndex = $"{key} = {CustomLobbyIndex}";
        if (CustomLobbyIndex >= SearchTiers.FirstWideTier)
            FinderRange = WideStep;
        Run(SRMatchMaking());
    }

    public Routine SRMatchMaking()
    {
        yield return Wait.RealSeconds(0.5f);
        // A request of this search is already out, and its answer moves the search on.
        if (Client.State is ClientState.Joining or ClientState.Joined)
            yield break;
        // The service hears requests only at its master server, so a line lost since the last look is made again.
        if (!LobbyLink.IsUp)
            yield return Run(LobbyLink.Connect());
        if (!SearchWaits)
            yield break;
        if (!AskForRoom())
            SearchPage.ConnectionLost();
    }

    /// <summary>False when the client refused, not being at the master server.</summary>
    private bool AskForRoom()
    {
        lookedAt = Clock.RealTime;
        var lobby = RoomLobby.Sql(LobbyTierName);
        if (!MatchType)
            return Client.JoinRandomRoom(lobby, PlayerSearchIndex, expectedMaxPlayers, MatchingMode.Serial);
        if (SearchTiers.KeyFor(CONTROLLER.oversSelectedIndex) is not { } key)
            return true;
        // Should another searcher have given up a moment before and made a room like this, the service leads us in.
        var options = RoomKinds.Searchable(key, CustomLobbyIndex, expectedMaxPlayers);
        return Client.JoinOrCreateRoom(
            roomName,
            options with
            {
                MemberTtl = WaitingMemberTtl,
                EmptyRoomTtl = WaitingRoomTtl,
            },
            lobby
        );
    }

    /// <summary>
    /// A line lost while the search asked for a room, or waited alone in its own, takes no answer with it: the search
    /// connects again and asks again where it was, unless one of its steps is under way and will.
    /// </summary>
    private void SearchOnAfterDrop()
    {
        if (
            SearchWaits
            && !IsRunning(nameof(WaitToConnectToRealtime))
            && !IsRunning(nameof(RetrySearch))
            && !IsRunning(nameof(SRMatchMaking))
        )
            Run(SRMatchMaking());
    }

    /// <summary>A search that is called off must not go on, nor leave the next one making a room without looking.</summary>
    public void StopSearch()
    {
        Stop(nameof(WaitToConnectToRealtime));
        Stop(nameof(RetrySearch));
        Stop(nameof(SRMatchMaking));
        Stop(nameof(LookAgain));
        (MatchType, CounterMin) = (false, 0);
    }

    public void Searcher()
    {
        TempSR += Dice.Range(1, 3) == 1 ? FinderRange : -FinderRange;
        Run(RetrySearch(TempSR));
        CounterMin++;
    }

    public override void OnJoinRandomFailed(RoomFailure code, string message)
    {
        if (CONTROLLER.PlayMode == PlayModes.TwoAgainstTwo)
            multiplayer2v2UIManeger.StartRetryMatchmaking();
        else if (CONTROLLER.PlayMode == PlayModes.OneAgainstOne)
            SearchOn();
    }

    public void OverSelector(int value)
    {
        if (value is not (0 or 1))
            return;
        CONTROLLER.oversSelectedIndex = 0;
        SearchLowestTier();
    }

    public void ResetMatchMakingData()
    {
        SearchLowestTier();
        CustomLobbyIndex = CounterMin = 0;
        CounterMax = SearchMoves;
        Client.Disconnect();
    }

    private void SearchOn()
    {
        if (CounterMin < CounterMax && SearchesOtherTiers)
        {
            Searcher();
            return;
        }
        MatchType = true;
        if (SearchesOtherTiers)
            TempSR = CONTROLLER.SkillRate;
        Run(RetrySearch(CONTROLLER.SkillRate));
    }

    private void SearchLowestTier() => (LobbyTierName, PlayerSearchIndex) = ("Tier1", "C2 = 0");
}
