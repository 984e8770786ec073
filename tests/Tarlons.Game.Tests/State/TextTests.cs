namespace Tarlons.Game.Tests;

public sealed class TextTests
{
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(123456, "1,23,456")]
    [InlineData(12345678, "1,23,45,678")]
    [InlineData(-100, "-100")]
    public void AmountsAreGroupedTheIndianWay(int amount, string text) =>
        Assert.Equal(text, CONTROLLER.NumberSystem(amount));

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
        Assert.Equal((0, "", false), (body["list"][5]["id"].Int, body["n"]["deeper"].Text, body.Has("none")));
        Assert.Empty(Json.Parse("not json")["a"]);
    }

    [Fact]
    public void BytesOnlyEverBecomeTheTypeThatTheReceiverExpects()
    {
        var bytes = new TarlonsPlayerSkillInfo { playerskills = [new(1, 2, 3)] }.Serialize();

        Assert.Equal([new(1, 2, 3)], bytes.Deserialize<TarlonsPlayerSkillInfo>().playerskills);
        Assert.Throws<InvalidCastException>(() => bytes.Deserialize<TeamDataCarrier>());
        Assert.ThrowsAny<Exception>(() => bytes[..^4].Deserialize<TarlonsPlayerSkillInfo>());
    }
}
