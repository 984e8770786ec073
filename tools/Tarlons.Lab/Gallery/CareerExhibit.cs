/*
 * Shoots career screens that are hard to reach by play alone, by calling their code directly with
 * invented values. `Play` first stages the missions and the unlock celebrations, then has two bots
 * finish a real match so that the training suggestion can be shown over its result. The local
 * `Show` stages a screen and shoots it once it has settled.
 */
namespace Tarlons.Lab;

/// <summary>The missions, the unlock celebrations and the panels that follow a result, staged with made-up figures.</summary>
public sealed class CareerExhibit : Exhibit
{
    public override string Name => "career";
    public override Wing Wing => Wing.Pages;

    private static UnlockContent Celebration => Node.Require("UICanvas/UnlockContent").Get<UnlockContent>();

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        Show("missions", OpenMissions);
        // The second mission alone is done and unclaimed, and its CLAIM is pressed by its number.
        asha.Locate("CLAIM");
        asha.Press(Key.Digit2);
        asha.Expect("Error collecting rewards");
        asha.Click("OK");
        asha.Click("Back");

        // The container has to be in the canvas first, because `Celebration` looks it up by path
        // for each of the next three shots.
        asha.Stage(() => Node.Require("UICanvas").Show(UnlockContent.Create()));
        Show("room", () => Celebration.ContentToAnimateRoom(3));
        Show("jersey", () => Celebration.ContentToAnimateJersey(5));
        Show("promotion", () => Celebration.ContentToAnimateSR(1650));
        asha.Click("CONTINUE");

        var ben = lab.AddDevice("Ben");
        ben.ReachHub();
        lab.FindMatch(asha, ben);
        asha.PlayBy(() => new MatchBot(0.6f) { Skips = true });
        ben.PlayBy(() => new MatchBot(0.6f) { Skips = true });
        lab.PlayToResult(asha, ben);
        asha.Expect("MATCH SUMMARY", 60);
        lab.Run(3);
        asha.DeclineRating();
        // The suggestion needs a finished match behind it; the result panel is hidden first so
        // that it does not share the picture.
        Show("training-suggestion", () =>
        {
            MultiplayerManager.Instance.GameModelScript.GameOverScreenScript.GameoverScreenGAM.Visible = false;
            GameOverTraining.Instance.ShowMe();
        });

        asha.Click("TRAIN ");
        asha.Until(() => TrainingManager.inTrainingPage);
        asha.Shot("training-suggestion-taken", settle: 1);

        void Show(string name, Action stage) => asha.Shot(name, stage, settle: 2.5f);
    }

    /// <summary>
    /// The strings are parallel lists, one place per mission. The second place reads mission 14,
    /// status 1, claim 0 and 5 tokens, so it alone is done and unclaimed, which the key press in
    /// `Play` relies on.
    /// </summary>
    private static void OpenMissions()
    {
        var tab = MainMenuScene.AddPage<MissionsTab>();
        tab.BuildLayout();
        tab.OpenMissionsTab();
        var panel = MissionsManager.instance;
        panel.ParseMissions("4|14|13");
        panel.ParseMissionStatus("0|1|1");
        panel.ParseRewardClaimStatus("0|0|1");
        panel.ParseMissionRewards("""[{"coins":100},{"tokens":5},{"coins":250}]""");
    }
}
