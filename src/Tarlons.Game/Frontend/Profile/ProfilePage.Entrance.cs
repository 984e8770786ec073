/*
 * Brings the profile page's parts in on one timed sequence and fills its two meters. The schedule
 * in Entrances serves both ways: resetAnim puts its parts into their hidden state, and
 * PlayEntrance calls that first, then scales and fades them to full. Opening the page plays the
 * entrance, and withdrawing calls resetAnim alone, which stops whatever is still moving.
 */
namespace Tarlons.Game;

// The parts of the page come in one after another.
public sealed partial class ProfilePage
{
    private const float ReputationShown = 0.35f;

    /// <summary>The cards of the statistics tab, in the order in which they come in.</summary>
    public readonly List<Box> StatisticGroups = [];

    /// <summary>
    /// Built anew at each read, so cards added to StatisticGroups later are included: card 0 starts
    /// at 0.6 s, card 3 at 0.9 s. A hidden scale above 1 makes a part shrink into place.
    /// </summary>
    private IEnumerable<(Box Part, float Start, float Seconds, float HiddenScale)> Entrances =>
        [
            (TopBar, 0.2f, 0.2f, 0),
            (BottomBar, 0.4f, 0.3f, 0),
            (TeamFlagBG, 0.4f, 0.2f, 0),
            (BottomSrDesign, 0.5f, 0.2f, 1.2f),
            (CurrentSRText, 0.6f, 0.2f, 1.2f),
            (HighestSRText, 0.6f, 0.2f, 0.8f),
            .. StatisticGroups.Select((group, index) => (group, 0.6f + 0.1f * index, 0.2f, 1.2f)),
        ];

    public void resetAnim()
    {
        // Running tweens go first, or they would overwrite the values set below.
        Tween.KillAll(Node);
        RepBarFiller.Fill = AdvancerFillAmount.Fill = 0;
        foreach (var (part, _, _, hiddenScale) in Entrances)
            (part.Node.LocalScale, GroupOf(part).Alpha) = (new(hiddenScale), 0);
    }

    private void PlayEntrance()
    {
        resetAnim();
        var progress = SrCalculation.TierProgress(CONTROLLER.SkillRate);
        SrFillMeterText.Text = $"{(progress * 100).ToText()}%";
        var entrance = Tween
            .Sequence(Node)
            .Insert(0.7f, Tween.Fill(RepBarFiller, ReputationShown, 0.3f))
            .Insert(0.7f, Tween.Fill(AdvancerFillAmount, progress, 0.3f));
        foreach (var (part, start, seconds, _) in Entrances)
            entrance
                .Insert(start, Tween.Scale(part.Node, 1, seconds))
                .Insert(start, Tween.Fade(GroupOf(part), 1, seconds));
    }

    private static Group GroupOf(Box part) => part.Node.TryGet<Group>() ?? part.Node.Add<Group>();
}
