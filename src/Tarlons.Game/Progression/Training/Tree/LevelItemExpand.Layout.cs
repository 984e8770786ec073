/*
 * Builds the row of the current level: two columns of skills with their descriptions, and below
 * them the step meter, the main action and the waiting text. Create adds the component to its card
 * first and then calls Steps and Choices, which also set the fields that the state methods use.
 * SetState may therefore be called only on a row that came from Create.
 */
namespace Tarlons.Game;

public sealed partial class LevelItemExpand
{
    /// <summary>
    /// The columns are made once and used again for each level; ShowUpgrades hides those that a
    /// level does not need.
    /// </summary>
    private const int MostNodes = 2;

    private readonly SkillItem[] skills = Repeat(MostNodes, _ => new SkillItem());
    private readonly Label[] descriptions = Repeat(MostNodes, _ => Note().Top().Margin(Unit, 0));
    private readonly SkillTreeLoader loader = new();
    private AwayTimer timer = null!;
    private Box unlockObj = null!,
        trainObj = null!,
        inTrainObj = null!,
        nodesObj = null!;
    private Picture fillBar = null!,
        fillBarTemp = null!;
    private Label levelTxt = null!,
        unlockTxt = null!,
        unlockCostTxt = null!,
        trainingCostTxt = null!,
        nodesTxt = null!;

    public static LevelItemExpand Create(TrainingUnlocks unlocks)
    {
        var card = Card().Named(nameof(LevelItemExpand)).Border(Palette.Gold).Pad(16);
        var row = card.Node.Add<LevelItemExpand>();
        var nodes = Repeat(MostNodes, index => Column(row.skills[index].View, row.descriptions[index]));
        card.Holding(
            Row(LevelItem.Number(row.levelTxt = Figure("", 44)), Grid(MostNodes, nodes).Gap(Unit).Grow()),
            Divider(),
            Row(row.Steps(), row.Choices(unlocks), row.loader.View.Grow()).Gap(32).Justify(Align.End).Height(60)
        );
        return row;
    }

    private Box Steps()
    {
        // The gold bar lies over the other one and has a clear track, so the step in training
        // shows beyond the steps already done.
        fillBar = Meter(Palette.Gold, 12).With(it => it.Track = Color.Clear).Cover();
        fillBarTemp = Meter(Palette.Good, 12).Holding(fillBar);
        return nodesObj = Column(Row(Overline("Steps").Grow(), nodesTxt = Heading("", 22)), fillBarTemp).Gap(2).Grow();
    }

    /// <summary>
    /// Besides giving the three groups to the layout, it sets the fields by which ShowState shows
    /// one and hides the others.
    /// </summary>
    private Box[] Choices(TrainingUnlocks unlocks)
    {
        // The open level shows one of the three at a time, the tree's one main action, which Enter presses.
        var unlock = PriceButton("UNLOCK LEVEL", UnlockSkill, Art.Token, out unlockCostTxt).MinWidth(240);
        // Both buttons call UnlockSkill, because unlocking and training send the same request;
        // they differ in caption, price and currency.
        var train = PriceButton("START TRAINING", UnlockSkill, Art.Coin, out trainingCostTxt).MinWidth(240);
        timer = AwayTimer.Create(AwayTimer.TrainingMinutesPerToken, FinishNow, SpeedUp, Flow.Row);
        foreach (var main in new[] { unlock, train, timer.FinishButton })
            main.WithKey(Key.Enter);
        (timer.Ended, timer.FreeTime) = (StepEnded, TimeSpan.FromSeconds(1));
        unlocks.Animate(loader.Strip, unlock, train, timer.FinishButton, timer.SpeedUpButton);
        (unlockTxt, unlockObj, trainObj) = (unlock.Caption, unlock, train);
        // The timer's node gets a box of its own, so that ShowState can treat it like the two
        // buttons.
        inTrainObj = Box.Of(timer.Node).Flowing(Flow.Row).Gap(24);
        return [unlockObj, trainObj, inTrainObj];
    }
}
