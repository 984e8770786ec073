/*
 * Builds the sheet of the innings break: the two users' cards on either side of the target, above
 * a strip with the required rate and the countdown ring. Layout runs when the page is created and
 * leaves the texts empty, for UpdateTarget and ShowTwoCaptains to fill.
 */
namespace Tarlons.Game;

public sealed partial class TargetScreen
{
    public Label TopTeamNameText = null!;
    public Label NeedRuns = null!;
    public Label ScoreBoardText = null!;
    public RingTimer WaitingCircle = null!;

    private SideCard own = null!;
    private SideCard opponent = null!;
    private Box target = null!;

    protected override Box Layout()
    {
        (own, opponent) = (new(), new());
        target = Column(
                TopTeamNameText = Heading("", 32).Centred(),
                Overline("need").Centred(),
                NeedRuns = Figure("", 128).Centred().Height(140),
                Heading("RUNS TO WIN", 26).Centred()
            )
            .Gap(0)
            .Width(340);
        return MatchUi.OverTheGround(
            MatchUi
                .Sheet(
                    1040,
                    Heading("INNINGS BREAK", 30).Tint(Palette.Gold).Centred(),
                    Row(own.Root, target, opponent.Root).Centred(),
                    Strip(ScoreBoardText = Heading("", 28), WaitingCircle = RingTimer(52))
                        .Gap(24)
                        .Pad(16, Unit)
                        .Centred()
                )
                .Gap(16)
                .Pad(24)
        );
    }

    /// <summary>
    /// The parts start after 0.1, 0.2 and 0.3 seconds and take 0.2 each, so the target opens last
    /// and stands complete at 0.5.
    /// </summary>
    public void IntroAnimation() => MatchUi.Reveal(Node, [own.Root, opponent.Root, target], 0.1f);
}
