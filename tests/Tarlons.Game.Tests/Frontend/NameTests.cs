/*
 * Checks that the characters allowed in names are ones that the game's fonts can draw, and samples
 * which scripts and signs are let in or kept out.
 */
namespace Tarlons.Game.Tests;

public sealed class NameTests
{
    [Fact]
    public void Every_character_that_a_name_may_hold_is_drawn_by_every_face_of_the_game()
    {
        foreach (var face in Enum.GetValues<Face>())
        {
            using var font = Fonts.Font(face, 16);
            var undrawn = Enumerable
                .Range(0, char.MaxValue + 1)
                .Select(code => (char)code)
                .Where(NameLimits.Allows)
                .Where(character => font.GetGlyph(character) == 0)
                .Take(8);
            // The query is lazy and runs again for the message, so the font must still be open
            // here.
            Assert.True(
                !undrawn.Any(),
                $"{face} cannot draw {string.Join(' ', undrawn.Select(c => $"U+{(int)c:X4}"))}"
            );
        }
        Assert.All("Ağçé Şahin Nguyễn Σπύρος Ёжик Ґанна 007", character =>
            Assert.True(NameLimits.Allows(character), $"{character}")
        );
        // Half a surrogate pair is refused as well, since each char is judged alone.
        Assert.All("名前اسمनामשםㅎ\uD83C\u00AA|#<\"", character =>
            Assert.False(NameLimits.Allows(character), $"{character}")
        );
    }
}
