using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

// The two models at the wicket. They keep their ends; the players move between them.
public sealed partial class LoadCharacterAssets
{
    /// <summary>The players now shown on the two models.</summary>
    public int swapStrikerIndex,
        swapNonStrikerIndex = 1;
    public bool batsmenLoaded;

    /// <summary>Whose hair and beard hang under each of the two holders.</summary>
    private readonly Dictionary<Node, _customize> holderOwners = [];

    private int dressedBattingSide = -1;

    public bool isBatsmenLoaded() => batsmenLoaded;

    public void resetPlayerIndexes() => (swapStrikerIndex, swapNonStrikerIndex) = (0, 1);

    public void loadStrikerAppearance(int playerIndex)
    {
        repositionReferences();
        swapStrikerIndex = playerIndex;
        DressBatsman(batsman, playerIndex);
        battingControls.SetControlValues(BattingPlayers[playerIndex].batsmanSkills);
    }

    public void loadNonStrikerAppearance(int nonStrikerIndex)
    {
        swapNonStrikerIndex = nonStrikerIndex;
        DressBatsman(runner, nonStrikerIndex);
        batsmenLoaded = true;
    }

    /// <summary>The cut-scenes borrow the match's own two models, which are dressed already.</summary>
    public void loadCutSceneBatsmanAppearance(int playerIndex) { }

    /// <inheritdoc cref="loadCutSceneBatsmanAppearance"/>
    public void loadCutSceneRunnerAppearance(int playerIndex) { }

    /// <summary>After a change of ends each man's holder follows him to the other model.</summary>
    public void swapBatsmanAppearance(int playerIndex)
    {
        if (playerIndex == swapStrikerIndex)
            return;
        if (playerIndex == swapNonStrikerIndex)
            ExchangeHolders();
        loadStrikerAppearance(playerIndex);
    }

    public void swapRunnerAppearance(int nonStrikerIndex)
    {
        if (nonStrikerIndex != swapNonStrikerIndex)
            loadNonStrikerAppearance(nonStrikerIndex);
    }

    public void repositionReferences()
    {
        batsman.TakeHolder(batsman.Holder);
        runner.TakeHolder(runner.Holder);
    }

    /// <summary>The batsmen walk out with the fielders, before the openers are chosen.</summary>
    private void DressForTheWalkOut()
    {
        if (dressedBattingSide == CONTROLLER.BatTeamIndex)
            return;
        resetPlayerIndexes();
        DressBatsman(batsman, swapStrikerIndex);
        DressBatsman(runner, swapNonStrikerIndex);
    }

    private void ExchangeHolders()
    {
        var tempBatsmanHeadRef = batsman.Holder;
        batsman.TakeHolder(runner.Holder);
        runner.TakeHolder(tempBatsmanHeadRef);
    }

    private void DressBatsman(Cricketer model, int playerIndex)
    {
        var look = LookOf(CONTROLLER.BatTeamIndex, playerIndex);
        dressedBattingSide = CONTROLLER.BatTeamIndex;
        model.Node.Get<BatsmanScript>().playerInfo = BattingPlayers[playerIndex];
        Dress(model, look, InColoursOf(CONTROLLER.BatTeamIndex, BattingKit));
        Kits.Paint(battingProps, PlayingTeamList[CONTROLLER.BatTeamIndex].Kit);
        if (holderOwners.GetValueOrDefault(model.Holder) != look)
            PlaceAccessories(model, look, covered: true);
        holderOwners[model.Holder] = look;
    }
}
