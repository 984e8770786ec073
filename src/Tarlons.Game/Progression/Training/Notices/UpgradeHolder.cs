namespace Tarlons.Game;

/// <summary>One upgraded skill of the celebration: its icon before turning rays, on its tree's colours.</summary>
public sealed class UpgradeHolder
{
    private const float PopSeconds = 0.2f;

    public readonly Box View;

    private readonly Picture background = Picture(null, 0).Cover().Stretched().Rounded(12);
    private readonly Picture ray = Picture(Art.Get("Effects/Rays"), 216).At(-86, 0);
    private readonly Picture icon = Picture(null, 124).At(-86, 0);
    private readonly Label name = Heading("", 34).Centred();
    private readonly Label upgraded = Figure("", 24).Centred();

    public UpgradeHolder() =>
        View = Column(Stack(background, ray, icon).Height(220).Margin(0, 0, 0, Unit), name, upgraded).Gap(0).Width(392);

    /// <summary>Adds the skill's entrance to the show, <paramref name="at"/> seconds into it.</summary>
    /// <param name="upgrade">None shows the first batting skill's icon, with no name and no points.</param>
    public void Present(SkillTree tree, SkillUpgrade? upgrade, Sequence show, float at)
    {
        background.Texture = Art.Get($"Skills/{tree.Name}Background");
        icon.Texture = upgrade?.Icon ?? Art.Get("Skills/Icon10");
        (name.Text, upgraded.Text) = upgrade is { } it ? (it.Name, $"Upgraded +{it.Points}") : ("", "Upgraded");
        Pop(background, fromScale: 1.1f, at);
        Pop(ray, fromScale: 1, at);
        Pop(icon, fromScale: 1.4f, at);
        Pop(name, fromScale: 1.2f, at + 0.1f);
        Pop(upgraded, fromScale: 1.7f, at + 0.2f);
        show.Insert(at, Tween.Spin(ray.Node, new(0, 0, 380), 10));

        void Pop(Graphic part, float fromScale, float start)
        {
            (part.Alpha, part.Node.LocalScale) = (0, new(fromScale));
            show.Insert(start, Tween.Fade(part, 1, PopSeconds)).Insert(start, Tween.Scale(part.Node, 1, PopSeconds));
        }
    }
}
