/*
 * Draws the player portraits, all by `Cricketer` from three colours: ground, kit and skin. `All`
 * yields a default look and a server picture, which is an icon instead of a person, and then one
 * portrait for each entry of `Avatars`.
 */
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>Default pictures of players.</summary>
internal static class FaceArt
{
    private static readonly (int Ground, int Kit, int Skin)[] Avatars =
    [
        (0x4DB5FF, 0x163A8C, 0xC98F62),
        (0xFFC857, 0x0F6B45, 0x8D5A3A),
        (0x7BE0AE, 0xB3202F, 0xEDBE98),
        (0xFF9B7A, 0x22233F, 0xB07548),
        (0xB99BFF, 0xE8A317, 0x6B4029),
        (0x6FE0E6, 0x5B2AB5, 0xDCA77C),
        (0xFF8FB8, 0x0D5E73, 0xA56B42),
        (0xC7D3EA, 0xE0600F, 0xE5B48C),
    ];

    public static IEnumerable<Texture> All()
    {
        yield return Draw("Avatars/Default", 256, 256, sheet => Cricketer(sheet, (0x5F86DB, 0x14275C, 0xC98F62)));
        yield return Draw("Avatars/Server", 256, 256, sheet =>
        {
            sheet.Fill(Rect(0, 0, 100, 100), Ink.Fade(0x3057B0, 0x16264D));
            sheet.Icon(Icons.Bullhorn, 50, 50, 58, RewardArt.Gold);
        });
        // Textures are numbered from 1 by position in the table, so inserting or reordering
        // entries changes which face a number shows; appending does not.
        foreach (var (index, look) in Avatars.Index())
            yield return Draw($"Avatars/{index + 1}", 256, 256, sheet => Cricketer(sheet, look));
    }

    /// <summary>
    /// Paints from back to front, each layer hiding the rough edges of the one below; the other
    /// tones of skin and kit are shaded from the given colours.
    /// </summary>
    private static void Cricketer(Sketch sheet, (int Ground, int Kit, int Skin) look)
    {
        var (ground, kit, skin) = (Color.Hex(look.Ground), Color.Hex(look.Kit), Color.Hex(look.Skin));
        sheet.Fill(Rect(0, 0, 100, 100), new Ink(ground, ground.Shade(0.7f)));
        sheet.Fill("M10 101Q12 80 38 75H62Q88 80 90 101Z", kit);
        // The neck reaches up to 62, behind the chin at 73, so that no gap shows between them.
        sheet.Fill("M41 62H59V76L50 87L41 76Z", skin.Shade(0.8f));
        sheet.Mirrored(() =>
        {
            sheet.Fill("M41 71L50 87L40 86L34 76Z", Color.White);
            sheet.Fill(Oval(31, 49, 3.5f, 5.5f), skin.Shade(0.9f));
        });
        sheet.Fill("M32 36H68V52Q67 70 50 73Q33 70 32 52Z", skin);
        sheet.Mirrored(() => sheet.Fill(Oval(42.5f, 49, 2, 2.4f), 0x1B1420));
        sheet.Stroke("M44 62Q50 66.5 56 62M50 52L48.5 57H51", skin.Shade(0.55f), 1.4f);
        sheet.Fill("M30 39Q29 14 50 14Q71 14 70 39Z", new Ink(kit.Shade(1.3f), kit));
        // The peak comes after the cap and covers its straight lower edge at 39.
        sheet.Fill("M27 42Q30 33 50 33Q70 33 73 42Q50 38 27 42Z", kit.Shade(0.65f));
        sheet.Fill(Star(50, 25, 5), Color.White);
    }
}
