namespace Tarlons.Game.Tests;

/// <summary>
/// The game counts itself offline after ten seconds in which its server went unanswered, which forfeits a match. A
/// minimised game asks nothing, so its time minimised is nobody's silence: being away has rules of its own.
/// </summary>
public sealed class ServerReachTests() : InAWorld(new Line())
{
    private static Line TheLine => (Line)World.Current.Ports.Http!;

    // Seconds: how long the line is cut, how long after the cut the window is minimised (a negative: before the cut
    // ends), for how long, and how long the line stays cut after the window comes back.
    [Theory]
    [InlineData("a short cut", 7.7, 0, 0, 0, true)]
    [InlineData("a short cut, then minimised before a look found the line back", 7.7, 0.15, 22, 0, true)]
    [InlineData("minimised through the end of a short cut", 7.7, -3, 22, 0, true)]
    [InlineData("a long cut", 25, 0, 0, 0, false)]
    [InlineData("a cut that runs on long after a spell minimised", 7.7, -3, 22, 10, false)]
    public void The_server_counts_as_silent_only_while_the_game_could_ask_it(
        string how,
        double cutSeconds,
        double minimisedAfterCut,
        double minimisedSeconds,
        double cutAfterReturn,
        bool staysOnline
    )
    {
        CONTROLLER.AESKey = "settled";
        HVWebRequest.instance = null!;
        var client = SceneServices.Add<HVWebRequest>();
        var wentOffline = false;
        void Watch(double seconds)
        {
            for (var step = 0; step < seconds * 60; step++)
            {
                World.Step();
                wentOffline |= !client.IsServerReachable;
            }
        }
        try
        {
            Watch(5);
            TheLine.IsCut = true;
            var minimised = minimisedSeconds > 0;
            if (minimised && minimisedAfterCut < 0)
            {
                Watch(cutSeconds + minimisedAfterCut);
                World.SetPaused(true);
                Watch(-minimisedAfterCut);
                TheLine.IsCut = false;
                Watch(minimisedSeconds + minimisedAfterCut);
            }
            else
            {
                Watch(cutSeconds);
                TheLine.IsCut = false;
                Watch(minimisedAfterCut);
                World.SetPaused(minimised);
                Watch(minimisedSeconds);
            }
            TheLine.IsCut = cutAfterReturn > 0;
            World.SetPaused(false);
            Watch(cutAfterReturn);
            TheLine.IsCut = false;
            Watch(10);

            Assert.True(staysOnline != wentOffline, $"{how}: {(wentOffline ? "went" : "never went")} offline");
            Assert.True(client.IsServerReachable, $"{how}: still offline with the line back");
        }
        finally
        {
            CONTROLLER.AESKey = "";
        }
    }

    /// <summary>Answers at once, or, while cut, connects nothing: a look then runs out its time.</summary>
    private sealed class Line : IHttpPort
    {
        public volatile bool IsCut;

        public void Send(HttpRequest request, Action connected, Action<HttpResult> complete)
        {
            if (!IsCut)
                complete(new(HttpOutcome.Answered, 200, []));
        }
    }
}
