namespace Tarlons.Lab.Tests;

public sealed class LiveBallTests
{
    private static readonly SeenBall Single = new(Call.Fair, 1, OffTheBat: true);

    // Each step is a device and what it does: "+" runs in to the ball, "*" makes the striker's record of it, "=" has
    // received that record. A and B played the ball from its start; C fell behind.
    [Theory]
    [InlineData("heard by the partner", "A+ B+ A* B=", true)]
    [InlineData("heard only by the striker's own device", "A+ B+ A* A=", false)]
    [InlineData("a late device runs in after the record was made", "A+ B+ A* C+ B=", true)]
    [InlineData("a late device runs in before the record was made", "A+ B+ C+ A* C=", true)]
    [InlineData("bowled again before anybody had the record", "A+ B+ A* B+ B=", false)]
    [InlineData("bowled again, and its own record heard", "A+ B+ A* B+ A+ A* B=", true)]
    public void The_strikers_record_is_booked_once_another_device_has_it(string how, string steps, bool booked)
    {
        var ball = new LiveBall<char>();
        var received = new HashSet<char>();
        (SeenBall, char)? book = null;
        foreach (var step in steps.Split(' '))
        {
            var (device, act) = (step[0], step[1]);
            if (act == '+')
                ball.Begin(device);
            else if (act == '*')
                ball.Record(Single, "1|1|1", device);
            else
                received.Add(device);
            book ??= ball.Booked("ABC", device => received.Contains(device) ? "1|1|1" : null);
        }

        Assert.True((book == (Single, 'A')) == booked, $"{how}: {book}");
        Assert.Equal(!booked, ball.IsLive);
    }
}
