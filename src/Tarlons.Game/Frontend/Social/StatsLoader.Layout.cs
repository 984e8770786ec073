/*
 * Builds the hidden dialog that shows a player's standing and career figures. BuildLayout must run
 * before any of these fields is used, since they are null until then. It creates the controls
 * empty and keeps them in fields, so that their values can be filled in later without rebuilding
 * the dialog.
 */
namespace Tarlons.Game;

public sealed partial class StatsLoader
{
    public DialogView MainContainer = null!;

    private CareerFigures figures = null!;
    private Box standing = null!;
    private TeamFlag TeamFlagBG = null!;
    private Picture SrBadge = null!,
        SrNumber = null!,
        SRFillAmount = null!;
    private Label TeamNameUI = null!,
        SrText = null!,
        SrFillMeterText = null!,
        CurrentSR = null!,
        HighestSR = null!;

    public void BuildLayout()
    {
        figures = new(figureSize: 40);
        // The assignments inside the call place each control and keep it in its field at once;
        // Badge hands back its two pictures through out parameters.
        standing = Strip(
                TeamFlagBG = TeamFlag(96),
                TeamNameUI = Heading("", 28).Width(270),
                SrCalculation.Badge(80, out SrBadge, out SrNumber),
                Column(
                        Row(SrText = Heading("", 24).Grow(), SrFillMeterText = Label("", 16)),
                        SRFillAmount = Meter(Palette.Gold)
                    )
                    .Grow(),
                Labelled("Rating", CurrentSR = Figure("", 34)).Gap(0),
                Labelled("Highest", HighestSR = Heading("", 34)).Gap(0)
            )
            .Pad(20, 8)
            .Gap(24);
        // Comes last because it places both the strip and the root of the figures made above.
        Node.Show(MainContainer = Dialog("", CloseStats, standing, figures.Root.Height(300)).Sized(1120).Hidden());
    }
}
