using Tarlons.Game;

namespace Tarlons.Desktop;

/// <summary>Draws a world's canvases over whatever is in the target.</summary>
internal sealed class WidgetRenderer : IDisposable
{
    private readonly QuadBatch batch = new();
    private readonly GlyphAtlas atlas;
    private readonly PicturePainter pictures;
    private readonly TextPainter texts;

    public WidgetRenderer(TextureCache textures)
    {
        atlas = new(batch);
        pictures = new(batch, atlas, textures);
        texts = new(batch, atlas);
    }

    public void Draw(World world, int width, int height)
    {
        using var scope = world.Enter();
        batch.Begin(width, height);
        Log.Guard(DrawAll, nameof(WidgetRenderer));
        batch.End();
    }

    public void Dispose()
    {
        atlas.Dispose();
        batch.Dispose();
    }

    // Tab's ring goes over what its control holds, as the streaks of a gold card or the lit face of a switch, once
    // the last of those has been drawn; the key that the control shows stays above it, to be read in its corner.
    private void DrawAll()
    {
        PlacedWidget? ringed = null;
        foreach (var widget in WidgetView.Now.Widgets)
        {
            if (
                ringed is { } under
                && (!widget.Box.Node.IsWithin(under.Box.Node) || widget.Box.Node.Name == nameof(Ui.KeyHint))
            )
            {
                DrawKeyRing(under);
                ringed = null;
            }
            if (widget.Box is not (Graphic { IsDrawn: true } or ScrollView) || !widget.IsSeen)
                continue;
            if (widget.ToScreen.GetDeterminant() == 0)
                continue;
            batch.ClipTo(widget.Clip);
            Draw(widget);
            if (widget.Box is Picture { HasKeyCursor: true })
                ringed = widget;
        }
        if (ringed is { } last)
            DrawKeyRing(last);
    }

    private void DrawKeyRing(in PlacedWidget widget)
    {
        batch.ClipTo(widget.Clip);
        pictures.DrawKeyRing((Picture)widget.Box, widget);
    }

    private void Draw(in PlacedWidget widget)
    {
        switch (widget.Box)
        {
            case Picture picture:
                pictures.Draw(picture, widget);
                break;
            case Label label:
                texts.Draw(label, widget);
                break;
            case ScrollView view:
                pictures.DrawScrollBar(view, widget);
                break;
        }
    }
}
