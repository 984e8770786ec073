namespace Tarlons.Game;

// Buttons. Each is named after its text or icon.
public static partial class Ui
{
    private const float ButtonHeight = 52;

    /// <summary>An ordinary button. <c>Caption</c> is its label; <c>Coloured</c> makes it green or red.</summary>
    public static Button Button(string text, Action? onClick, Icons? icon = null)
    {
        var button = Pressable(text, onClick).Flowing(Flow.Row).Gap(10).Pad(28, 0).Justify(Align.Centre);
        if (icon is { } shown)
            button.Icon = button.Append(Icon(shown, 24));
        button.Caption = button.Append(Heading(text, 24).Centred());
        return button.Height(ButtonHeight).MinWidth(140).Rounded(6).Slanted().Shaded(0.24f).Coloured(Palette.Button);
    }

    /// <summary>Gold: the one main action of a page or a dialog, which Enter presses unless given another key.</summary>
    public static Button MainButton(string text, Action? onClick, Icons? icon = null) =>
        Button(text, onClick, icon).MinWidth(180).Shaded(0.16f).Coloured(Palette.Gold).WithKey(Key.Enter);

    /// <summary>Text alone, for what is seldom wanted.</summary>
    public static Button LinkButton(string text, Action? onClick)
    {
        var button = Pressable(text, onClick).Tint(Color.Clear).Rounded(6).Pad(12, 6);
        button.Caption = button.Append(Label(text, 18).Tint(Palette.Sky));
        return button;
    }

    public static Button IconButton(Icons icon, Action? onClick, float size = 48)
    {
        var button = Pressable(icon.ToString(), onClick).Size(size).Rounded(size / 5).Shaded().Border(Palette.Line, 1);
        button.Icon = button.Append(Icon(icon, size * 0.56f));
        return button.Coloured(Palette.Raised);
    }

    /// <summary>A card that is pressed as a whole.</summary>
    public static Button CardButton(Action? onClick, params ReadOnlySpan<Child> children) =>
        AsCard(Pressable(nameof(CardButton), onClick)).Holding(children);

    /// <summary>A line of a list that is pressed as a whole.</summary>
    public static Button StripButton(Action? onClick, params ReadOnlySpan<Child> children) =>
        AsStrip(Pressable(nameof(StripButton), onClick)).Holding(children);

    /// <summary>A large way into a part of the game, in a colour of its own. Let it grow, or put it in a grid.</summary>
    public static Button Tile(string title, string subtitle, Icons icon, Action? onClick, Color? color = null)
    {
        var ground = color ?? Palette.Button;
        var ink = InkOn(ground);
        var tile = CardButton(onClick).Named(title).Tint(ground).Shaded(ink == Palette.Navy ? 0.2f : 0.5f).Gap(0);
        tile.Append(Picture(Art.Get("Effects/Streaks"), 0).Cover().Stretched().Rounded(CardRadius));
        tile.Icon = tile.Append(Icon(icon).Wide().Tall().Grow().MinHeight(48).MaxHeight(144).Tint(ink));
        tile.Caption = tile.Append(Heading(title, 34).Tint(ink));
        if (subtitle != "")
            tile.Append(Note(subtitle).Tint(ink.WithAlpha(0.85f)));
        return tile.MinWidth(160).MinHeight(144);
    }

    /// <summary>An unseen button over its whole parent. Siblings after it stay in front.</summary>
    public static Button TapArea(Action? onClick) =>
        Pressable(nameof(TapArea), onClick).Tint(Color.Clear).Cover().With(it => it.Highlights = false);

    /// <summary>A white plate that takes clicks, for a look of your own.</summary>
    public static Button Pressable(string name, Action? onClick, params ReadOnlySpan<Child> children) =>
        Box.Create<Button>(name == "" ? nameof(Button) : name, children).With(it => it.Clicked = onClick);

    /// <summary>Colours a button, and its text and icon to suit.</summary>
    public static Button Coloured(this Button button, Color color)
    {
        button.Caption?.Color = InkOn(color);
        button.Icon?.Color = InkOn(color);
        return button.Tint(color);
    }

    /// <summary>The size for a list's rows.</summary>
    public static Button Small(this Button button)
    {
        button.Caption?.FontSize = 18;
        button.Icon?.Size(18);
        return button.Height(36).MinWidth(96).Pad(18, 0).Gap(6);
    }

    public static Button Large(this Button button)
    {
        button.Caption?.FontSize = 34;
        button.Icon?.Size(34);
        return button.Height(72).MinWidth(220).Pad(36, 0);
    }

    /// <summary>Swells and settles a button's caption, over and over, to draw the eye to it.</summary>
    public static void Beckon(Box caption)
    {
        var node = caption.Node;
        Tween.KillAll(node);
        Tween
            .Sequence(node)
            .Append(Tween.Scale(node, 0.9f, 0.3f))
            .Append(Tween.Scale(node, 1f, 0.2f))
            .Looped(mode: LoopMode.Yoyo);
    }

    /// <summary>The key presses the button, and is shown on it, in place of any key that it had.</summary>
    public static Button WithKey(this Button button, Key key, bool shown = true)
    {
        button.WithoutKey().Shortcut = key;
        if (!shown)
            return button;
        var hint = button.Append(KeyHint(key));
        if (button.Flow != Flow.Row)
            hint.At(Anchor.Bottom, 0, -9).Pivot(Anchor.Centre);
        return button;
    }

    /// <summary>For a main button that is one of several alike, as in the rows of a list, where Enter could not choose.</summary>
    public static Button WithoutKey(this Button button)
    {
        (button.Shortcut, button.SecondShortcut) = (null, null);
        foreach (var hint in button.Node.Children.Where(child => child.Name == nameof(KeyHint)).ToArray())
        {
            hint.SetActive(false);
            hint.Destroy();
        }
        return button;
    }

    /// <summary>Enter presses it too, unshown: the main button of a page that shows a key of its own.</summary>
    public static Button PressedByEnterToo(this Button button) => button.With(it => it.SecondShortcut = Key.Enter);

    /// <summary>The yes of a question, which Y and Enter press.</summary>
    public static Button AsYes(this Button button) => button.WithKey(Key.Y).PressedByEnterToo();

    /// <summary>The no of a question, which N presses, and Escape unless the question has its own rule for the back key.</summary>
    public static Button AsNo(this Button button, bool escapes = true) =>
        button.WithKey(Key.N).With(it => it.SecondShortcut = escapes ? Key.Escape : null);

    /// <summary>A key for a button too small to hold its hint, which sits on the button's corner instead.</summary>
    public static Button WithCornerKey(this Button button, Key key)
    {
        button.WithKey(key, shown: false).Append(KeyHint(key)).At(Anchor.BottomRight, 4, -4);
        return button;
    }

    /// <summary>
    /// A key for a small button whose whole face is its sign, as a cross in a corner beside a title of any length: the
    /// hint stands just below it.
    /// </summary>
    public static Button WithKeyBelow(this Button button, Key key)
    {
        button.WithKey(key, shown: false).Append(KeyHint(key)).At(Anchor.Bottom, 0, -2).Pivot(Anchor.Top);
        return button;
    }

    /// <summary>Pins a red count to the top right corner. It shows while its text is neither empty nor 0.</summary>
    public static T WithBadge<T>(this T box, out Label count)
        where T : Box
    {
        var pill = Pill("", out var label).Named("Badge").At(Anchor.TopRight, -4, -4).Pivot(Anchor.Centre);
        count = label;
        return box.Holding(pill.ShownWhen(() => label.Text is not ("" or "0")));
    }

    /// <summary>The first tab starts out chosen.</summary>
    public static TabBar Tabs(params Button[] tabs) =>
        Box.Create<TabBar>().Flowing(Flow.Row).Gap(0).With(it => it.Hold(tabs));

    public static Button Tab(string text, Action? onChosen, Icons? icon = null) =>
        Button(text, onChosen, icon).Height(44).MinWidth(64).With(it => it.Caption.FontSize = 22);
}
