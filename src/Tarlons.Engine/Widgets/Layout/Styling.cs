/*
 * Gives graphics, pictures and labels chained setters for their look. Each method hands With a
 * small assignment and returns what With gives back, so calls can follow one another. The first
 * two are generic over Graphic and the middle group over Picture, which keeps the caller's own
 * type through the chain; the last group takes and returns a Label.
 */
namespace Tarlons.Engine;

/// <summary>Chained settings for how a widget looks.</summary>
public static class Styling
{
    public static T Tint<T>(this T graphic, Color color)
        where T : Graphic => graphic.With(it => it.Color = color);

    public static T Faded<T>(this T graphic, float alpha)
        where T : Graphic => graphic.With(it => it.Alpha = alpha);

    extension<T>(T picture)
        where T : Picture
    {
        // With no argument the radius is Picture.Round, 10,000, which gives a circle or a pill;
        // pass a number for ordinary corners.
        public T Rounded(float radius = Picture.Round) => picture.With(it => it.Radius = radius);

        public T Border(Color color, float width = 2) =>
            picture.With(it => (it.BorderColor, it.BorderWidth) = (color, width));

        public T Slanted(float slant = 0.2f) => picture.With(it => it.Slant = slant);

        public T Shaded(float shading = 0.2f) => picture.With(it => it.Shading = shading);

        public T Raised(float shadow = 14) => picture.With(it => it.Shadow = shadow);

        // A null mode keeps the one already set, so Filled(1, FillMode.Clockwise) and later
        // Filled(0.5f) still fills clockwise. The Fill property clamps the amount: 1.5 is stored
        // as 1, and NaN as 0.
        public T Filled(float fill, FillMode? mode = null) =>
            picture.With(it => (it.Fill, it.FillMode) = (fill, mode ?? it.FillMode));

        public T Spinning(float degreesPerSecond) => picture.With(it => it.Spin = degreesPerSecond);

        /// <summary>The texture takes the shape of the box.</summary>
        public T Stretched() => picture.With(it => it.KeepsAspect = false);
    }

    extension(Label label)
    {
        public Label FontSize(float size) => label.With(it => it.FontSize = size);

        public Label Font(Face face) => label.With(it => it.Face = face);

        public Label Bold() => label.With(it => it.Bold = true);

        public Label Left() => label.With(it => it.TextAlign = Align.Start);

        public Label Right() => label.With(it => it.TextAlign = Align.End);

        public Label Top() => label.With(it => it.VerticalAlign = Align.Start);

        public Label Wrapped() => label.With(it => it.Wraps = true);

        /// <summary>Reads b, i, size and color tags. Never for what a player typed.</summary>
        public Label Rich() => label.With(it => it.Markup = true);

        public Label Shadowed() => label.With(it => it.Shadowed = true);

        /// <summary>Always shows what this returns.</summary>
        public Label Following(Func<string> source) => label.With(it => it.Source = source);
    }
}
