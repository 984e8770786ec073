/*
 * Builds one clickable row and refills it for whichever player it stands for. Fill matches rows to
 * players by position and hides the spare rows, so rows are reused rather than created afresh.
 * Show swaps the battery for an icon and the Timer label when the player is away, but leaves the
 * timer's text to the caller; Highlight colours the chosen row.
 */
namespace Tarlons.Game;

/// <summary>One row of a list of the squad: role, name, skill, and stamina or the reason why he is away.</summary>
public class SquadList
{
    /// <summary>A row's height in a list that scrolls; the squad editor may give its rows more.</summary>
    public const float RowHeight = 42;

    /// <summary>
    /// Shared with Legend to keep the columns in line: 118 and a gap of 12 in a row equal 116 and a
    /// gap of 14 there, both 130.
    /// </summary>
    private const float StatusWidth = 118;

    public readonly Button MainButton;
    public readonly Label PlayerName = Label("", 21).Font(Face.Condensed).Grow();

    private readonly Picture PlayerType = Picture(null, 32);
    private readonly Picture FillMeter = Meter(Palette.Sky, 8);
    private readonly Label SkillText = Label("", 15).Width(48).Right();
    private readonly Picture BatteryIMG = Meter(Palette.Good, 8);
    private readonly Label BatteryText = Label("", 15).Width(44).Right();
    private readonly Picture Training = Icon(Icons.Dumbbell, 22).Tint(Palette.Sky);
    private readonly Picture Recovery = Icon(Icons.HeartPulse, 22).Tint(Palette.Bad);
    private readonly Box Battery;

    public SquadList(Action onClick)
    {
        Battery = Row(BatteryIMG, BatteryText).Gap(Unit);
        var status = Row(Battery, Training, Recovery, Timer).Width(StatusWidth).Gap(Unit).Justify(Align.End);
        MainButton = StripButton(onClick, PlayerType, PlayerName, Row(FillMeter, SkillText).Gap(4), status)
            .Pad(Unit, 0, 12, 0)
            .Gap(12)
            .Height(RowHeight);
    }

    /// <summary>Stands in place of the stamina while he is away.</summary>
    public Label Timer { get; } = Label("", 16);

    public static void Fill(SquadList[] rows, SquadRow[] players)
    {
        // With 18 rows and 15 players, rows 15 to 17 are hidden and keep their old content;
        // players beyond the last row are not listed.
        foreach (var (index, row) in rows.Index())
            row.MainButton.Visible = index < players.Length;
        foreach (var (row, player) in rows.Zip(players))
            row.Show(player);
    }

    /// <summary>The names of the columns.</summary>
    public static Box Legend() =>
        Row(Overline("Player").Grow(), Overline("Skill").Width(116), Overline("Stamina").Width(StatusWidth - 2))
            .Gap(14)
            .Pad(52, 0, 12, 0);

    public void Highlight(bool isChosen)
    {
        MainButton.Color = isChosen ? Palette.Gold : Palette.Raised;
        // The ink is worked out from the row's new colour, so that must be set first.
        PlayerName.Color = Timer.Color = InkOn(MainButton.Color);
        SkillText.Color = BatteryText.Color = isChosen ? Palette.Navy : Palette.Muted;
    }

    private void Show(SquadRow player)
    {
        PlayerName.Text = player.ListName;
        PlayerType.Texture = player.RoleIcon;
        SkillText.Text = $"{player.SkillAmount}/{player.maxSkill}";
        // Cast first, or integer division would turn 30 of 40 into 0 instead of 0.75.
        FillMeter.Fill = (float)player.SkillAmount / player.maxSkill;
        BatteryText.Text = $"{player.EnergyMeter}%";
        (BatteryIMG.Fill, BatteryIMG.Color) = (
            (float)player.EnergyMeter / Stamina.Full,
            Stamina.ColorOf(player.EnergyMeter)
        );
        (Training.Visible, Recovery.Visible) = (player.IsTraining, player.IsRecovering);
        (Battery.Visible, Timer.Visible) = (!player.IsAway, player.IsAway);
    }
}
