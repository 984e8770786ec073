namespace Tarlons.Engine;

/// <summary>
/// One line of typed text, with a caret, a selection and the clipboard. While it has the focus it takes every key, but
/// for the Enter that it leaves to the page.
/// </summary>
public partial class TextInput : Control
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 2;

    /// <summary>Raised by typing and by code.</summary>
    public Action<string>? Changed;

    /// <summary>Raised when the focus leaves, for whatever reason.</summary>
    public Action<string>? EditEnded;

    /// <summary>
    /// Raised by Enter, after <see cref="EditEnded"/>. A field without it leaves Enter to the page, whose main button
    /// takes it.
    /// </summary>
    public Action<string>? Submitted;

    /// <summary>The most characters that it holds; 0 for no limit.</summary>
    public int Limit;

    /// <summary>Raised when typing or a paste met the limit, and some of it was left out.</summary>
    public Action? Overflowed;

    /// <summary>Which characters may be typed or pasted.</summary>
    public Func<char, bool>? Filter;

    /// <summary>Shown as dots, and never copied.</summary>
    public bool Secret;

    private Box window = null!;
    private Picture caretMark = null!,
        selectionMark = null!;
    private string text = "";
    private int caret,
        selectionStart;
    private float lastEditTime;

    public Label Display { get; private set; } = null!;
    public Label Placeholder { get; private set; } = null!;
    public bool IsFocused => WidgetStage.Current.Focused == this;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text;
        set => Edit(Limited(value ?? ""), int.MaxValue);
    }

    internal override bool KeepsDrags => true;

    private (int From, int To) Selection => (Math.Min(caret, selectionStart), Math.Max(caret, selectionStart));

    /// <summary>An input that shows its text with the first label, and the second while it is empty.</summary>
    public static TextInput Showing(Label display, Label placeholder, Color accent)
    {
        var input = Create<TextInput>();
        var markHeight = display.FontSize * Fonts.LineHeight;
        input.Display = display.At(Engine.Anchor.Left);
        input.Placeholder = placeholder.Left().ShownWhen(() => input.text == "");
        input.selectionMark = Mark(accent.WithAlpha(0.35f)).ShownWhen(() => input.IsFocused);
        input.caretMark = Mark(accent).ShownWhen(() => input.IsFocused && input.IsCaretLit);
        input.window = input.Append(
            Create<Box>("Text", input.selectionMark, placeholder, display, input.caretMark).Clipped()
        );
        return input;

        Picture Mark(Color color) => Create<Picture>().Tint(color).Size(CaretWidth, markHeight).At(Engine.Anchor.Left);
    }

    private bool IsCaretLit => (Clock.RealTime - lastEditTime) % (2 * BlinkSeconds) < BlinkSeconds;

    /// <summary>Takes the keyboard, with the whole text selected.</summary>
    public void Focus()
    {
        if (IsFocused || !IsUsable)
            return;
        WidgetStage.Current.Focused?.EndEdit();
        WidgetStage.Current.Focused = this;
        SelectAll();
    }

    /// <summary>Takes the keyboard again after an edit that something else ended, the caret after the last letter.</summary>
    public void Resume()
    {
        if (IsFocused || !IsUsable)
            return;
        WidgetStage.Current.Focused?.EndEdit();
        WidgetStage.Current.Focused = this;
        MoveCaret(text.Length, selecting: false);
    }

    public void EndEdit()
    {
        if (!IsFocused)
            return;
        WidgetStage.Current.Focused = null;
        ShowText();
        EditEnded?.Invoke(text);
    }

    protected override void OnDisable() => EndEdit();

    internal override void OnPress(PointerEvent pointer)
    {
        if (IsFocused)
            MoveCaret(IndexAt(pointer), Keys.Held(Key.Shift));
        else
        {
            Focus();
            MoveCaret(text.Length, selecting: false);
        }
    }

    internal override void OnDrag(PointerEvent pointer)
    {
        selectionStart = IndexAt(pointer with { Position = pointer.PressPosition });
        MoveCaret(IndexAt(pointer), selecting: true);
    }

    private void SelectAll()
    {
        selectionStart = 0;
        MoveCaret(text.Length, selecting: true);
    }

    private void MoveCaret(int index, bool selecting)
    {
        caret = Math.Clamp(index, 0, text.Length);
        selectionStart = selecting ? selectionStart : caret;
        lastEditTime = Clock.RealTime;
        ShowText();
    }

    private void Edit(string newText, int newCaret)
    {
        var changed = text != newText;
        text = newText;
        MoveCaret(newCaret, selecting: false);
        if (changed)
            Changed?.Invoke(text);
    }

    private string Limited(string value) => Limit > 0 ? Truncated(value, Limit) : value;

    private static string Truncated(string value, int length) =>
        value.Length <= length
            ? value
            : value[..(length > 0 && char.IsHighSurrogate(value[length - 1]) ? length - 1 : length)];

    // Slides the line so that the caret stays in view.
    private void ShowText()
    {
        Display.Text = Secret ? new string('•', text.Length) : text;
        var scroll = 0f;
        if (IsFocused)
        {
            var (x, room) = (WidthUpTo(caret), window.Size.X - CaretWidth);
            var most = Math.Max(0, WidthUpTo(text.Length) - room);
            scroll = Math.Clamp(Math.Min(Math.Max(-Display.AnchoredPosition.X, x - room), x), 0, most);
            caretMark.AnchoredPosition = new Vector2(x - scroll, 0);
            selectionMark.AnchoredPosition = new Vector2(WidthUpTo(Selection.From) - scroll, 0);
            selectionMark.Width = WidthUpTo(Selection.To) - WidthUpTo(Selection.From);
        }
        Display.AnchoredPosition = new Vector2(-scroll, 0);
    }

    // Measured as shown, so that a field that shows capitals keeps its caret after the last of them.
    private float WidthUpTo(int index) =>
        Display.Text[..index].EnumerateRunes().Sum(rune => Fonts.Advance(Display.Face, Shown(rune).Value))
        * Display.FontSize;

    private System.Text.Rune Shown(System.Text.Rune rune) =>
        Display.Capitals ? System.Text.Rune.ToUpperInvariant(rune) : rune;

    private int IndexAt(PointerEvent pointer)
    {
        var x = Display.ToLocal(pointer.Position).X;
        return Enumerable.Range(0, text.Length + 1).Where(IsBoundary).MinBy(index => Math.Abs(WidthUpTo(index) - x));
    }

    private bool IsBoundary(int index) => index <= 0 || index >= text.Length || !char.IsLowSurrogate(text[index]);
}
