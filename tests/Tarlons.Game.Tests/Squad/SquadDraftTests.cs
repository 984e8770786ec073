/*
 * Tries swaps on a SquadDraft and reads the two texts that it prepares for sending: changed
 * players with their roles, and the net exchange of men.
 */
namespace Tarlons.Game.Tests;

public class SquadDraftTests
{
    private const int BenchBatsman = 11;
    private const int BenchBowler = 12;

    /// <summary>
    /// Each change reads id, name, captain, keeper and number. Batsman 11 takes both roles from man
    /// 2. Bowler 12 takes only the captaincy, and the gloves go to man 0, a batsman still in the
    /// side.
    /// </summary>
    [Theory]
    [InlineData(BenchBatsman, "2|P2|0|0|2*11|P11|1|1|11")]
    [InlineData(BenchBowler, "0|P0|0|1|0*2|P2|0|0|2*12|P12|1|0|12")]
    public void ALeaversRolesAreHandedOn(int entering, string changes)
    {
        var draft = Squad(batsmen: 5, leader: 2);
        Assert.True(draft.TrySwap(2, entering));
        Assert.Equal((changes, $"{entering}*2"), (draft.PlayerChanges, draft.FinalSquadSwaps));
    }

    [Fact]
    public void TheOnlyBatsmanCannotLeaveHisGlovesToABowler()
    {
        var draft = Squad(batsmen: 1, leader: 0);
        // No batsman would be left to keep wicket, so the swap is refused and the draft stays as
        // it was.
        Assert.False(draft.TrySwap(0, BenchBowler));
        Assert.Equal(("", "*"), (draft.PlayerChanges, draft.FinalSquadSwaps));
    }

    [Fact]
    public void OnlyTheNetEffectOfSwapsIsSent()
    {
        var draft = Squad(batsmen: 5, leader: 0);
        draft.TrySwap(3, BenchBatsman);
        draft.TrySwap(3, BenchBowler);
        Assert.Equal("12*3", draft.FinalSquadSwaps);
        // The arguments are places, not ids. After two swaps man 3 sits at place 11, so this
        // brings him back and nothing remains to send.
        draft.TrySwap(3, BenchBatsman);
        Assert.Equal("*", draft.FinalSquadSwaps);
    }

    /// <summary>
    /// Whoever is not a batsman bowls: 4 batsmen leave 7 bowlers, while 3 leave 8, which is one too
    /// many.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void AnElevenHasFiveToSevenBowlers(int batsmen, bool isValid) =>
        Assert.Equal(isValid, Squad(batsmen, leader: 0).IsValid);

    // The leader is both captain and keeper. A player's place is his id and his number.
    private static SquadDraft Squad(int batsmen, int leader) =>
        new([
            .. Enumerable
                .Range(0, BenchBowler + 1)
                .Select(pid => new EditedSquadListInfoClass
                {
                    pid = pid,
                    PlayerName = $"P{pid}",
                    JerseyNo = $"{pid}",
                    PlayerType = pid < batsmen || pid == BenchBatsman ? "RightBatsman" : "Bowler",
                    IsCaptain = pid == leader,
                    IsWicketkeeper = pid == leader,
                }),
        ]);
}
