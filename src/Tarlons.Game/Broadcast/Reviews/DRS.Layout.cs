/*
 * Builds the review prompt as a hidden panel at the bottom, with a flag, the reviews left, a
 * countdown ring and two buttons wired to _yes and _no. Build has to run before setActive or
 * ShowFlagDesign, which use the fields that it fills.
 */
namespace Tarlons.Game;

public sealed partial class DRS
{
    public Node DRSTab = null!;
    public Label ReviewsLeft = null!;
    public RingTimer TimeFill = null!;
    private TeamFlag flag = null!;

    public Label TimeLeft => TimeFill.Seconds;

    public DRS Build()
    {
        Node.Show(
            DRSTab = Glass(
                    flag = TeamFlag(96),
                    Column(
                            Heading("Review the decision?", 34),
                            Row(Overline("Reviews left"), ReviewsLeft = Figure("1", 26)).Gap(Unit)
                        )
                        .Gap(0),
                    TimeFill = RingTimer(),
                    MainButton("YES", _yes).AsYes(),
                    Button("NO", _no).AsNo()
                )
                .Gap(3 * Unit)
                .Pad(3 * Unit, 2 * Unit)
                .Raised()
                .At(Anchor.Bottom, 0, 48)
                .Hidden()
        );
        return this;
    }
}
