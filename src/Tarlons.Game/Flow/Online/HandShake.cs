namespace Tarlons.Game;

/// <summary>How devices wait for one another: each says where it is, again and again, until the room agrees.</summary>
internal static class HandShake
{
    /// <summary>Four seats are given longer than two players.</summary>
    public const float SecondsForSeats = 1;

    /// <summary>
    /// Announces once in each round of real seconds, and goes on at the end of the round in which there was agreement.
    /// It looks in every frame: a quicker device may have moved on, and taken its word back, before the round is over.
    /// </summary>
    public static Routine Repeat(Action announce, Func<bool> agreed, float seconds, Action then)
    {
        var hasAgreed = false;
        while (!hasAgreed)
        {
            announce();
            for (var end = Clock.RealTime + seconds; Clock.RealTime < end; hasAgreed = hasAgreed || agreed())
                yield return Wait.Frame;
        }
        then();
    }
}
