using System.Globalization;

namespace Tarlons.Game;

/// <summary>Times as the server tells them, which is in UTC.</summary>
public static class ServerClock
{
    public static DateTime Now => Clock.UtcNow.AddSeconds(CONTROLLER.timeDifference);

    public static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out time
        );
}
