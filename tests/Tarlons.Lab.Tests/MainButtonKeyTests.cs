/*
 * Builds small pages of buttons and checks which of their main buttons Album.MainButtonsOffKeys
 * reports. Pages holds the builders and Cases the expected report, joined by the page's name, so a
 * page is tested only when both have it. The test enters a world, builds the page on a canvas
 * there, steps once and then asks for the faults.
 */
using Tarlons.Game;
using static Tarlons.Game.Ui;

namespace Tarlons.Lab.Tests;

/// <summary>How the gallery tells a page's main buttons, and the keys it asks of them.</summary>
public sealed class MainButtonKeyTests
{
    /// <summary>
    /// Builders rather than finished boxes, so that each page is made inside the world that its own
    /// test has entered.
    /// </summary>
    private static readonly Dictionary<string, Func<Box>> Pages = new()
    {
        ["alone with Enter"] = () => MainButton("SAVE", null),
        ["alone with no key"] = () => MainButton("BUY", null).WithoutKey(),
        ["alone with a letter"] = () => MainButton("GO", null).WithKey(Key.G),
        ["a question"] = () => Row(MainButton("YES", null).AsYes(), Button("NO", null).AsNo()),
        ["a numbered shelf"] = () => Row(Shelf(Key.Digit1, Key.Digit2, Key.Digit3)),
        ["a shelf numbered from the right"] = () => Row(Shelf(Key.Digit2, Key.Digit1)),
        ["a chosen option"] = () =>
            Row(Button("2 OVERS", null).Coloured(Palette.Gold), Button("3 OVERS", null), Button("5 OVERS", null)),
        ["a main button that waits beside another"] = () =>
            Row(
                MainButton("SAVE", null).With(it => it.Interactable = false),
                MainButton("FINISH", null).WithKey(Key.F)
            ),
        ["a list of one row"] = () => List(Invitation()),
        ["a list of rows alike"] = () => List(Invitation(), Invitation()),
        ["a list's row apart from the rest"] = () =>
            List(Label("LEVEL 1"), Row(MainButton("UNLOCK", null).WithoutKey()), Label("LEVEL 3")),
    };

    /// <summary>
    /// The second string is a part of the expected report, or empty when there must be none. A
    /// button without a key is a fault when it stands alone, as BUY does, but not in a list of one
    /// row or of rows alike. UNLOCK is reported because the rows around it are labels.
    /// </summary>
    public static TheoryData<string, string> Cases =>
        new()
        {
            { "alone with Enter", "" },
            { "alone with no key", "the main button \"BUY\"" },
            { "alone with a letter", "Enter does not press the page's main button \"GO\"" },
            { "a question", "" },
            { "a numbered shelf", "" },
            { "a shelf numbered from the right", "do not count in reading order" },
            { "a chosen option", "" },
            { "a main button that waits beside another", "" },
            { "a list of one row", "" },
            { "a list of rows alike", "" },
            { "a list's row apart from the rest", "the main button \"UNLOCK\"" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_page_s_main_buttons_take_Enter_or_a_number_of_their_own(string page, string fault)
    {
        var world = new World(new());
        // Must come before the page is built, and lasts to the end of the test.
        using var scope = world.Enter();
        Canvas.Create().Holding(Page("Page", null, Pages[page]()));
        world.Step();

        var faults = string.Join("; ", Album.MainButtonsOffKeys());
        // Every text contains the empty string, so a page without faults needs a check for
        // equality.
        if (fault == "")
            Assert.Equal("", faults);
        else
            Assert.Contains(fault, faults);
    }

    private static Box List(params ReadOnlySpan<Child> rows) => ScrollView(rows).Size(800, 400);

    /// <summary>
    /// Has no key on purpose: the list around it is what excuses it.
    /// </summary>
    private static Box Invitation() => Row(Label("A friend"), MainButton("INVITE", null).WithoutKey());

    /// <summary>
    /// Gives the keys to the buttons in the order passed, so Digit2 before Digit1 makes a shelf
    /// that counts backwards.
    /// </summary>
    private static Button[] Shelf(params Key[] keys) =>
        Array.ConvertAll(keys, key => MainButton($"PACK {key}", null).WithKey(key));
}
