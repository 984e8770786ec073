/*
 * Checks the two forms in which a hosted match is kept or sent: the text of SavedGoldRoom, split
 * by bars, and the serialized TarlonLobbyMatchInfo. Each must come through a round trip unchanged,
 * and damaged text must give null.
 */
namespace Tarlons.Game.Tests;

public sealed class HostedRecordTests
{
    private const string Saved = "Sunday Cup||5|1|0|1|0|1|2|3|4|5|6|7|8|9|10|0|2|";

    [Fact]
    public void TheSavedFormIsReadAndWrittenBackUnchanged()
    {
        var form = SavedGoldRoom.Parse(Saved)!;

        Assert.Equal(("Sunday Cup", 5, 1), (form.Title, form.Overs, form.HostRole));
        Assert.Equal((false, true, false), (form.ShowsRatings, form.HostSetsSkills, form.SecondFollowsFirst));
        Assert.Equal(Saved, form.ToString());
    }

    /// <summary>
    /// Rows in turn: no text, a record that stops after five fields, 7 as the overs, and a letter
    /// among the numbers.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Sunday Cup||5|1|0|")]
    [InlineData("Sunday Cup||7|1|0|1|0|1|2|3|4|5|6|7|8|9|10|0|2|")]
    [InlineData("Sunday Cup||5|1|0|1|0|x|2|3|4|5|6|7|8|9|10|0|2|")]
    public void AMalformedSavedFormIsIgnored(string text) => Assert.Null(SavedGoldRoom.Parse(text));

    [Fact]
    public void TheMatchRecordReachesTheMembersWhole()
    {
        // The four triples all differ, so a skill read back into a boost's place would show.
        TarlonLobbyMatchInfo sent = new("Cup", 5, new(1, 2, 3), new(4, 5, 6), new(7, 8, 9), new(0, 1, 2), true, true)
        {
            HostID = "17",
        };

        var got = sent.Serialize().Deserialize<TarlonLobbyMatchInfo>()!;

        Assert.Equal(
            (sent.skillP1, sent.boostP1, sent.skillP2, sent.boostP2),
            (got.skillP1, got.boostP1, got.skillP2, got.boostP2)
        );
        Assert.Equal(
            ("Cup", 5, "17", -1, true, true),
            (got.GameTitle, got.overs, got.HostID, got.myscr, got.displayskillRating, got.BoostsAllowed)
        );
    }
}
