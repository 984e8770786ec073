namespace Tarlons.Game;

/// <summary>What training shows over other pages: the celebration of a new level, a banner, and two notes on stamina.</summary>
public sealed partial class TrainingUnlocks : Component
{
    private const float CelebrationDelay = 1.5f;
    private const float CelebrationSeconds = 5;
    private const float BannerSeconds = 4;

    public static ref TrainingUnlocks instance => ref Here.instance;

    /// <summary>The celebrated level is the one that the open tree shows, which ticks it off afterwards.</summary>
    private bool tickAnimState;

    /// <summary>The first upgraded skill.</summary>
    public Box Holder1 => holders[0].View;

    /// <summary>The second upgraded skill; a level that names none shows two blank skills.</summary>
    public Box Holder2 => holders[1].View;

    public bool IsCelebrating => Content.Visible;

    protected override void OnWake() => instance = this;

    protected override void OnDestroy()
    {
        HeaderNotice.Clear();
        if (Content.Visible)
            AndroidBack.isPopUp = false;
    }

    /// <summary>Celebrates a completed level, once any pop-up or earlier celebration has gone.</summary>
    public Routine StartAnimation(
        string completedText,
        SkillTree tree,
        SkillUpgrade[] upgrades,
        bool shouldTriggerTickAnim
    )
    {
        yield return Wait.Seconds(CelebrationDelay);
        while (AndroidBack.isPopUp || Content.Visible)
            yield return Wait.Frame;

        AndroidBack.isPopUp = Content.Visible = true;
        (CompletedText.Text, tickAnimState) = (completedText, shouldTriggerTickAnim);
        (BlackBG.Alpha, MainBG.Alpha, CompletedText.Alpha) = (0, 0, 0);
        MainBG.Node.LocalScale = new(1.1f);
        var show = Tween
            .Sequence(Content.Node)
            .Insert(0.1f, Tween.Fade(BlackBG, 0.8f, 3).Eased(Ease.OutExpo))
            .Insert(0.1f, Tween.Fade(MainBG, 1, 0.2f))
            .Insert(0.2f, Tween.Scale(MainBG.Node, 1, 0.1f))
            .Insert(0.3f, Tween.Fade(CompletedText, 1, 0.2f));
        (Holder1.Visible, Holder2.Visible) = (true, upgrades.Length != 1);
        foreach (var (index, holder) in holders.Index())
            holder.Present(tree, Shown(upgrades, index), show, at: 0.4f + 0.2f * index);
        After(CelebrationSeconds, CloseAnimation);
    }

    /// <summary>A banner's pending close still runs, so that no banner is left on screen.</summary>
    public void CloseAnimation()
    {
        CancelCalls(nameof(CloseAnimation));
        Tween.KillAll(Content.Node);
        AndroidBack.isPopUp = Content.Visible = false;
        if (tickAnimState && TrainingManager.instance.IsTreeShown)
            TrainingManager.instance.selectedSkillTree!.selectedLevelItem.CompleteAnim();
    }

    /// <summary>The banner is the header's notice, in place of the page's title, where it covers nothing.</summary>
    public void ShowTrainingSleekPopUp(string content)
    {
        HeaderNotice.Show(content.ToUpperInvariant());
        CancelCalls(nameof(CloseTrainingSleekPopUp));
        After(BannerSeconds, CloseTrainingSleekPopUp);
    }

    public void CloseTrainingSleekPopUp() => HeaderNotice.Clear();

    public void HideSleekPopUp() => HeaderNotice.Clear();

    /// <param name="index">-1 for critical stamina; anything else for exhausted.</param>
    public void InfoPopUp(int index) =>
        (InfoGAMCritical.Visible, InfoGAMExhausted.Visible) = (index == -1, index != -1);

    public void CloseInfoPopUp() => InfoGAMCritical.Visible = InfoGAMExhausted.Visible = false;

    /// <summary>The first upgrade, and the last of the others.</summary>
    private static SkillUpgrade? Shown(SkillUpgrade[] upgrades, int holder) =>
        upgrades.Length > holder ? upgrades[holder == 0 ? 0 : ^1] : null;

    private sealed partial class WorldState
    {
        public TrainingUnlocks instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
