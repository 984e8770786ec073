/*
 * Lays out the kit tab and the notice about swapped kits. KitPanel makes a tile for each pattern,
 * the tabs for kit and pack, and the hue slider, and ties them to the handlers that change the
 * edited kit. Those handlers use the fields set here, so KitPanel has to run before them.
 */
namespace Tarlons.Game;

public sealed partial class MySquadPage
{
    public JerseyItem[] MyJerseyList = [];
    public Slider HueSlider = null!;

    private Box JerseyContent = null!,
        JerseyPopUpNoti = null!,
        jerseyRect = null!;
    private TabBar kitTabs = null!,
        packTabs = null!;
    private Label HeadingText = null!,
        JerseyNotificationText = null!;

    private Box KitPanel()
    {
        // The tile at index 0 is pattern 1; PatternSelector relies on that order.
        MyJerseyList = Repeat(JerseyCollections.Count, index => new JerseyItem(index + 1, PatternSelector));
        kitTabs = Tabs(
            Tab("Primary", () => PrimaryOrSecondary(Primary)),
            Tab("Secondary", () => PrimaryOrSecondary(Secondary))
        );
        var packs = JerseyCollections.Packs;
        // Tab order is pack order, since ShowJerseyPack uses one number for both.
        packTabs = Tabs(Repeat(packs.Length, pack => Tab(packs[pack].Name, () => ShowJerseyPack(pack))));
        jerseyRect = Grid(4, Array.ConvertAll(MyJerseyList, jersey => jersey.Tile)).Gap(12).Grow();
        HueSlider = Slider(0, 1, 0, ChangeHueSlider).Named("Hue").Grow();
        return JerseyContent = Column(
                Row(kitTabs, Spacer(), packTabs),
                jerseyRect,
                Strip(
                        HeadingText = Heading("", 24).Width(210),
                        Icon(Icons.Palette).Tint(Palette.Gold),
                        Overline("Colour"),
                        HueSlider
                    )
                    .Tint(Palette.Panel)
                    .Gap(Unit)
                    .Height(52)
            )
            .Gap(12)
            .Grow()
            .Tall();
    }

    /// <summary>
    /// Hidden until ShowJerseyNotification needs it. Both ways out go through
    /// CloseNotificationPopup, which also resets the current page.
    /// </summary>
    private Box KitsSwappedNotice() =>
        JerseyPopUpNoti = Dialog(
                "Kits swapped",
                CloseNotificationPopup,
                JerseyNotificationText = Paragraph("", 22).Centred(),
                Row(Toggle("Do not show this again", DoNotShowTickSelected)).Centred(),
                Actions(MainButton("OK", CloseNotificationPopup))
            )
            .Hidden();
}
