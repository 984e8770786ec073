namespace Tarlons.Game;

/// <summary>A player's stamina as an icon, a battery of five segments and a percentage, in the colour of its band.</summary>
public sealed class StaminaGauge
{
    private const int StaminaPerSegment = 20;

    public readonly Box View;

    private readonly Picture recoveryIcon = Picture(null, 26);
    private readonly Label staminaTxt = Heading("", 24).Width(56).Right();
    private readonly Picture[] batteryIcons = Repeat(Stamina.Full / StaminaPerSegment, _ =>
        Plate(Palette.Well).Height(16).Rounded(3).Grow()
    );

    public StaminaGauge() => View = Row(recoveryIcon, Row(batteryIcons).Gap(3).Grow(), staminaTxt).Gap(4);

    /// <summary>A rest ends when stamina is full, so the time left tells how much is missing.</summary>
    public static int Estimate(TimeSpan restLeft, int minutesPerPoint) =>
        Math.Min(Stamina.Full, (int)(Stamina.Full - restLeft.TotalMinutes / minutesPerPoint));

    /// <summary>Lights the segments that are full.</summary>
    public void Show(int stamina) => Show(stamina, stamina / StaminaPerSegment);

    /// <summary>Also lights the segment that is filling.</summary>
    public void RecoveryBatteryStatus(Countdown rest)
    {
        var calculatedStamina = Estimate(rest.remainingTimespan, CONTROLLER.StaminaCalculator);
        Show(calculatedStamina, calculatedStamina / StaminaPerSegment + 1);
    }

    private void Show(int stamina, int litSegments)
    {
        recoveryIcon.Texture = Stamina.IconOf(stamina);
        recoveryIcon.Color = staminaTxt.Color = Stamina.ColorOf(stamina);
        staminaTxt.Text = $"{stamina}%";
        foreach (var (index, segment) in batteryIcons.Index())
            segment.Color = index < litSegments ? staminaTxt.Color : Palette.Well;
    }
}
