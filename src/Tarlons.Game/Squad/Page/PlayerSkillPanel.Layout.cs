/*
 * Builds the player card once and keeps its labels, pictures and buttons in fields for the rest of
 * the class to change. Create sets isSquadPage, then BuildLayout creates all the notes and buttons
 * up front, and SetPanel later decides which of them show. A SkillBlock is the button for one
 * skill, with its level and gauge.
 */
namespace Tarlons.Game;

public sealed partial class PlayerSkillPanel
{
    /// <summary>
    /// Null until BuildLayout has run, so Create is the way to get a usable panel.
    /// </summary>
    private Label playerName = null!,
        battingStyle = null!,
        bowlingStyle = null!,
        staminaText = null!;
    private Box grid = null!,
        recoveryBtns = null!,
        trainHeaderObj = null!,
        lockTrainingTxtObj = null!,
        warningTrainingTxtObj = null!,
        lockRecoveryTxtObj = null!;
    private SkillBlock battingSkill = null!,
        bowlingSkill = null!,
        fieldingSkill = null!;
    private Picture energyState = null!;
    private Picture[] batteryIcons = [];

    /// <summary>A card to put into any container.</summary>
    public static PlayerSkillPanel Create(bool isSquadPage)
    {
        var card = Card().Named(nameof(PlayerSkillPanel)).Pad(16).Gap(Unit);
        var panel = card.Node.Add(new PlayerSkillPanel { isSquadPage = isSquadPage });
        panel.BuildLayout(card);
        return panel;
    }

    private void BuildLayout(Box card)
    {
        // The blocks and the battery segments must exist before card.Holding lays them out.
        battingSkill = new("Batting", () => Train(SkillTreeConstants.BattingTree));
        bowlingSkill = new("Bowling", () => Train(SkillTreeConstants.BowlingTree));
        fieldingSkill = new("Fielding", () => Train(SkillTreeConstants.FieldingTree));
        // 100 / 20 gives 5 segments, each of which stands for 20 percent.
        batteryIcons = Repeat(Stamina.Full / StaminaPerSegment, _ => Plate(Palette.Well).Height(16).Rounded(3).Grow());
        // The column of name and styles follows isSquadPage and shows only beside the training
        // page; ShowChoices switches the notes, the grid and the recovery button.
        card.Holding(
            Column(
                    playerName = Heading("", 30),
                    battingStyle = Note(),
                    Row(Note("Bowling:"), bowlingStyle = Note().Grow()).Gap(6)
                )
                .Gap(0)
                .ShownWhen(() => !isSquadPage),
            trainHeaderObj = Overline("Choose a skill to train"),
            warningTrainingTxtObj = Note("Stamina is low: he needs a rest soon.").Tint(Palette.Orange),
            lockTrainingTxtObj = Note("Too tired to train. Let him recover first.").Tint(Palette.Bad),
            lockRecoveryTxtObj = Note("He is fully rested and needs no recovery.").Tint(Palette.Good),
            grid = Column(battingSkill.Button, bowlingSkill.Button, fieldingSkill.Button),
            Spacer(),
            Overline("Stamina"),
            Row(
                    energyState = Picture(null, 28),
                    Row(batteryIcons).Gap(3).Grow(),
                    staminaText = Heading("", 24),
                    recoveryBtns = Button("RECOVER", () => TrainingManager.instance.AddToRecovery())
                        .Small()
                        .Coloured(Palette.Good)
                )
                .Gap(Unit)
                .Height(36)
        );
    }

    private sealed class SkillBlock
    {
        public readonly Button Button;

        private readonly Label level = Label("", 16).Tint(Palette.Gold);
        private readonly Picture filler = Meter(Palette.Sky, 8);

        /// <summary>
        /// The skill's name is both the heading and part of the picture's path, so renaming it
        /// needs a picture of the same name under Skills.
        /// </summary>
        public SkillBlock(string skill, Action onClick)
        {
            var gauge = Column(Row(Heading(skill, 22).Grow(), level), filler).Gap(2).Grow();
            Button = StripButton(onClick, Picture(Art.Get($"Skills/{skill}"), 44), gauge, Icon(Icons.ChevronRight, 24))
                .Named(skill)
                .Pad(10, 0, 4, 0)
                .Gap(10)
                .Height(64);
        }

        public void Show(string levelText, bool hasSkill, bool invites)
        {
            // Without the skill the level text is not parsed; the level counts as 0 and the button
            // is hidden.
            var upgradedNodes = hasSkill ? TarlonsJsonReader.GetLevel(levelText) : 0;
            var maxNodes = CONTROLLER.MaxTrainingLevels;
            Button.Visible = hasSkill;
            // The cast keeps the fraction: 3 of 12 fills 0.25, where integer division would give
            // 0.
            filler.Fill = (float)upgradedNodes / maxNodes;
            level.Text =
                upgradedNodes > 0 ? $"Level {upgradedNodes}/{maxNodes}"
                : invites ? "TRAIN NOW"
                : "-";
        }
    }
}
