/*
 * Pins down how game text and bytes are turned into values and shown again: amounts, names, times,
 * flag colours, addresses, JSON and serialised objects. Most tests pass one input and compare one
 * result. The flag tests also lean on state, since a seat's colours can come from the decode
 * before it and an opponent's are written into CONTROLLER.PlayingTeamList.
 */
namespace Tarlons.Game.Tests;

public sealed class TextTests : InAWorld
{
    /// <summary>
    /// The last three digits form one group and those before them go in pairs, so 12345678 gives
    /// 1,23,45,678. The minus sign must not count as a digit, or -100 would gain a comma.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(123456, "1,23,456")]
    [InlineData(12345678, "1,23,45,678")]
    [InlineData(-100, "-100")]
    public void AmountsAreGroupedTheIndianWay(int amount, string text) =>
        Assert.Equal(text, CONTROLLER.NumberSystem(amount));

    /// <summary>
    /// Leading and doubled spaces go, but a single trailing space stays.
    /// </summary>
    [Theory]
    [InlineData("big  HITTER", "Big Hitter")]
    [InlineData("  a", "A")]
    [InlineData("ab ", "Ab ")]
    [InlineData("", "")]
    public void TeamNamesGetWordCapitals(string text, string capitals) =>
        Assert.Equal(capitals, CONTROLLER.FirstLetterCaps(text));

    /// <summary>
    /// Whole units only, the rest dropped: 200000 / 86400 is 2.3, so 2 Days.
    /// </summary>
    [Theory]
    [InlineData("90000", "1 Day")]
    [InlineData("200000", "2 Days")]
    [InlineData("3600", "1 Hrs")]
    [InlineData("150", "2 Mins")]
    [InlineData("59", "59 Secs")]
    [InlineData("0.5", "0 Secs")]
    public void TimesAreWrittenInTheirLargestUnit(string seconds, string text) =>
        Assert.Equal(text, CONTROLLER.TimeConversion(seconds));

    [Fact]
    public void AFlagTextIsThreeColoursOfFourBytes()
    {
        const string Flag = "255|0|0|255*255|255|255|255*0|0|0|128";
        var (background, design, outline) = CONTROLLER.SplitFlag(Flag, byte.Parse);

        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), background.ToBytes());
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), design.ToBytes());
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)128), outline.ToBytes());
        // The caller's parser sets the range, so 256 overflows a byte; a missing colour or a
        // missing fourth number is a format error instead.
        Assert.Throws<OverflowException>(() => CONTROLLER.SplitFlag(Flag.Replace("128", "256"), byte.Parse));
        Assert.Throws<FormatException>(() => CONTROLLER.SplitFlag("255|0|0|255*255|255|255|255", byte.Parse));
        Assert.Throws<FormatException>(() => CONTROLLER.SplitFlag(Flag.Replace("|128", ""), byte.Parse));
    }

    [Fact]
    public void ASeatWhoseFlagCannotBeReadKeepsTheColoursOfTheSeatBefore()
    {
        var before = new SeatCard("Asha", "", "Asha XI", "10|20|30|255*40|50|60|255*70|80|90|255", "3");
        var unreadable = before with { FlagColorText = "10|20|30" };

        // Must run before the unreadable cards are decoded, as these are the colours they fall
        // back to.
        var first = before.ColorDecoder();

        Assert.Equal(((byte)40, (byte)50, (byte)60, (byte)255), first[1].ToBytes());
        Assert.Equal(first, unreadable.ColorDecoder());
        Assert.Equal(first, (unreadable with { FlagColorText = "999|0|0|0*0|0|0|0*0|0|0|0" }).ColorDecoder());
    }

    [Fact]
    public void AnOpponentsFlagKeepsTheLowByteOfEachNumber()
    {
        var opponent = CONTROLLER.PlayingTeamList[1] = new PlayingTeamInfo();
        // 256 is 0x100 and leaves 0; 511 is 0x1FF and leaves 255. Nothing is thrown, unlike
        // SplitFlag with byte.Parse.
        CONTROLLER.SplitOppFlagColors("256|0|0|255*255|255|255|255*0|0|0|511", 1);
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)255), opponent.FlagBGColor.ToBytes());
        Assert.Equal((byte)255, opponent.FlagOutlineColor.ToBytes().A);
    }

    [Theory]
    [InlineData("asha@ab.in", true)]
    [InlineData("a.b@10.0.0.255", true)]
    [InlineData("asha@a.in", false)]
    [InlineData("asha@1ab.in", false)]
    [InlineData("asha@abc.abcde", false)]
    [InlineData(
        "a@aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.!",
        false
    )]
    [InlineData(null, false)]
    public void EmailAddressesAreChecked(string? address, bool valid) =>
        Assert.Equal(valid, RegExpression.isValidEmail(address));

    [Fact]
    public void JsonForgivesWhatIsMissingOrQuoted()
    {
        var body = Json.Parse("""{"Any":{"n":"12","f":1.5,"list":[{"id":3}],"none":null}}""")[0];

        Assert.Equal((12, 1.5f, 3), (body["n"].Int, body["f"].Float, body["list"][0]["id"].Int));
        // An index past the end, a key looked up on a string and a null all read as absent, giving
        // defaults rather than exceptions.
        Assert.Equal((0, "", false), (body["list"][5]["id"].Int, body["n"]["deeper"].Text, body.Has("none")));
        Assert.Empty(Json.Parse("not json")["a"]);
    }

    [Fact]
    public void BytesOnlyEverBecomeTheTypeThatTheReceiverExpects()
    {
        var bytes = new TarlonsPlayerSkillInfo { playerskills = [new(1, 2, 3)] }.Serialize();

        Assert.Equal([new(1, 2, 3)], bytes.Deserialize<TarlonsPlayerSkillInfo>().playerskills);
        Assert.Throws<InvalidCastException>(() => bytes.Deserialize<TeamDataCarrier>());
        // Cutting off the last four bytes must fail too, whatever the exception type.
        Assert.ThrowsAny<Exception>(() => bytes[..^4].Deserialize<TarlonsPlayerSkillInfo>());
    }
}
