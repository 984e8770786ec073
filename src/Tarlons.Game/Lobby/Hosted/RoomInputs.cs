namespace Tarlons.Game;

/// <summary>The two fields that name a hosted room.</summary>
public static class RoomInputs
{
    public const int LongestTitle = 24;
    public const int LongestId = 8;

    public const string TitleHelp =
        "The title is shown to everybody in the room and before the match. Use up to 24 letters, digits and blanks.";
    public const string IdHelp =
        "Others type this id to join your room. Make up any 1 to 8 letters and digits that no other room is using.";

    public static TextInput Title() =>
        TextInput("ENTER GAME TITLE...", LongestTitle)
            .With(it => it.Filter = typed => RegExpression.isValidAlphaNumericWithWhiteSpace(typed.ToString()));

    public static TextInput Id() =>
        TextInput("ENTER ROOM ID...", LongestId)
            .With(it => it.Filter = typed => RegExpression.isValidAlphaNumeric(typed.ToString()));

    /// <summary>Rooms are named in lower case. The field then shows the id as it is used.</summary>
    public static string TidyId(this TextInput input) => input.Text = input.Text.Trim().ToLowerInvariant();

    /// <summary>A control under its name, with a button that explains it.</summary>
    public static Box Explained(string name, Box control, Action explain) =>
        Labelled(
            name,
            Row(control.Grow(), IconButton(Icons.InformationVariant, explain).Named($"About {name}")).Gap(Unit)
        );

    public static DialogView Explanation(string title, string text, Action close) =>
        Dialog(title, close, Paragraph(text, 22).Centred(), Actions(MainButton("OK", close))).Hidden();
}
