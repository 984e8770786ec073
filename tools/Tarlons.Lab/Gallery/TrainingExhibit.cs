/*
 * Tours the training pages on one device and photographs each state, from a locked tree to a
 * finished level, then recovery, a narrow screen and a suggested upgrade. The steps form one
 * chain, in which each click relies on the page that the last one left open. States that would
 * take long to reach in play are staged directly through the game's managers or supplied as a
 * server reply.
 */
namespace Tarlons.Lab;

/// <summary>The training tab, the three skill trees, and the notices that go with them.</summary>
public sealed class TrainingExhibit : Exhibit
{
    public override string Name => "training";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        asha.Stage(() => TrainingUnlocks.instance.ShowTrainingSleekPopUp("A. Rao has completed Training!"));
        Look("banner");
        // Must follow at once, while the banner is still up.
        CheckBannerLeavesTheHeader(asha);

        asha.Click("Training");
        asha.OpenBenchTree("Batting");
        Look("tree-locked");
        asha.Click("UNLOCK LEVEL 3");
        Look("tree-training");
        asha.Press(Key.Escape);
        Look("choice");
        asha.Click("Fielding");
        asha.Click("UNLOCK LEVEL 2");
        // Unlocking the level and training for it are two separate waits, and each is cut short by
        // its own FINISH NOW.
        asha.Click("FINISH NOW");
        asha.Locate("START TRAINING");
        Look("tree-start-training");
        asha.Click("START TRAINING");
        asha.Click("FINISH NOW");
        asha.Locate("CONTINUE");
        Look("celebration");
        asha.Click("CONTINUE");
        // With level 2 trained, the fielding tree must now offer level 3.
        asha.Locate("UNLOCK LEVEL 3");
        asha.BackToSlots();
        Look("slots");

        asha.Click("SQUAD");
        asha.Click("REST OF SQUAD");
        Look("card");
        asha.Click("Critical count");
        Look("critical");
        asha.Click("OK");

        // Set before the recovery page is opened, so that its list comes from this reply: two
        // slots hold a player, with different times remaining, and the other four hold none.
        asha.Http.Interfere = Faults.Answering(
            "GetRecoveryList",
            """
            {"status":1,"SlotCost":30,"RecoveryList":{
             "1":{"slotState":"2","pid":2,"rid":1,"timeRemaining":3600},
             "2":{"slotState":"2","pid":9,"rid":1,"timeRemaining":15000},
             "3":{"slotState":"1"},"4":{"slotState":"0"},"5":{"slotState":"0"},"6":{"slotState":"0"}}}
            """
        );
        asha.Click("Recovery count");
        Look("recovery");
        asha.Stage(() => TrainingManager.instance.trainingSlotPopup.ShowRecoveryPopup());
        Look("slot-offer");
        asha.Click("Close");

        asha.World.ScreenSize = new(1024, 768);
        Look("recovery-1024");
        asha.Stage(() =>
            TrainingUnlocks.instance.ShowTrainingSleekPopUp("Nikhil Dastur has completely recovered Stamina!")
        );
        Look("banner-long-1024");
        asha.Stage(() => ShowVeteran());
        Look("tree-1024");
        GroupedDigits.Hold(asha.Hand.Controls.Where(seen => seen.Box is Button).Select(seen => seen.Text), "the tree");

        asha.Restart();
        // Staged straight after the restart, without a click, as the game itself must bring up the
        // fielding tree from these settings.
        asha.Stage(() => Suggest());
        asha.Expect("FIELDING SKILLS");
        Look("suggested");

        void Look(string name) => asha.Shot(name, settle: 1.5f);
    }

    /// <summary>The banner stands in the header in place of the logo, beside the player, coins and tokens.</summary>
    private static void CheckBannerLeavesTheHeader(Device device)
    {
        var controls = device.Hand.Controls;
        // Single throws unless exactly one banner is showing. Only controls under the hub's header
        // plate are then compared with it, and one overlap is enough to fail.
        var banner = controls.Single(seen => seen.Box.Node.Name == "Notice");
        var hidden = controls.Where(seen =>
            seen.Box != banner.Box
            && seen.Box.Node.Path.StartsWith("UICanvas/Hub/Plate/")
            && seen.Rect.Overlaps(banner.Rect)
        );
        Check.That(
            !hidden.Any(),
            $"the training banner lies over {string.Join(", ", hidden.Select(seen => seen.Text))}"
        );
    }

    private static void Suggest()
    {
        TrainingPrompt.CanUpgradeWithDiscount = true;
        (TrainingPrompt.PlayerPid, TrainingPrompt.UpgradeType) = (3, Tarlons.Rules.SkillTreeConstants.FieldingTree);
    }

    private static void ShowVeteran()
    {
        // The last player in the list is given a level with two digits in both parts, a wide case
        // for the narrow screen. This is done before the tree is opened, so that it is drawn from
        // these values.
        var bowler = TrainingManager.selectedPlayer = CONTROLLER.PlayingTeamList[0].PlayerList[^1];
        (bowler.bowlingLevel, bowler.energy) = ("12.10", 35);
        TrainingManager.instance.ShowSkillTree(Tarlons.Rules.SkillTreeConstants.BowlingTree);
    }
}
