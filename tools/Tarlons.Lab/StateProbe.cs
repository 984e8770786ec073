namespace Tarlons.Lab;

/// <summary>One line on where a device's game stands, for failure reports.</summary>
internal static class StateProbe
{
    public static string Describe() => $"scene \"{Scenes.Active.Name}\", time scale {Clock.TimeScale}";
}
