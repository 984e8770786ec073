namespace Tarlons.Engine;

/// <summary>On or off. A change raises <see cref="Changed"/>, whether the player or code made it.</summary>
public class Toggle : Control
{
    public Action<bool>? Changed;
    public Label Caption = null!;

    private Toggle[] rivals = [];
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            if (value)
                foreach (var rival in rivals)
                    rival.IsOn = false;
            Changed?.Invoke(value);
        }
    }

    /// <summary>Turning one of these on turns the others off, and a click never turns the last one off.</summary>
    public static void MakeExclusive(params Toggle[] toggles)
    {
        foreach (var toggle in toggles)
            toggle.rivals = [.. toggles.Where(other => other != toggle)];
    }

    public void SetWithoutNotice(bool value) => isOn = value;

    internal override void OnClick() => IsOn = !isOn || rivals.Length > 0;
}
