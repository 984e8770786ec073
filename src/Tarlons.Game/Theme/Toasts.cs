/*
 * Stacks notices in one column, built on the first Show and kept in per-world state on a canvas
 * that survives scene loads. Each Show first trims the column, then appends a toast. A tween fades
 * that toast and destroys it.
 */
namespace Tarlons.Game;

/// <summary>Short notices at the foot of the window. They take no input and outlive scene loads.</summary>
internal static class Toasts
{
    private const int CanvasOrder = 1000;
    private const int MostAtOnce = 3;
    private const float ShownSeconds = 3;
    private const float FadeSeconds = 0.3f;

    private static ref Box? column => ref Here.column;

    public static void Show(string text, Icons icon)
    {
        if (column == null)
        {
            var canvas = Canvas.Create(nameof(Toasts), CanvasOrder);
            canvas.Node.KeepAcrossScenes();
            column = canvas.Append(Column().AlignChildren(Align.Centre).At(Anchor.Bottom, 0, 104));
        }
        // Leaves the two newest, so that the new toast makes three.
        foreach (var oldest in column.Node.Children.SkipLast(MostAtOnce - 1))
            oldest.Destroy();

        var toast = column.Append(
            Strip(Icon(icon, 24).Tint(Palette.Gold), Paragraph(text, 19)).Having(out Group group)
        );
        toast.Named("Toast").Border(Palette.Gold.WithAlpha(0.6f), 1.5f).Raised().Pad(20, 12).Gap(12).MaxWidth(860);
        // The fade waits three seconds and takes 0.3 more, in real time.
        Tween.Fade(group, 0, FadeSeconds).Delayed(ShownSeconds).InRealTime().OnComplete(toast.Node.Destroy);
    }

    private sealed class WorldState
    {
        public Box? column;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
