using Tarlons.Rules;

namespace Tarlons.Lab;

/// <summary>
/// After a sign-out, a deleted account or a new one left half made, the hub lies at the end of the first run again:
/// the sign-in page, the user name of a local account, and the new team. None of them has a back arrow, and Escape only
/// asks whether to quit. He signs in as a guest and fills in what they ask, with names that they take.
/// </summary>
public static class FirstRunRoad
{
    private const string Suggestions = "pick one of these";

    /// <summary>The next step along the first run, or null when no page of it is in front.</summary>
    public static (string Way, Action? Take)? NextMove(Device device)
    {
        var controls = device.Hand.Controls;
        var (naming, teaming) = device.Read(() =>
            (
                MainMenu.instance.OrNull()?.UserProfileScript.SetUserNameTab.Visible == true,
                FirstRun.IsDue(FirstRun.Identity)
            )
        );
        if (Find(controls, "PLAY AS GUEST") is { } guest)
            return ("\"PLAY AS GUEST\"", () => device.ClickAt(guest));
        if (naming)
            return NameTheUser(device, controls);
        if (!teaming)
            return null;
        if (device.Sees("Confirm your current changes?") && Find(controls, "Yes") is { } yes)
            return ("\"Yes\" to the new team", () => device.ClickAt(yes));
        return Fill(device, controls, "Team name", $"{device.Name} XI".PadLeft(NameLimits.TeamNameMin, 'X'))
            ?? Fill(device, controls, "Abbreviation", device.Name.PadRight(3, 'X')[..3])
            ?? Press(device, controls, "SAVE");
    }

    /// <summary>His own name, or, when it is taken, the first that the game offers in its place.</summary>
    private static (string, Action?)? NameTheUser(Device device, IReadOnlyList<SeenWidget> controls)
    {
        if (!device.Sees(Suggestions))
            return Fill(device, controls, "User name", device.Name.PadRight(NameLimits.UserNameMin, 'a'))
                ?? Press(device, controls, "SAVE");
        if (Find(controls, "SELECT") is { } select)
            return ("\"SELECT\" a name offered", () => device.ClickAt(select));
        return controls.FirstOrDefault(control => control.Text.Any(char.IsDigit)) is { Box: not null } offered
            ? ($"the name \"{offered.Text}\" offered", () => device.ClickAt(offered.Point))
            : null;
    }

    /// <summary>Types into a field that holds anything else, and ends the edit. Some show what they hold in capitals.</summary>
    private static (string, Action?)? Fill(
        Device device,
        IReadOnlyList<SeenWidget> controls,
        string field,
        string text
    ) =>
        controls.Any(control =>
            control.Box.Node.Name == field && !control.Text.Equals(text, StringComparison.OrdinalIgnoreCase)
        )
            ? ($"\"{text}\" into \"{field}\"", () => device.Type(field, text))
            : null;

    private static (string, Action?)? Press(Device device, IReadOnlyList<SeenWidget> controls, string name) =>
        Find(controls, name) is { } point ? ($"\"{name}\"", () => device.ClickAt(point)) : null;

    private static Vector2? Find(IReadOnlyList<SeenWidget> controls, string name) =>
        controls
            .Where(control =>
                control.Text.Equals(name, StringComparison.OrdinalIgnoreCase)
                || control.Box.Node.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
            )
            .Select(control => (Vector2?)control.Point)
            .FirstOrDefault();
}
