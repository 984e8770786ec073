namespace Tarlons.Game;

// The field that the user placed by hand: ten ground positions, of which the first (the keeper's) is not kept.
public static partial class AutoSave
{
    private const int CustomFieldSize = 10;

    public static string GenerateCustomFieldFileName() => "qpcf";

    public static void SaveCustomField(IReadOnlyList<Vector3> manualFieldPosition) =>
        WriteCustomFieldData(
            string.Join('|', manualFieldPosition.Take(1..CustomFieldSize).Prepend(Vector3.Zero).Select(setVector3))
        );

    /// <summary>All zeros when no field is stored, or when the stored one is damaged.</summary>
    public static Vector3[] LoadCustomFieldData()
    {
        var entries = ReadCustomFieldData().Split('|');
        try
        {
            if (entries.Length == CustomFieldSize)
                return [.. entries.Select(getVector3)];
        }
        catch (FormatException failure)
        {
            Log.Warning($"The stored field could not be read: {failure.Message}");
        }
        return new Vector3[CustomFieldSize];
    }

    public static void WriteCustomFieldData(string output) => Prefs.SetString(GenerateCustomFieldFileName(), output);

    public static string ReadCustomFieldData() => Prefs.GetString(GenerateCustomFieldFileName());

    public static void DeleteCustomFieldData() => Prefs.Delete(GenerateCustomFieldFileName());

    public static string setVector3(Vector3 vector) => $"{vector.X.ToText()} {vector.Y.ToText()} {vector.Z.ToText()}";

    public static Vector3 getVector3(string vectorStr) =>
        vectorStr.Split(' ') is [var x, var y, var z, ..]
            ? new(float.Parse(x), float.Parse(y), float.Parse(z))
            : throw new FormatException($"\"{vectorStr}\" is not a position.");
}
