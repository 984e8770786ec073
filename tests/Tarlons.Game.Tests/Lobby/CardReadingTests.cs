/*
 * Checks how the details of another player are cleaned before they are shown. Text goes through
 * CardReading.Read for a card and ReadListed for a room's member, and both must give the same name
 * and team. A refused value is replaced by a fixed unknown one, or by null for a rating.
 */
namespace Tarlons.Game.Tests;

public sealed class CardReadingTests
{
    public static TheoryData<string, string, string, string> Cards =>
        new()
        {
            { "Asha", "Mumbai Mavericks", "Asha", "Mumbai Mavericks" },
            { "Ελένη_07", "Ölstadt O'Neills", "Ελένη_07", "Ölstadt O'Neills" },
            { "QTXTarlons", "QTXTARLONS XI", CardReading.UnknownName, "QTXTARLONS XI" },
            { "QTХТаrlоns", "QTXTARLONS", CardReading.UnknownName, CardReading.UnknownTeam },
            { "Asha\u202E", "\u202Esnommahk", CardReading.UnknownName, CardReading.UnknownTeam },
            { " Asha", "Mumbai<b>", CardReading.UnknownName, CardReading.UnknownTeam },
            { "Ash", new string('M', 60_000), CardReading.UnknownName, CardReading.UnknownTeam },
            { "AshaAshaAshaAsha1", "Team", CardReading.UnknownName, CardReading.UnknownTeam },
        };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_shows_only_a_name_and_team_that_the_server_would_give(
        string name,
        string team,
        string shownName,
        string shownTeam
    )
    {
        var card = CardReading.Read(new(team, "", "", 1200, name, "", "gu", "7"));
        Assert.Equal((shownName, shownTeam, 1200), (card.UserName, card.TeamName, card.SkillRate));
        // The host's list of a hosted room's members is read alike.
        var listed = CardReading.ReadListed(new TarlonsDataCarrierSpecJoinedRoom(name, team, 2, "red", "3"));
        Assert.Equal((shownName, shownTeam, 2), (listed.userName, listed.TeamName, listed.specType));
    }

    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(99_999, 99_999)]
    [InlineData(777, null)]
    [InlineData(-5, null)]
    [InlineData(100_000, null)]
    [InlineData(int.MaxValue, null)]
    public void A_rating_that_no_account_can_hold_is_not_shown(int sent, int? shown)
    {
        // 777 gives null here, yet sums still need a number, so RatingToReckon gives Rating.Floor.
        Assert.Equal(shown, CardReading.Rating(sent));
        Assert.Equal(shown ?? Rating.Floor, CardReading.RatingToReckon(sent));
    }
}
