namespace Tarlons.Lab;

/// <summary>Plays a device as a person does. It may read the game's state to decide, but acts only through its <see cref="Hand"/>.</summary>
public abstract class Bot
{
    private float restsUntil;

    protected Hand Hand { get; private set; } = null!;

    /// <summary>The bot's own, so that its choices do not disturb the game's.</summary>
    protected Random Random { get; private set; } = null!;

    public void Sit(Hand hand, Random random) => (Hand, Random) = (hand, random);

    /// <summary>Called in the device's world before each of its frames.</summary>
    public void Step()
    {
        if (Hand.IsIdle && Clock.RealTime >= restsUntil)
            Act();
    }

    /// <summary>Decides what to do next; called whenever the hand is free.</summary>
    protected abstract void Act();

    protected void Rest(float realSeconds) => restsUntil = Clock.RealTime + realSeconds;
}
