using System.Text;

namespace Tarlons.Game.Tests;

/// <summary>
/// A server that goes away while the player is on a page leaves the log one line for each kind of request that failed,
/// naming where it was sent, however often the page tries again, until the server answers once more.
/// </summary>
public sealed class ServerFailureLogTests() : InAWorld(new Line())
{
    private static Line TheLine => (Line)World.Current.Ports.Http!;

    [Fact]
    public void Each_kind_of_failed_request_is_logged_once_a_spell_with_the_address_it_tried()
    {
        CONTROLLER.AESKey = "settled";
        (HVWebRequest.instance, AdIntegrate.instance) = (null!, null!);
        SceneServices.Add<HVWebRequest>();
        SceneServices.Add<AdIntegrate>();
        int LinesFor(string action) =>
            Logged.Count(entry =>
                entry.Level == LogLevel.Warning
                && entry.Message.StartsWith(action + ":")
                && entry.Message.Contains(HVWebRequest.Server.BaseUrl)
            );
        void Ask(string action, int times)
        {
            for (var time = 0; time < times; time++)
            {
                var call = new ServerCall(action).Send();
                Run(1);
                Assert.True(call.IsDone, $"{action} never ended");
            }
        }
        try
        {
            Run(5);
            Ask("leaderboard", 1);
            Assert.Equal(0, LinesFor("leaderboard"));

            TheLine.IsGone = true;
            Ask("leaderboard", 3);
            Ask("GetStats", 2);
            Run(15);
            Assert.False(HVWebRequest.instance.IsServerReachable);
            Ask("leaderboard", 2);
            Ask("GetNews", 2);
            Assert.Equal((1, 1, 1), (LinesFor("leaderboard"), LinesFor("GetStats"), LinesFor("GetNews")));

            TheLine.IsGone = false;
            Run(5);
            Ask("leaderboard", 1);
            TheLine.IsGone = true;
            Ask("leaderboard", 2);
            Assert.Equal((2, 1), (LinesFor("leaderboard"), LinesFor("GetStats")));
        }
        finally
        {
            CONTROLLER.AESKey = "";
        }
    }

    /// <summary>Answers every request at once, or, once the server is gone, refuses every connection.</summary>
    private sealed class Line : IHttpPort
    {
        private static readonly byte[] Reply = Encoding.UTF8.GetBytes("""{"reply":{"status":1}}""");

        public volatile bool IsGone;

        public void Send(HttpRequest request, Action connected, Action<HttpResult> complete) =>
            complete(IsGone ? new(HttpOutcome.NotConnected, 0, []) : new(HttpOutcome.Answered, 200, Reply));
    }
}
