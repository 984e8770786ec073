/*
 * Checks which event names PremiumLobby.StartEvents gives for the start of a hosted match, and
 * that another mode gives none.
 */
namespace Tarlons.Game.Tests;

public sealed class HostedStartTests
{
    /// <summary>
    /// In the gold rows the last number is two less than the members: 5 give 3 and 2 give 0. The
    /// silver rows turn on the training instead.
    /// </summary>
    [Theory]
    [InlineData(EsportsMode.gold, 10, true, 5, "ESports_Gld_Start", "ESports_Gld_def_10_3Start")]
    [InlineData(EsportsMode.gold, 2, false, 2, "ESports_Gld_Start", "ESports_Gld_def_2_0Start")]
    [InlineData(EsportsMode.silver, 5, true, 3, "ESports_Svr_Start", "ESports_svr_def_5_Start")]
    [InlineData(EsportsMode.silver, 10, false, 4, "ESports_Svr_Start", "ESports_svr_usr_10_Start")]
    public void AStartIsLoggedByTierAndShape(
        EsportsMode tier,
        int overs,
        bool defaultTraining,
        int members,
        params string[] events
    ) => Assert.Equal(events, PremiumLobby.StartEvents(tier, overs, defaultTraining, members));

    [Fact]
    public void OtherRoomsLogNoHostedStart() => Assert.Empty(PremiumLobby.StartEvents(EsportsMode.TwoVTwo, 2, true, 4));
}
