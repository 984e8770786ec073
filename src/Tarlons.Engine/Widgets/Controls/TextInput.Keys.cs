/*
 * ReadKeys handles one reading of the keyboard in order: commands, typed text, erasing, caret
 * moves, then the keys that end the edit. The selection lies between caret and selectionStart, and
 * is empty when they are equal. Changes to the text go through Replace, which puts a string in
 * place of the selection and hands Edit the new text and caret.
 */
namespace Tarlons.Engine;

// Editing by keyboard.
public partial class TextInput
{
    /// <summary>The Enter just read ended the edit, and is the page's, since no <see cref="Submitted"/> answers it.</summary>
    internal bool HandsOnEnter { get; private set; }

    internal void ReadKeys()
    {
        HandsOnEnter = false;
        if (!IsUsable)
        {
            EndEdit();
            return;
        }
        if (Keys.Held(Key.Control))
            ReadCommands();
        // Some layouts type with the control key down; a command itself types nothing.
        if (Keys.Typed != "")
            Insert(Keys.Typed);
        ReadErasing();
        ReadCaretKeys();

        // Letters typed in the same frame as the key that ends the edit are kept: they came before it.
        if (Keys.Pressed(Key.Escape))
            EndEdit();
        else if (Keys.Pressed(Key.Tab))
        {
            EndEdit();
            WidgetStage.Current.Cursor.MoveOnFrom(this, back: Keys.Held(Key.Shift));
        }
        else if (Keys.Pressed(Key.Enter))
        {
            // Ends the edit before the handler runs, so an edit that the handler starts is not
            // closed here.
            EndEdit();
            if (Submitted is { } submitted)
                submitted(text);
            else
                HandsOnEnter = true;
        }
    }

    private void ReadCommands()
    {
        if (Keys.Pressed(Key.A))
            SelectAll();
        // Secret text is not copied, and an empty selection leaves the clipboard as it was.
        if ((Keys.Pressed(Key.C) || Keys.Pressed(Key.X)) && !Secret && caret != selectionStart)
            Shell.Clipboard = text[Selection.From..Selection.To];
        if (Keys.Pressed(Key.X))
            Replace("");
        if (Keys.PressedOrRepeated(Key.V))
            Insert(Shell.Clipboard);
    }

    private void ReadErasing()
    {
        var direction = Direction(Key.Backspace, Key.Delete);
        if (direction == 0)
            return;
        // With nothing selected, moving only the caret selects the neighbouring character for
        // Replace to remove.
        if (caret == selectionStart)
            caret = Neighbour(direction);
        Replace("");
    }

    private void ReadCaretKeys()
    {
        var selecting = Keys.Held(Key.Shift);
        if (Direction(Key.Home, Key.End) is not 0 and var end)
            MoveCaret(end * text.Length, selecting);
        if (Direction(Key.Left, Key.Right) is not 0 and var direction)
        {
            // Without Shift, an arrow collapses a selection to its edge: from 2 to 5, Left goes to
            // 2 and Right to 5.
            var edge = direction < 0 ? Selection.From : Selection.To;
            MoveCaret(selecting || caret == selectionStart ? Neighbour(direction) : edge, selecting);
        }
    }

    private static int Direction(Key back, Key forward) =>
        (Keys.PressedOrRepeated(forward) ? 1 : 0) - (Keys.PressedOrRepeated(back) ? 1 : 0);

    /// <summary>
    /// Goes two places where one would miss a boundary: from 3 to 5 if 4 is not one.
    /// </summary>
    private int Neighbour(int direction) =>
        Math.Clamp(caret + (IsBoundary(caret + direction) ? direction : 2 * direction), 0, text.Length);

    private void Insert(string typed)
    {
        var accepted = string.Concat(
            typed.Where(letter => !char.IsControl(letter) && (Filter?.Invoke(letter) ?? true))
        );
        // Selected text counts as room because it is replaced: limit 10, length 8 and 3 selected
        // leave 5. A Limit of 0 or less sets no bound.
        var room = Limit > 0 ? Math.Max(0, Limit - text.Length + Selection.To - Selection.From) : int.MaxValue;
        var kept = Truncated(accepted, Math.Min(room, accepted.Length));
        // When nothing fits, the selection stays instead of being erased.
        if (kept != "")
            Replace(kept);
        if (kept.Length < accepted.Length)
            Overflowed?.Invoke();
    }

    private void Replace(string with) =>
        Edit(text[..Selection.From] + with + text[Selection.To..], Selection.From + with.Length);
}
