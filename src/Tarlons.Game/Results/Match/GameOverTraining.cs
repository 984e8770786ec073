/*
 * Offers training at the end of a match, in place of the bonus page. Create builds the panel
 * hidden, and ShowMe draws a player and a skill, stores them in TrainingPrompt, fills the bars and
 * switches on the camera that films the player's model. The two ways out differ: HideMe withdraws
 * the discount and opens the bonus page, while GoBackTotraining grants the discount and quits the
 * match.
 */
namespace Tarlons.Game;

/// <summary>After a run of losses, suggests a skill of one of the eleven to train.</summary>
public sealed class GameOverTraining : Component
{
    /// <summary>
    /// Returned by reference so that OnWake can assign through it. The value lives in the current
    /// world's slot and not in a static field.
    /// </summary>
    public static ref GameOverTraining Instance => ref Here.Instance;

    public GameModel GameModelScript = null!;

    private Camera StatsCamera = null!;
    private Picture BG = null!;
    private Button action = null!;
    private Label PlayerName = null!;
    private (Box Row, Picture Filler, Label LevelText)[] bars = [];

    protected override void OnWake() => Instance = this;

    public static GameOverTraining Create(GameModel model)
    {
        // It stands in the earnings page's place, so it covers the ground and what is left of the match's controls.
        var content = Backdrop().Named(nameof(GameOverTraining)).StartHidden();
        // The model is set in the initialiser because BuildLayout reaches the cut scenes through
        // it.
        var panel = content.Node.Add(new GameOverTraining { GameModelScript = model });
        panel.BuildLayout();
        return panel;
    }

    public void ShowMe()
    {
        var players = CONTROLLER.PlayingTeamList[0].PlayerList;
        // Draw may find nothing to suggest. HideMe then opens the bonus page, which
        // SportingBonusShowMe has just hidden, so the player is not left without a page.
        if (TrainingSuggestion.Draw(players) is not var (index, skill))
        {
            HideMe();
            return;
        }
        (TrainingPrompt.PlayerPid, TrainingPrompt.UpgradeType) = (players[index].Pid, (int)skill);
        (BG.Texture, action.Caption.Text) = (Art.Get($"Skills/{skill}Background"), $"TRAIN {skill}");
        FillValues(players[index], skill);
        GameModelScript.CutScenesScript.CreateBatsmenModelForStatsGameOver(0, index);
        StatsCamera.Node.SetActive(true);
        Node.SetActive(true);
    }

    public void HideMe()
    {
        TrainingPrompt.CanUpgradeWithDiscount = false;
        GameModelScript.GameOverScreenScript.SportingBonusGAM.Visible = true;
        StatsCamera.Node.SetActive(false);
        Node.SetActive(false);
    }

    /// <summary>
    /// Doesn't go through HideMe, which would withdraw the discount granted here and open the bonus
    /// page during the quit.
    /// </summary>
    public void GoBackTotraining()
    {
        (TrainingPrompt.CanUpgradeWithDiscount, TrainingPrompt.Time, TrainingPrompt.Discount) = (true, 30, 10);
        Node.SetActive(false);
        GameModelScript.GameOverScreenScript.GameQuit();
    }

    private void FillValues(PlayerInfo player, BoostKind suggested)
    {
        var name = PlayerNames.Whole(player);
        PlayerName.Text = name.ToUpperInvariant() + (player.isCaptain ? " (C)" : "");
        // The bars are paired with the skills by position alone. This works because BuildLayout
        // makes them from the same Enum.GetValues call, so both must keep that order.
        foreach (var (skill, (row, filler, levelText)) in Enum.GetValues<BoostKind>().Zip(bars))
        {
            // The cast to float below matters: with a maximum of 10, level 3 fills 0.3 of the bar,
            // where whole-number division would give 0.
            var level = TrainingSuggestion.LevelOf(player, skill);
            // Hides the bowling bar for a player whose role is Batsman; the other bars show for
            // everyone.
            row.Visible = skill != BoostKind.Bowling || player.Role != PlayerRoles.Batsman;
            (filler.Fill, levelText.Text) = ((float)level / CONTROLLER.MaxTrainingLevels, $"L{level}");
            filler.Color = skill == suggested ? Palette.Gold : Palette.Sky;
        }
    }

    private void BuildLayout()
    {
        // Comes before the details column, which takes its rows from this array; until then the
        // array is empty.
        bars = Array.ConvertAll(Enum.GetValues<BoostKind>(), Bar);
        // Also yields the camera that ShowMe and HideMe switch, so the layout must be built before
        // either is called.
        var portrait = StatsStudio.Film(GameModelScript.CutScenesScript.GameOverTrainingGO.Parent!, out StatsCamera);
        BG = Picture(null, 0)
            .Wide()
            .Tall()
            .Grow()
            .Stretched()
            .Rounded(12)
            .Flowing(Flow.Column)
            .Justify(Align.End)
            .Pad(20);
        BG.Holding(PlayerName = Figure("", 40).Shadowed(), Label("Training would give him an edge.", 18).Shadowed());
        var details = Column(BG, bars.Select(bar => bar.Row).ToArray()).Gap(4).Tall();
        Node.Show(
            Dialog(
                    "Time to train",
                    HideMe,
                    Row(portrait.Size(394, 460).Rounded(12), details.Grow()),
                    Actions(
                        Button("NOT NOW", HideMe).WithKey(Key.N),
                        action = MainButton("TRAIN", GoBackTotraining, Icons.Dumbbell)
                    )
                )
                .Sized(970)
        );
    }

    private static (Box, Picture, Label) Bar(BoostKind skill)
    {
        var (filler, level) = (Meter().Grow(), Heading().Width(48).Right());
        return (
            Strip(Picture(Art.Get($"Skills/{skill}"), 48), Heading($"{skill}", 24).Width(110), filler, level),
            filler,
            level
        );
    }

    private sealed class WorldState
    {
        public GameOverTraining Instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
