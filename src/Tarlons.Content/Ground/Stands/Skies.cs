/*
 * Builds the sky: a dome mesh, a day picture with three bands of weather, a night picture with
 * one, and the material that shows them. Banded turns a pixel into a band and a height within it,
 * and Sky.At mixes the colour there. The dome maps its foot and top to Horizon and Zenith, and
 * Banded maps those two back to 0 and 1, so a height in Sky.At is a share of the dome's rows and
 * not an angle.
 */
namespace Tarlons.Content;

/// <summary>
/// The dome and its pictures. The dome shows only the top band of a picture; the day's has two more below it, cloudy
/// and overcast, which a texture offset brings up.
/// </summary>
internal static class Skies
{
    private const float Radius = 600;
    private const float BandStep = 0.306f;
    private const float Horizon = 0.70f;
    private const float Zenith = 0.98f;

    /// <summary>
    /// Must stay above Day, and Dusk above Night: static initialisers run in textual order, and
    /// both are read there as arguments.
    /// </summary>
    private static readonly Sky[] DayBands =
    [
        new(Color.Hex(0xCFE3F3), Color.Hex(0x6FADEB), Color.Hex(0x2A68C8), Color.White, Cover: 0.42f),
        new(Color.Hex(0xC9D5E0), Color.Hex(0x8BAFD4), Color.Hex(0x5B83B8), Color.Hex(0xE9ECF0), Cover: 0.7f),
        new(Color.Hex(0xC4C9CF), Color.Hex(0x9BA3AE), Color.Hex(0x858E9B), Color.Hex(0xC8CCD2), Cover: 0.85f),
    ];

    private static readonly Sky Dusk = new(
        Color.Hex(0x6A4470),
        Color.Hex(0x15225A),
        Color.Hex(0x050A22),
        Color.Hex(0x2A3162),
        Cover: 0.36f
    );

    public static Texture Day { get; } = Banded("Day", 1024, 1024, DayBands);
    public static Texture Night { get; } = Banded("Night", 512, 512, [Dusk]);

    // Rings and rows of the picture crowd together near the horizon, where the cameras look.
    public static Mesh Dome { get; } =
        Mesh.Build(mesh =>
        {
            mesh.Surface(32, 12, (u, v) =>
                Bowl.At(u * 360, Radius * Degrees.Cos(Elevation(v)), Radius * Degrees.Sin(Elevation(v)))
            );
            mesh.Edit(0, vertex => vertex with { Uv = new(vertex.Uv.X * 2, Maths.Lerp(Horizon, Zenith, vertex.Uv.Y)) });
        });

    public static Material Material() =>
        new()
        {
            Texture = Day,
            Unlit = true,
            Hazy = false,
            Order = GroundOrder.Sky,
        };

    /// <summary>
    /// Gives -2 degrees at 0, about 29 at the middle row and 90 at 1. The start below zero carries
    /// the dome under the horizon.
    /// </summary>
    private static float Elevation(float part) => -2 + 92 * part * (0.35f + 0.65f * part);

    private static Texture Banded(string name, int width, int height, Sky[] bands) =>
        Texture.Computed(
            name,
            width,
            height,
            (u, v) =>
            {
                // At v = 0.394, 0.599 / 0.306 truncates to band 1, and adding one step gives 0.70,
                // that band's horizon. The minimum keeps the lowest pixels, and the whole of the
                // night's single band, within the array.
                var band = Math.Min((int)((0.993f - v) / BandStep), bands.Length - 1);
                return bands[band]
                    .At(u, Maths.Clamp(Maths.InverseLerp(Horizon, Zenith, v + band * BandStep), 0, 0.99f));
            },
            repeats: true
        );

    private sealed record Sky(Color Low, Color Middle, Color High, Color Cloud, float Cover)
    {
        public Color At(float around, float up)
        {
            var clear =
                up < 0.35f ? Color.Lerp(Low, Middle, up / 0.35f) : Color.Lerp(Middle, High, (up - 0.35f) / 0.45f);
            var presence = Grain.Ramp(0.03f, 0.2f, up) * Grain.Ramp(0.9f, 0.6f, up);
            if (presence == 0)
                return clear;
            var thickness = Grain.Mottle(around, up, 9, 11, 5, seed: 41) + Cover - 0.5f;
            // The same pattern and seed, read a little higher up: the more cloud lies above a
            // point, the more it is shaded.
            var underside = Grain.Mottle(around, up + 0.02f, 9, 11, 2, seed: 41) + Cover - 0.5f;
            var cloud = Color.Lerp(Cloud, Color.Lerp(Cloud.Shade(0.8f), Middle, 0.2f), underside * 1.6f);
            return Color.Lerp(clear, cloud, Grain.Ramp(0, 0.32f, thickness) * presence * 0.92f);
        }
    }
}
