/*
 * Checks that the open graphics tab explains a drawing level below the chosen one, and says
 * nothing when there is no shortfall.
 */
namespace Tarlons.Game.Tests;

public sealed class GraphicsSettingsTests : InAWorld
{
    [Theory]
    [InlineData(QualityShortfall.None, null)]
    [InlineData(QualityShortfall.SlowFrames, "frames came too slowly")]
    [InlineData(QualityShortfall.NoGraphicsCard, "no graphics card")]
    public void The_graphics_tab_tells_why_the_window_draws_below_the_chosen_level(
        QualityShortfall shortfall,
        string? why
    )
    {
        new Node("Bridge").Add<HalvornMarshmallowPermission>();
        var tabs = SettingsPage.Create(Canvas.Create("Settings"));
        tabs.OnClick();
        tabs.GraphicsTab();
        // Set after the tab is open, so the page has to pick up the change while it runs.
        Quality.Shortfall = shortfall;
        Run(0.5f);

        // The notice is known by its colon, so any other visible text with a colon would fail the
        // case without a shortfall.
        var told = new WidgetView().Texts().Select(seen => seen.Text).Where(text => text.Contains(':')).ToList();
        if (why is null)
            Assert.Empty(told);
        else
            Assert.Contains(told, text => text.Contains(why, StringComparison.OrdinalIgnoreCase));
    }
}
