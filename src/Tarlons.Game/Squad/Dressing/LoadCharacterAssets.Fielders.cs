using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

// The fielding side. Slot 0 is the keeper and slot 10 always the bowler.
public sealed partial class LoadCharacterAssets
{
    private const int BowlerSlot = noOfFielders;

    /// <summary>The side's player indices, the keeper first.</summary>
    public List<int> pList = [];

    /// <summary>For each place in <see cref="pList"/>, the slot that shows that player.</summary>
    public List<int> fielderIdList = [];
    public List<int> bowlersIndexList = [];
    public readonly string[] fielderNameList = [.. Enumerable.Repeat("", noOfFielders + 1)];

    private int wkHeadIndex = 1;

    /// <summary>The player index that each slot shows.</summary>
    public int[] PlayersBySlot => [.. pList.Zip(fielderIdList).OrderBy(pair => pair.Second).Select(pair => pair.First)];

    public string getFielderName(int slot) => fielderNameList[slot];

    public string reWriteName(int slot) => getFielderName(slot);

    /// <param name="multiSpec">A spectator joins in mid-innings, so the present bowler stays.</param>
    public void loadFieldersAppearance(int teamIndex, bool multiSpec = false)
    {
        var players = PlayingTeamList[teamIndex].PlayerList;
        setFielderValues(teamIndex);
        var keeperIndex = pList[0];
        bowlersIndexList =
        [
            .. Enumerable
                .Range(0, players.Length)
                .Where(index => index != keeperIndex && !string.IsNullOrEmpty(players[index].BowlerList.Style)),
        ];
        if (!isContinueMatch && !multiSpec && bowlersIndexList.Count > 0)
            CurrentBowlerIndex = bowlersIndexList[0];
        isContinueMatch = false;

        loadWicketKeeperAppearance(teamIndex, keeperIndex);
        fielderIdList = [0];
        var nextSlot = 1;
        foreach (var playerIndex in pList.Skip(1))
        {
            var slot = playerIndex == CurrentBowlerIndex ? BowlerSlot : nextSlot++;
            var look = LookOf(teamIndex, playerIndex);
            fielderIdList.Add(slot);
            Seat(slot, teamIndex, playerIndex, slot == BowlerSlot ? formattedName(look.PlayerName) : look.PlayerName);
            PlaceAccessories(fielder[slot], look, covered: look.WearsCap && slot != BowlerSlot);
            fielder[slot].Holder.SetActive(true);
        }
        Kits.Paint(bowlingProps, PlayingTeamList[teamIndex].Kit);
        FieldersArray = PlayersBySlot;
    }

    public void loadWicketKeeperAppearance(int teamIndex, int keeperIndex)
    {
        var look = LookOf(teamIndex, keeperIndex);
        wkHeadIndex = look.Looks.Head;
        wicketKeeper.Node.Get<WicketKeeper>().playerInfo = PlayingTeamList[teamIndex].PlayerList[keeperIndex];
        Dress(wicketKeeper, look, InColoursOf(teamIndex, BowlingKit));

        // Full hair would stand through his helmet.
        PlaceAccessories(wicketKeeper, look, covered: true);
        wicketKeeper.Holder.SetActive(true);
    }

    /// <summary>The new bowler takes slot 10, and the old one the slot that he leaves.</summary>
    public void swapBowlerAppearance(int currBowlerIndex, int prevBowlerIndex)
    {
        // The man on the bowler's model is the one to leave it, even on a device that has missed an over.
        var (coming, going) = (pList.IndexOf(currBowlerIndex), fielderIdList.IndexOf(BowlerSlot));
        if (coming < 1 || coming == going)
            return;

        var freedSlot = fielderIdList[coming];
        (fielderIdList[coming], fielderIdList[going]) = (BowlerSlot, freedSlot);
        ExchangeHolders(fielder[BowlerSlot], fielder[freedSlot]);
        foreach (var place in (int[])[coming, going])
        {
            var (slot, playerIndex) = (fielderIdList[place], pList[place]);
            Seat(slot, BowlTeamIndex, playerIndex, formattedName(BowlingPlayers[playerIndex].PlayerName));
            foreach (var accessory in fielder[slot].Holder.Children)
                accessory.SetActive(accessory.Name != "HairCut");
        }
        bowlingControls.SetControlValues(BowlingPlayers[currBowlerIndex].bowlingSkills);
        FieldersArray = PlayersBySlot;
    }

    /// <summary>Takes the keeper's head out of the view of a camera behind him, or puts it back.</summary>
    public void alphaBlendWickerKeeper(bool makeAlpha)
    {
        wicketKeeper.ShowHead(makeAlpha ? 0 : wkHeadIndex);
        foreach (var accessory in wicketKeeper.Holder.AllInTree<Renderer>())
            accessory.Enabled = !makeAlpha;
    }

    private void setFielderValues(int teamIndex)
    {
        var players = PlayingTeamList[teamIndex].PlayerList;
        var keeperIndex = FirstOrZero(players, player => player.isKeeper);
        pList = [.. Enumerable.Range(0, players.Length)];
        (pList[0], pList[keeperIndex]) = (keeperIndex, 0);
    }

    private void Seat(int slot, int teamIndex, int playerIndex, string name)
    {
        fielder[slot].Node.Get<FielderScript>().playerInfo = PlayingTeamList[teamIndex].PlayerList[playerIndex];
        fielderNameList[slot] = name;
        Dress(fielder[slot], LookOf(teamIndex, playerIndex), InColoursOf(teamIndex, BowlingKit));
    }

    private static int FirstOrZero(PlayerInfo[] players, Predicate<PlayerInfo> match) =>
        Math.Max(0, Array.FindIndex(players, match));
}
