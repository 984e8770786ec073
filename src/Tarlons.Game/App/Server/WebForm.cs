namespace Tarlons.Game;

/// <summary>The fields of a request, in the order in which they were added.</summary>
public sealed class WebForm
{
    private readonly OrderedDictionary<string, string> fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => [.. fields];

    /// <summary>The form that nearly every action starts from: its name, the user, the build and the platform.</summary>
    public static WebForm For(string action) =>
        new WebForm()
            .AddField("action", action)
            .AddField("uid", CONTROLLER.ud_uID)
            .AddField("bv", CONTROLLER.CURRENT_VERSION)
            .AddField("platform", CONTROLLER.TargetPlatform);

    /// <summary>A field that is already there takes the new value and keeps its place.</summary>
    public WebForm AddField(string name, object? value)
    {
        fields[name] = value is float number ? number.ToText() : value?.ToString() ?? "";
        return this;
    }

    public void RemoveField(string name) => fields.Remove(name);
}
