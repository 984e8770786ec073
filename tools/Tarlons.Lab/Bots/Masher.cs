namespace Tarlons.Lab;

/// <summary>
/// Bowls as a hurried player does: the toss's first answer, the page's main button, the meters and the skip, pressed
/// in turn over and over whatever the screen shows. He stops each meter early, and skips every replay he is offered.
/// </summary>
internal sealed class Masher(Seat seat) : Player(seat)
{
    /// <summary>Real seconds between one round of the keys and the next.</summary>
    private const float Pause = 0.1f;

    private static readonly Key[] Keys = [Key.Digit1, Key.Enter, Key.Space, Key.S];

    private int next;
    private float roundAt;

    /// <summary>One key at a time, so that he stops as soon as he sees the match is over.</summary>
    public override void Act()
    {
        if (!GroundController.IsBowlingDevice || Clock.RealTime < roundAt)
            return;
        Hand.Press(Keys[next]);
        next = (next + 1) % Keys.Length;
        if (next == 0)
            roundAt = Clock.RealTime + Pause;
    }
}
