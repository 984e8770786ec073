/*
 * Checks the rules of a line-up: how names are shortened and made whole again, how chosen batsmen
 * move up the order, and who may bowl next. Batsmen and bowlers are named by index, and Rota
 * builds an attack from the balls bowled alone.
 */
namespace Tarlons.Game.Tests;

public class LineUpTests
{
    /// <summary>
    /// The display name is cut at 12 characters, while the scoreboard turns the words before the
    /// last into initials. A trailing space leaves an empty last word, hence "A D ".
    /// </summary>
    [Theory]
    [InlineData("ABC DEFG HIJKLMN", "Abc Defg Hij", "A D Hijklmn")]
    [InlineData("aBC  dEF", "Abc Def", "A Def")]
    [InlineData("ABC DEFG ", "Abc Defg ", "A D ")]
    [InlineData("ABCDEFGHIJKLMNOP", "Abcdefghijkl", "Abcdefghijkl")]
    [InlineData("  ", "", "")]
    public void Names_are_capitalised_shortened_and_cut(string name, string display, string scoreboard) =>
        Assert.Equal((display, scoreboard), PlayerNames.Format(name));

    [Theory]
    [InlineData("MILAN HARTWELL", "Milan Hartwe", "MILAN HARTWELL")]
    [InlineData("MILAN HARTWELL", "MILAN HARTWELL", "MILAN HARTWELL")]
    [InlineData("MILAN HARTLEY", "Milan Hartwe", "Milan Hartwe")]
    [InlineData("", "Milan Hartwe", "Milan Hartwe")]
    public void A_cut_name_is_made_whole_only_from_its_own_squad_name(string squadName, string inMatch, string shown) =>
        Assert.Equal(shown, PlayerNames.Whole(new() { WholeName = squadName, PlayerName = inMatch }));

    [Fact]
    public void Chosen_batsmen_move_up_and_the_rest_keep_their_order()
    {
        var order = "abcdefgh".ToCharArray();

        Assert.Equal("fdabcegh", new string(BattingOrder.WithOpeners(order, 5, 3)));
        // This order still starts from a to h, so it also shows that WithOpeners left the array
        // itself unchanged.
        Assert.Equal("abcdhefg", new string(BattingOrder.WithNextBatsman(order, chosen: 7, position: 4)));
        Assert.Equal(order, BattingOrder.WithNextBatsman(order, chosen: 4, position: 4));
    }

    /// <summary>
    /// The last bowler is passed over, and so is one whose quota is full, as with 12 balls in a
    /// match of 10 overs. With every quota full only the last bowler is left out, and a lone bowler
    /// follows himself.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { 6, 0, 0 }, new[] { 1, 2 })]
    [InlineData(10, 2, new[] { 12, 6, 6 }, new[] { 1 })]
    [InlineData(4, 1, new[] { 6, 6, 6 }, new[] { 0, 2 })]
    [InlineData(2, 0, new[] { 6 }, new[] { 0 })]
    public void A_bowler_is_found_even_when_every_quota_is_used(
        int overs,
        int last,
        int[] ballsBowled,
        int[] candidates
    ) => Assert.Equal(candidates, Rota(overs, last, ballsBowled).Candidates());

    [Fact]
    public void A_small_attack_brings_on_the_bowler_with_overs_in_hand()
    {
        const int TwentyOvers = 5;

        // After 90 balls 5 overs remain, and bowler 2 has three of his four in hand; as he cannot
        // bowl two running, he must start now. With 12 balls bowled he has two of the last 4 and
        // can wait.
        Assert.Equal(2, Rota(20, 0, 24, 18, 6, 24, 18).Overdue(TwentyOvers));
        Assert.Null(Rota(20, 0, 24, 18, 12, 24, 18).Overdue(TwentyOvers));
        Assert.Equal(4, Rota(20, -1, 0, 0, 0, 0, 0).Freshest());
        Assert.Null(Rota(2, -1, 0, 0, 0, 0, 0).Freshest());
    }

    /// <summary>
    /// The last bowler is an index into ballsBowled, or -1 when nobody has bowled yet.
    /// </summary>
    private static BowlerRota Rota(int overs, int last, params int[] ballsBowled) =>
        new(Array.ConvertAll(ballsBowled, balls => new BowlerInfo { BallsBowled = balls }), overs, last);
}
