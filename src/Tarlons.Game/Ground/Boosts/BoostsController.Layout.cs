/*
 * Builds one button for each boost kind and keeps them in slots, keyed by kind. Build needs both
 * control panels to be set, and has to run before a slot is shown or hidden, since a lookup in the
 * empty dictionary throws. Pressing a button runs the matching Apply method, which spends the
 * boost and then refreshes the buttons through Show.
 */
namespace Tarlons.Game;

public sealed partial class BoostsController
{
    private Dictionary<BoostKind, BoostSlot> slots = [];

    /// <summary>Puts the buttons into the batting and the bowling panel.</summary>
    public BoostsController Build()
    {
        slots = new()
        {
            [BoostKind.Batting] = new(battingControls.BoosterUI, BoostKind.Batting, ApplyBattingBoost, Key.B),
            [BoostKind.Bowling] = new(bowlingControls.boostersUI, BoostKind.Bowling, ApplyBowlingBoost, Key.B),
            [BoostKind.Fielding] = new(bowlingControls.boostersUI, BoostKind.Fielding, ApplyFieldingBoost, Key.G),
        };
        return this;
    }

    /// <summary>A boost's button, greyed while it is in use and once none are left.</summary>
    private sealed class BoostSlot
    {
        private readonly Button button;
        private readonly Label count;

        public BoostSlot(Box panel, BoostKind kind, Action use, Key key) =>
            button = panel.Append(
                Pressable(
                        $"{kind}Boost",
                        use,
                        Picture(Art.Get($"Boosts/{kind}"), 40),
                        Column(Overline($"{kind}").FontSize(12), Row(count = Heading(size: 24).Grow(), KeyHint(key)))
                            .Gap(0)
                            .Grow()
                    )
                    .Flowing(Flow.Row)
                    .Size(132, 60)
                    .Pad(Unit, 0)
                    .Gap(Unit)
                    .Tint(Palette.Glass)
                    .Rounded(12)
                    .Border(Palette.Line, 1)
                    .WithKey(key, shown: false)
            );

        /// <summary>
        /// A count below zero is written as 0. With 3 left and usable false the button is inert and
        /// selected; with 0 left and usable true it is inert but not selected.
        /// </summary>
        public void Show(int left, bool usable)
        {
            // Undoes an earlier Hide, which is why HideBoostsFor2v2 refreshes first and hides
            // afterwards.
            button.SetActive(true);
            count.Text = Math.Max(left, 0).ToString();
            (button.Interactable, button.Selected) = (usable && left > 0, !usable);
        }

        public void Hide() => button.SetActive(false);
    }
}
