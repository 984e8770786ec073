using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

// The fielding side. Slot 0 is the keeper and slot 10 always the bowler.
public sealed partial class LoadCharacterAssets
{
    public List<int> bowlersIndexList = [];
    public readonly string[] fielderNameList = [.. Enumerable.Repeat("", noOfFielders + 1)];

    private int wkHeadIndex = 1;

    /// <summary>The player index that each slot shows.</summary>
    private int[] playersBySlot = [];

    public string getFielderName(int slot) => fielderNameList[slot];

    public string reWriteName(int slot) => getFielderName(slot);

    /// <param name="multiSpec">A spectator joins in mid-innings, so the present bowler stays.</param>
    public void loadFieldersAppearance(int teamIndex, bool multiSpec = false)
    {
        var players = PlayingTeamList[teamIndex].PlayerList;
        bowlersIndexList = FieldSlots.BowlersOf(players);
        if (!isContinueMatch && !multiSpec && bowlersIndexList.Count > 0)
            CONTROLLER.CurrentBowlerIndex = bowlersIndexList[0];
        isContinueMatch = false;

        CONTROLLER.FieldersArray = playersBySlot = FieldSlots.Assign(players, CONTROLLER.CurrentBowlerIndex);
        loadWicketKeeperAppearance(teamIndex, playersBySlot[FieldSlots.Keeper]);
        for (var slot = 1; slot <= noOfFielders; slot++)
        {
            Seat(slot, teamIndex, hasBowled: slot == FieldSlots.Bowler);
            fielder[slot].Holder.SetActive(true);
        }
        Kits.Paint(bowlingProps, PlayingTeamList[teamIndex].Kit);
        DressForTheWalkOut();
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

    /// <summary>The new bowler takes slot 10, and the old one goes back into the field.</summary>
    /// <param name="prevBowlerIndex">Not relied on: a device that has missed an over knows only whom it shows.</param>
    public void swapBowlerAppearance(int currBowlerIndex, int prevBowlerIndex)
    {
        var before = playersBySlot;
        if (before.Length == 0)
            return;

        CONTROLLER.FieldersArray = playersBySlot = FieldSlots.Assign(BowlingPlayers, currBowlerIndex);
        for (var slot = 1; slot <= noOfFielders; slot++)
            if (playersBySlot[slot] != before[slot])
                Seat(slot, CONTROLLER.BowlTeamIndex, hasBowled: true);
        bowlingControls.SetControlValues(BowlingPlayers[currBowlerIndex].bowlingSkills);
    }

    /// <summary>Takes the keeper's head out of the view of a camera behind him, or puts it back.</summary>
    public void alphaBlendWickerKeeper(bool makeAlpha)
    {
        wicketKeeper.ShowHead(makeAlpha ? 0 : wkHeadIndex);
        foreach (var accessory in wicketKeeper.Holder.AllInTree<Renderer>())
            accessory.Enabled = !makeAlpha;
    }

    /// <param name="hasBowled">He goes by his surname.</param>
    private void Seat(int slot, int teamIndex, bool hasBowled)
    {
        var (model, playerIndex) = (fielder[slot], playersBySlot[slot]);
        var look = LookOf(teamIndex, playerIndex);
        model.Node.Get<FielderScript>().playerInfo = PlayingTeamList[teamIndex].PlayerList[playerIndex];
        fielderNameList[slot] = hasBowled ? formattedName(look.PlayerName) : look.PlayerName;
        Dress(model, look, InColoursOf(teamIndex, BowlingKit));

        // No model in the field is drawn in a cap, so the short cut meant to sit under one would leave him bald.
        PlaceAccessories(model, look, covered: false);
    }
}
