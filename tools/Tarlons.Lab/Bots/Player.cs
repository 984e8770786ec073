namespace Tarlons.Lab;

/// <summary>What the roles of one bot share.</summary>
internal sealed record Seat(GroundController Ground, Hand Hand, Random Random, float Skill, bool ByKeys);

/// <summary>One of a bot's roles in a match.</summary>
internal abstract class Player(Seat seat)
{
    protected GroundController Ground => seat.Ground;
    protected Hand Hand => seat.Hand;
    protected Random Random => seat.Random;
    protected float Skill => seat.Skill;
    protected bool ByKeys => seat.ByKeys;

    /// <summary>A point of the window that no control covers.</summary>
    protected static Vector2 OpenGround => Screen.Size * new Vector2(0.45f, 0.55f);

    /// <summary>Makes at most one gesture; called in every frame in which the hand is free.</summary>
    public abstract void Act();

    protected static Vector2 MiddleOf(Node control) => Box.Of(control).ScreenRect.Centre;

    protected bool Chance(float share) => Random.NextSingle() < share;

    protected float Between(float low, float high) => float.Lerp(low, high, Random.NextSingle());

    /// <summary>An error either way: up to <paramref name="worst"/> with no skill, none with full skill.</summary>
    protected float Slip(float worst) => (Random.NextSingle() - Random.NextSingle()) * worst * (1 - Skill);

    /// <summary>Clicks a control, or presses the key that it shows; false when it cannot be pressed now.</summary>
    protected bool Use(string control)
    {
        if (!ByKeys)
            return Hand.TryClick(control);
        if (Hand.Find(control) is null)
            return false;
        Hand.Press(Hand.KeyShownOn(control) ?? throw new LabFailure($"No key is shown on \"{control}\""));
        return true;
    }

    protected void Tap(Key key, Vector2 point)
    {
        if (ByKeys)
            Hand.Press(key);
        else
            Hand.ClickAt(point);
    }
}
