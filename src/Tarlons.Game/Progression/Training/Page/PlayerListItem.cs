/*
 * Builds one row in the list from which a player is chosen. Create makes the strip button,
 * attaches the component to its node and fills it from the player's two time strings. A time other
 * than "0" gives a countdown that cannot be clicked; two "0"s give skill and stamina gauges and a
 * click. The click goes to TrainingManager.SelectPlayer, which calls back ClearSelection on the
 * old row and SetSelection on the new one, so the row keeps no selected flag.
 */
namespace Tarlons.Game;

/// <summary>A row of the choice of players: a free one with his skill and stamina, or one who is away with his countdown.</summary>
public sealed class PlayerListItem : Component
{
    private const float GaugeWidth = 190;

    public PlayerInfo playerInfo = null!;

    private Button playerSelectedImg = null!;
    /// <summary>
    /// Labels recoloured with the ground. Filled only for a free player, so painting an away row
    /// would change its ground alone.
    /// </summary>
    private Label[] texts = [];

    public static PlayerListItem Create(PlayerInfo player)
    {
        var strip = StripButton(null).Named(player.PlayerName).Height(60);
        // The button is set in the initializer because SetPlayerDetails, called next, fills it.
        var row = strip.Node.Add(new PlayerListItem { playerSelectedImg = strip });
        row.SetPlayerDetails(player, TrainingManager.GetPlayerTypeSprite(player));
        return row;
    }

    /// <summary>The names of the columns.</summary>
    public static Box Legend() =>
        Row(Overline("Player").Grow(), Overline("Skill").Width(GaugeWidth), Overline("Stamina").Width(GaugeWidth))
            .Pad(72, 0, 16, 0);

    public void OnClick() => TrainingManager.instance.SelectPlayer(this);

    public void SetSelection() => Paint(Palette.Gold);

    public void ClearSelection() => Paint(Palette.Raised);

    private void SetPlayerDetails(PlayerInfo pInfo, Texture roleIcon)
    {
        playerInfo = pInfo;
        var playerName = Label(pInfo.PlayerName.ToUpperInvariant(), 24).Font(Face.Condensed).Grow();
        playerSelectedImg.Holding(Picture(roleIcon, 40), playerName);
        // Training is tested before recovery, so a player with both times set is shown as
        // training.
        if (pInfo.trainingTime != "0")
            SetAway(SlotKind.Training, pInfo.trainingTime);
        else if (pInfo.recoveryTime != "0")
            SetAway(SlotKind.Recovery, pInfo.recoveryTime);
        else
            SetAvailable(playerName);
    }

    private void SetAway(SlotKind kind, string endTime)
    {
        var countdown = Countdown.Until(endTime);
        (playerSelectedImg.Highlights, playerSelectedImg.Color) = (false, Palette.Panel);
        playerSelectedImg.Holding(
            Row(Icon(kind.Icon, 24).Tint(Palette.Sky), Label($"In {kind.Name}", 18)).Gap(Unit).Width(GaugeWidth),
            Label("", 20).Tint(Palette.Good).Following(() => countdown.Text).Width(GaugeWidth)
        );
    }

    private void SetAvailable(Label playerName)
    {
        var playerSkill = SkillTreeConstants.GetOverallCurrentLevelPlayer(playerInfo);
        var (maxSkills, energy) = (SkillTreeConstants.GetMaxLevel(playerInfo), playerInfo.energy);
        var (nodeTxt, staminaTxt) = (Label($"{playerSkill} / {maxSkills}", 17), Label($"{energy}%", 17));
        texts = [playerName, nodeTxt, staminaTxt];
        // Only a free row gets a click handler; Create passed null, and SetAway leaves it so.
        playerSelectedImg.Clicked = OnClick;
        // The casts keep the fraction that a division of whole numbers would drop: skill 12 of 48
        // fills 0.25 of the meter and reads "12 / 48".
        playerSelectedImg.Holding(
            Gauge(Palette.Sky, (float)playerSkill / maxSkills, nodeTxt),
            Gauge(Stamina.ColorOf(energy), (float)energy / Stamina.Full, staminaTxt)
        );

        static Box Gauge(Color color, float fill, Label text) =>
            Row(Meter(color).Filled(fill).Grow(), text.Width(64)).Gap(Unit).Width(GaugeWidth);
    }

    /// <summary>
    /// Changes ground and text together, as the ink is worked out from the ground.
    /// </summary>
    private void Paint(Color ground)
    {
        playerSelectedImg.Color = ground;
        Array.ForEach(texts, text => text.Color = InkOn(ground));
    }
}
