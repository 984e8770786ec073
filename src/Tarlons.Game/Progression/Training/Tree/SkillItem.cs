/*
 * Draws one upgrade of a level as a row. SetSkill fills in the icon, name and points, while
 * Locked, UnLocked and Completed choose the look through Show, which sets the whole state afresh.
 * CompleteAnim starts from the completed look and plays the fill and the tick in.
 */
namespace Tarlons.Game;

/// <summary>One node of a level, with the points that the level adds to it.</summary>
public sealed class SkillItem
{
    public readonly Box View;

    private readonly Picture skillType = Picture(null, 44);
    private readonly Label skillName = Heading("", 22).Grow();
    private readonly Label skillPoints = Heading("", 24);
    private readonly Picture lockedObj = Icon(Icons.Lock, 22).Tint(Palette.Muted);
    private readonly Picture tickObj = Icon(Icons.CheckCircle, 26).Tint(Palette.Good);
    private readonly Picture fillImg = Plate(Palette.Good.WithAlpha(0.24f)).Rounded(8).Cover();

    public SkillItem() =>
        View = Strip(fillImg, skillType, skillName, skillPoints, lockedObj, tickObj)
            .Pad(Unit, 0, 12, 0)
            .Gap(10)
            .Height(56);

    public SkillItem SetSkill(SkillUpgrade upgrade)
    {
        (skillType.Texture, skillName.Text, skillPoints.Text) = (upgrade.Icon, upgrade.Name, $"+{upgrade.Points}");
        return this;
    }

    public void Locked() => Show(isLocked: true, isCompleted: false);

    public void UnLocked() => Show(isLocked: false, isCompleted: false);

    public void Completed() => Show(isLocked: false, isCompleted: true);

    public void CompleteAnim(bool shouldRefresh)
    {
        // Must come before the zeroing and the sequence: Show kills the tweens of this row and
        // puts the fill and tick back to full size.
        Completed();
        (tickObj.Node.LocalScale, fillImg.Fill) = (Vector3.Zero, 0);
        var animation = Tween
            .Sequence(View.Node)
            .Append(Tween.Fill(fillImg, 1, 1))
            .Append(Tween.Scale(tickObj.Node, 1, 0.75f).Eased(Ease.OutElastic));
        if (shouldRefresh)
            animation.OnComplete(TrainingManager.instance.RefreshSkillTreePanel);
    }

    private void Show(bool isLocked, bool isCompleted)
    {
        // Stops a completion still playing, which would go on changing the fill and the tick's
        // scale after they are set here.
        Tween.KillAll(View.Node);
        (tickObj.Node.LocalScale, fillImg.Fill) = (Vector3.One, 1);
        lockedObj.Visible = isLocked;
        tickObj.Visible = fillImg.Visible = isCompleted;
        skillType.Alpha = isLocked ? 0.55f : 1;
        skillName.Color = isLocked ? Palette.Muted : Palette.Text;
        skillPoints.Color = isLocked ? Palette.Muted : Palette.Gold;
    }
}
