/*
 * Runs the squad page's part of the walkthrough. BeginGuidance points the helpers at the widgets
 * collected in hintTargets and starts the tour, Guide shows single hints while it lasts, and
 * EndGuidance closes it.
 */
namespace Tarlons.Game;

// The page's share of a new user's walkthrough.
public sealed partial class MySquadPage
{
    private const int OpenSquadHint = 6;
    private const int ElevenHint = 9;
    private const int SwapHint = 13;
    private const int CloseEditorHint = 17;

    private static FirstTimePlayThrough Walkthrough => FirstTimePlayThrough.Instance;

    public void FirstTimePlayThroughOk() => Walkthrough.ShowHelpers(OpenSquadHint);

    private void BeginGuidance()
    {
        // The onboarding must still be due and the tutorial no longer; even then it starts only on
        // the kit tab and not on a visit from training.
        var isDue = FirstRun.IsDue(FirstRun.SquadOnBoarding) && !FirstRun.IsDue(FirstRun.SquadTutorial);
        if (!isDue || PageSelector != KitTab || FromTraining || IdentifierForTrain == KeepTab)
            return;
        foreach (var (hint, target) in hintTargets)
            Walkthrough.Helpers[hint].Target = target;
        CONTROLLER.ChangeSquadFromWager = false;
        Walkthrough.ShowSquadTutJerseyAndOthers();
    }

    private static void Guide(int hint)
    {
        if (CONTROLLER.FirstPlayThrough && FirstRun.IsDue(FirstRun.SquadOnBoarding))
            Walkthrough.ShowHelpers(hint);
    }

    private static void EndGuidance()
    {
        Walkthrough.HideHelpers(CloseEditorHint);
        // With this flag off, Guide shows nothing.
        CONTROLLER.FirstPlayThrough = false;
        FirstRun.End(FirstRun.SquadTutorial, FirstRun.SquadOnBoarding);
    }
}
