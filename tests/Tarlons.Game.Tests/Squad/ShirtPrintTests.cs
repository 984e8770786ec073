/*
 * Prints names and numbers with TexPlayerNameNum and measures or compares the pictures.
 */
namespace Tarlons.Game.Tests;

public class ShirtPrintTests
{
    /// <summary>
    /// With a plain white source every printed pixel is opaque, so counting along the middle row
    /// and column gives the size of the print, whatever the letters look like.
    /// </summary>
    private readonly TexPlayerNameNum printer = new()
    {
        sourceTexture = Texture.Computed("Solid", 576, 576, (_, _) => Color.White),
    };

    /// <summary>
    /// Width grows with the letters up to 250 of the 256 pixels; eight letters keep that width and
    /// drop in height from 190 to 64.
    /// </summary>
    [Theory]
    [InlineData("A", 104, 190)]
    [InlineData("AB", 198, 190)]
    [InlineData("PERERA", 250, 190)]
    [InlineData("EEEEEEEE", 250, 64)]
    public void A_name_fills_the_middle_of_its_picture(string name, int width, int height)
    {
        var picture = printer.SetPlayerName(name)!;
        Assert.Equal(width, Enumerable.Range(0, 256).Count(x => picture.GetPixel(x, 128).A > 0));
        Assert.Equal(height, Enumerable.Range(0, 256).Count(y => picture.GetPixel(128, y).A > 0));
    }

    [Fact]
    public void Other_characters_leave_no_gap_and_what_cannot_be_printed_gives_no_picture()
    {
        var real = new TexPlayerNameNum();
        Assert.Equal(real.SetPlayerName("OCONNOR")!.Pixels, real.SetPlayerName("O'CONNOR")!.Pixels);
        Assert.Null(real.SetPlayerName(""));
        Assert.Null(real.SetPlayerName("--"));
        Assert.Null(real.SetPlayerNumber("8888888888"));
    }
}
