namespace Tarlons.Lab.Tests;

public sealed class HandTests
{
    private static readonly Vector2 Somewhere = new(100, 100);

    // A second press of a button that is still down is one the game never sees, and the click after it is lost.
    [Theory]
    [InlineData("pointer")]
    [InlineData("key")]
    public void A_button_that_was_never_let_go_fails_its_next_press(string button)
    {
        var hand = new Hand(new World(new()), "Ben");
        Action press = button == "pointer" ? () => hand.PressAt(Somewhere) : () => hand.Hold(Key.Left);
        press();
        press();
        hand.Step();

        var failure = Assert.Throws<LabFailure>(hand.Step);
        Assert.Contains("Ben's hand pressed", failure.Message);
    }

    [Fact]
    public void Letting_go_of_all_lifts_whatever_is_held_so_that_the_next_press_counts()
    {
        var hand = new Hand(new World(new()), "Ben");
        hand.PressAt(Somewhere);
        hand.Hold(Key.Left, Key.S);
        hand.LetGoOfAll();
        hand.ClickAt(Somewhere);
        hand.Hold(Key.Left);
        while (!hand.IsIdle)
            hand.Step();
    }
}
