namespace Tarlons.Game;

/// <summary>The gold form as it is kept between visits: nineteen fields, each followed by a bar.</summary>
/// <param name="Sliders">The first seat's three skills and three boosts, then the second seat's.</param>
public sealed record SavedGoldRoom(
    string Title,
    int Overs,
    int HostRole,
    bool ShowsRatings,
    bool HostSetsSkills,
    bool SecondFollowsFirst,
    int[] Sliders
)
{
    public const string Key = "ESportsGoldCreateLobbySavedData";

    private const int NumberCount = 17;

    public static readonly int[] OverChoices = [1, 2, 3, 4, 5, 10, 15, 20];

    /// <summary>Null for a text that is not such a record.</summary>
    public static SavedGoldRoom? Parse(string text)
    {
        if (text.Split('|') is not [var title, _, .. { Length: NumberCount } fields, ""])
            return null;
        var numbers = Array.ConvertAll(fields, field => int.TryParse(field, out var number) ? number : -1);
        return numbers.Min() < 0 || !OverChoices.Contains(numbers[0])
            ? null
            : new(title, numbers[0], numbers[1], numbers[2] != 0, numbers[3] != 0, numbers[4] != 0, numbers[5..]);
    }

    /// <summary>The second field is the room's id, which is never kept.</summary>
    public override string ToString()
    {
        int[] numbers =
        [
            Overs,
            HostRole,
            ShowsRatings ? 1 : 0,
            HostSetsSkills ? 1 : 0,
            SecondFollowsFirst ? 1 : 0,
            .. Sliders,
        ];
        return $"{Title}||{string.Join('|', numbers)}|";
    }
}
