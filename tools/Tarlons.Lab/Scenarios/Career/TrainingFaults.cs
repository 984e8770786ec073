/*
 * Breaks the training requests of one device in turn and checks that each failure leaves a button
 * to go on with. The welcome purse is set before the device joins and holds tokens for one unlock
 * only, so a charge for any lost reply would show. The private steps run in a fixed order, each
 * starting on the page where the last one stopped, and the purse of 100 coins and 1 token reached
 * in LoseReplies must still stand at the end.
 */
namespace Tarlons.Lab;

/// <summary>Lost replies and empty pockets on the training page each leave a live screen, and cost nothing.</summary>
public sealed class TrainingFaults : Scenario
{
    private const string NoTokens = "You don't have enough tokens";

    public override string Name => "training-faults";

    public override void Play(Simulation lab)
    {
        lab.ServerSettings = lab.ServerSettings with { Welcome = new(Coins: 0, Tokens: 31) };
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();

        asha.Http.Interfere = Faults.On("GetTrainingList", SimulatedHttp.Silence);
        asha.Click("Training");
        asha.Acknowledge("REQUEST TIMED OUT");
        asha.AwaitHub();

        asha.Http.Interfere = null;
        asha.Click("Training");
        asha.OpenBenchTree("Batting");
        LoseReplies(asha);
        FinishWithoutTokens(asha);
        StepEndsUnanswered(lab, asha);
        TrainWithoutCoins(asha);
    }

    /// <summary>
    /// Each row pairs a fault with the notice it should raise; null means that no notice is waited
    /// for. In every case the unlock button must come back, as the next round clicks it. The last
    /// click meets no fault and takes the tokens from 31 to 1.
    /// </summary>
    private static void LoseReplies(Device asha)
    {
        (Func<HttpRequest, HttpResult?> Fault, string? Message)[] setbacks =
        [
            (Faults.On("AddTraining", SimulatedHttp.Silence), "REQUEST TIMED OUT"),
            (Faults.On("AddTraining", SimulatedHttp.Answer("", 500)), "ERROR"),
            (Faults.Answering("AddTraining", """{"status":5,"msg":"Nets are closed"}"""), "Nets are closed"),
            (Faults.Answering("AddTraining", """{"status":6}"""), null),
            (Faults.Answering("AddTraining", """{"status":1}"""), null),
        ];
        foreach (var (fault, message) in setbacks)
        {
            asha.Http.Interfere = fault;
            asha.Click("UNLOCK LEVEL 3");
            if (message != null)
                asha.Acknowledge(message);
            asha.Locate("UNLOCK LEVEL 3");
        }
        asha.Http.Interfere = null;
        asha.Click("UNLOCK LEVEL 3");
        asha.Locate("FINISH NOW");
        asha.CheckPurse(100, 1);
    }

    // The tree that was open earlier must not come back with either answer.
    private static void FinishWithoutTokens(Device asha)
    {
        asha.BackToSlots();
        asha.Click("FINISH NOW");
        // The single token left is too few to finish a step. No stays on the slots, and Yes leads
        // to the store.
        asha.Acknowledge(NoTokens, "No");
        asha.Click("FINISH NOW");
        asha.Acknowledge(NoTokens, "Yes");
        asha.Expect("STORE");
        asha.Click("Back");
        asha.Locate("ADD PLAYER");
        Check.That(!asha.Read(() => TrainingManager.inTrainingPage));
    }

    private static void StepEndsUnanswered(Simulation lab, Device asha)
    {
        asha.Click("SQUAD");
        asha.Click("REST OF SQUAD");
        asha.Click("Skill tree");
        asha.Http.Interfere = Faults.Answering("GetPlayerDetails", """{"status":6}""");
        lab.SkipTime(TimeSpan.FromMinutes(12));
        lab.Run(5);
        // Five seconds of refused replies may bring a second request, but not a stream of them.
        // Once replies get through, the step must complete without a click.
        Check.That(asha.Sent("GetPlayerDetails") is 1 or 2);
        asha.Http.Interfere = null;
        asha.Expect("has completed 1 / 2 of Level 3");
    }

    private static void TrainWithoutCoins(Device asha)
    {
        // Each Escape must go back one page: store, tree, squad, hub.
        asha.Click("START TRAINING");
        asha.Acknowledge("You don't have enough coins", "Yes");
        asha.Expect("STORE");
        asha.Press(Key.Escape);
        asha.Locate("START TRAINING");
        asha.Press(Key.Escape);
        asha.Locate("PLAYING XI");
        asha.Press(Key.Escape);
        asha.AwaitHub();
        asha.CheckPurse(100, 1);
    }
}
