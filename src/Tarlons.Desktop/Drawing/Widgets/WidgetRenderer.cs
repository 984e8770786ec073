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

    private void DrawAll()
    {
        foreach (var widget in WidgetView.Now.Widgets)
        {
            if (widget.Box is not (Graphic { IsDrawn: true } or ScrollView) || !widget.IsSeen)
                continue;
            if (widget.ToScreen.GetDeterminant() == 0)
                continue;
            batch.ClipTo(widget.Clip);
            Draw(widget);
        }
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
