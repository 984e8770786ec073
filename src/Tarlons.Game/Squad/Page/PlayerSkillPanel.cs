/*
 * Fills the card for one player and decides, from his stamina, the mode and the page, what the
 * user may do next. SetPanel remembers him as TrainingManager.selectedPlayer, then writes his
 * levels, notes and battery. ForTraining and ForRecovery change only the mode, so SetPanel must
 * follow before the card shows it.
 */
namespace Tarlons.Game;

/// <summary>The card of a player's skill levels and stamina, which leads on to training or recovery as his stamina allows.</summary>
public sealed partial class PlayerSkillPanel : Component
{
    private const int StaminaPerSegment = 20;

    /// <summary>The card stands on the squad tab; otherwise beside the training page's choice of players.</summary>
    public bool isSquadPage;

    public bool inRecoveryMode;

    public bool inTrainingMode => !inRecoveryMode;

    public void ForTraining() => inRecoveryMode = false;

    public void ForRecovery() => inRecoveryMode = true;

    public void HideMe() => Node.SetActive(false);

    public void SetPanel(PlayerInfo player)
    {
        Node.SetActive(true);
        // While a skill tree is open the selected player must not change under it, so the card
        // keeps its former content.
        if (TrainingManager.instance.IsTreeShown)
            return;
        TrainingManager.selectedPlayer = player;
        playerName.Text = player.PlayerName.ToUpperInvariant();
        battingStyle.Text = player.BatsmanList.BattingHand == "L" ? "Left hand batsman" : "Right hand batsman";
        bowlingStyle.Text = string.IsNullOrEmpty(player.BowlerList?.Style) ? "n/a" : player.BowlerList.Style;
        ShowLevels(player);
        ShowChoices(player.energy);
        ApplyStamina(player.energy);
    }

    /// <summary>
    /// A bowler has no batting block and a batsman no bowling block; other roles show all three.
    /// </summary>
    private void ShowLevels(PlayerInfo player)
    {
        battingSkill.Show(player.battingLevel, player.Role != PlayerRoles.Bowler, isSquadPage);
        bowlingSkill.Show(player.bowlingLevel, player.Role != PlayerRoles.Batsman, isSquadPage);
        fieldingSkill.Show(player.fieldingLevel, true, isSquadPage);
    }

    private void ShowChoices(int stamina)
    {
        var (isCritical, isExhausted) = (Stamina.IsCritical(stamina), Stamina.IsExhausted(stamina));
        grid.Visible = isSquadPage || (inTrainingMode && !isCritical);
        battingSkill.Button.Interactable =
            bowlingSkill.Button.Interactable =
            fieldingSkill.Button.Interactable =
                !isCritical;
        // In training mode just one of these three shows: at 20 the lock, at 40 the warning, at 41
        // the heading.
        lockTrainingTxtObj.Visible = inTrainingMode && isCritical;
        warningTrainingTxtObj.Visible = inTrainingMode && isExhausted;
        trainHeaderObj.Visible = inTrainingMode && !isCritical && !isExhausted;
        lockRecoveryTxtObj.Visible = inRecoveryMode && stamina >= Stamina.Full;
        // Off the squad tab, 50 percent offers recovery only in recovery mode, 15 in either mode,
        // and 100 in neither.
        recoveryBtns.Visible = stamina < Stamina.Full && (isSquadPage || inRecoveryMode || isCritical);
    }

    private void ApplyStamina(int stamina)
    {
        (energyState.Texture, energyState.Color) = (Stamina.IconOf(stamina), Stamina.ColorOf(stamina));
        staminaText.Text = $"{stamina}%";
        // 45 / 20 gives 2, so segments 0 to 2 are coloured; at 0 the first one still is.
        foreach (var (index, segment) in batteryIcons.Index())
            segment.Color = index <= stamina / StaminaPerSegment ? Stamina.ColorOf(stamina) : Palette.Well;
    }

    private void Train(int skill)
    {
        if (isSquadPage)
            TrainingManager.instance.ShowSkillTreeFromSquad(skill);
        else
            TrainingManager.instance.ShowSkillTreeFromUnassigned(skill);
    }
}
