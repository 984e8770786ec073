namespace Tarlons.Game;

// Pictures, panels and gauges.
public static partial class Ui
{
    private const float CardRadius = 12;
    private const float RowRadius = 8;

    /// <summary>Fitted inside its size, which is square unless a height is given. It shows nothing until it has a texture.</summary>
    public static Picture Picture(Texture? texture, float width, float? height = null) =>
        Box.Create<Picture>().With(it => (it.Texture, it.Solid) = (texture, false)).Size(width, height ?? width);

    public static Picture Icon(Icons icon, float size = 28) => Picture(Art.Icon(icon), size).Named(nameof(Icon));

    /// <summary>A plain coloured rectangle; its children are stacked on it.</summary>
    public static Picture Plate(Color color, params ReadOnlySpan<Child> children) =>
        Box.Create<Picture>(nameof(Plate), children).Tint(color);

    public static Picture Dot(Color color, float size = 12) => Plate(color).Size(size).Rounded();

    /// <summary>A panel with its children in a column. In a row it takes the row's height.</summary>
    public static Picture Card(params ReadOnlySpan<Child> children) =>
        AsCard(Box.Create<Picture>(nameof(Card), children));

    /// <summary>One line of a list, with its children in a row.</summary>
    public static Picture Strip(params ReadOnlySpan<Child> children) =>
        AsStrip(Box.Create<Picture>(nameof(Strip), children));

    /// <summary>A see-through panel for use over the ground, with its children in a row. The pointer passes through.</summary>
    public static Picture Glass(params ReadOnlySpan<Child> children) =>
        Strip(children).Named(nameof(Glass)).Tint(Palette.Glass).Border(Palette.Line, 1).MinHeight(0).Gap(12);

    /// <summary>A bar that shows its <c>Fill</c>. In a row, give it a width or let it grow.</summary>
    public static Picture Meter(Color? color = null, float height = 10) =>
        Plate(color ?? Palette.Sky)
            .Named(nameof(Meter))
            .With(it => it.Track = Palette.Well)
            .Rounded()
            .Shaded()
            .Height(height)
            .MinWidth(8 * Unit);

    /// <summary>A ring that shows its <c>Fill</c> clockwise from the top, with its children in the middle.</summary>
    public static Picture Ring(float size = 72, params ReadOnlySpan<Child> children) =>
        AsRing(Box.Create<Picture>(nameof(Ring), children), size);

    /// <summary>A ring with seconds in it.</summary>
    public static RingTimer RingTimer(float size = 72)
    {
        var timer = AsRing(Box.Create<RingTimer>(), size).With(it => it.Track = Color.Hex(0x33477A));
        timer.Append(Dot(Palette.Glass, size - 2 * timer.RingWidth + 1));
        timer.Seconds = timer.Append(Heading("", size * 0.44f));
        return timer;
    }

    public static Picture Spinner(float size = 48) => Ring(size).Named(nameof(Spinner)).Filled(0.3f).Spinning(360);

    /// <summary>A round picture of a player; set its <c>Texture</c>.</summary>
    public static Picture Avatar(float size = 56) =>
        Picture(Art.DefaultAvatar, size).Named(nameof(Avatar)).Rounded().Border(Color.White.WithAlpha(0.7f), size / 36);

    /// <summary>A flag two thirds as high as it is wide.</summary>
    public static TeamFlag TeamFlag(float width = 72)
    {
        var radius = Math.Min(RowRadius, width / 16);
        var flag = Box.Create<TeamFlag>().Size(width, width * 2 / 3).Rounded(radius);
        flag.Mask = flag.Append(Layer("Mask"));
        flag.Design = flag.Append(Layer("Design"));
        flag.Append(Plate(Color.Clear).Rounded(radius).Border(Color.White.WithAlpha(0.3f), 1));
        flag.Paint("1", Palette.Button, Palette.Navy, Palette.Gold);
        return flag;

        Picture Layer(string name) => Picture(null, 0).Named(name).Cover().Stretched().Rounded(radius);
    }

    /// <summary>Shows what a camera draws to this texture.</summary>
    public static Picture CameraView(Texture target) => Picture(target, 0).Named(nameof(CameraView)).Wide().Tall();

    private static T AsCard<T>(T picture)
        where T : Picture =>
        picture
            .Tint(Palette.Panel)
            .Rounded(CardRadius)
            .Border(Palette.Line, 1)
            .Shaded(0.16f)
            .Flowing(Flow.Column)
            .Gap(12)
            .Pad(20)
            .Blocking()
            .With(it => it.FillsRowHeight = true);

    private static T AsStrip<T>(T picture)
        where T : Picture =>
        picture.Tint(Palette.Raised).Rounded(RowRadius).Flowing(Flow.Row).Gap(2 * Unit).Pad(2 * Unit, 6).MinHeight(40);

    private static T AsRing<T>(T picture, float size)
        where T : Picture =>
        picture
            .Tint(Palette.Gold)
            .Size(size)
            .Pad(size / 8)
            .Filled(1, FillMode.Clockwise)
            .With(it => (it.RingWidth, it.Track) = (Math.Max(3, size / 11), Palette.Line));
}
