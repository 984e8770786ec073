using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Tarlons.Rules;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// Pairs of users who play match after match, and visit the menus between them, against the server program on loopback.
/// </summary>
public sealed class ApiBenchmark : Benchmark
{
    private const int Clients = 64;

    // Long enough for the server to have compiled its busy code in full, also on a machine that is not idle.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public override string Name => "api";

    public override object Measure()
    {
        var folder = Directory.CreateTempSubdirectory("tarlons-bench");
        try
        {
            return Task.Run(() => Run(Path.Combine(folder.FullName, "careers.db"))).Result;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<object> Run(string database)
    {
        using var server = new ServerProcess("--Database", database, "--Welcome:Tokens", "1000000");
        using var http = new HttpClient { BaseAddress = server.Address };
        var users = await Task.WhenAll(Enumerable.Range(0, Clients).Select(number => User.LogIn(http, number)));

        await Play(users, WarmUp);
        Array.ForEach(users, user => user.Waits.Clear());
        var took = await Play(users, Measured);

        var waits = users.SelectMany(user => user.Waits).Order().ToList();
        return new
        {
            PerSecond = (int)(waits.Count / took.TotalSeconds),
            P99Ms = Math.Round(waits[waits.Count * 99 / 100].TotalMilliseconds, 1),
            Errors = users.Sum(user => user.Errors),
        };
    }

    private static async Task<TimeSpan> Play(User[] users, TimeSpan duration)
    {
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(
            users
                .Chunk(2)
                .Select(async pair =>
                {
                    while (watch.Elapsed < duration)
                    {
                        await Task.WhenAll(pair.Select(VisitMenus));
                        await PlayMatch(pair[0], pair[1]);
                        Array.Reverse(pair);
                    }
                })
        );
        return watch.Elapsed;
    }

    private static async Task VisitMenus(User user)
    {
        await user.Send("GetUserDetails");
        await user.Send("InGame", "state=0");
        await user.Send("myNotifications");
        await user.Send("GetProductList");
        await user.Send("BuyBoost", $"productid=batting5&purchase={user.Waits.Count}");
        await user.Send("GetTrainingList");
        await user.Send("leaderboard", "limit=20");
        await user.Send("MatchHistory");
        await user.Send("WagerRoom");
    }

    private static async Task PlayMatch(User winner, User loser)
    {
        const string Terms = "ur=1&or=1&urvc=0&orvc=0&uem=1&oem=1&overs=2&uwc=0&owc=0";
        const string Figures =
            "runs=31&fours=3&sixes=2&fifties=0&wicket=2&hattrick=0&maiden=0&extras=1&BattingBoost=1&BowlingBoost=0&FieldingBoost=0"
            + "&BatsmanStats=1|9|250|0|25.00|25|9|1|&BowlerStats=9|9|20|90|60|4.50|9.00|2|9";

        await Task.WhenAll(
            winner.Send("GetSquad", "req=0", about: loser),
            loser.Send("GetSquad", "req=0", about: winner)
        );
        var started = await winner.Send("TarlonsMatch", $"roomid={Guid.NewGuid()}&uidopp={loser.Id}&{Terms}");
        string match = $"matchid={started.GetProperty("matchid")}";
        await winner.Send("TarlonsResult", $"{match}&result=1&matchtext=BY+12+RUNS");
        await Task.WhenAll(
            winner.Send("UpdateMatchStats", $"{match}&{Figures}"),
            loser.Send("UpdateMatchStats", $"{match}&{Figures}")
        );
    }

    private sealed class User(HttpClient http)
    {
        private string secret = "none";

        public string Id { get; private set; } = "";
        public List<TimeSpan> Waits { get; } = [];
        public int Errors { get; private set; }

        public static async Task<User> LogIn(HttpClient http, int number)
        {
            var user = new User(http) { Id = $"bench-device-{number}" };
            var reply = await user.Send("rlogin", "logintype=gu");
            (user.Id, user.secret, user.Errors) = (
                reply.GetProperty("userid").ToString(),
                reply.GetProperty("us").ToString(),
                0
            );
            return user;
        }

        public async Task<JsonElement> Send(string action, string fields = "", User? about = null)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, ServerApi.ActionPath)
            {
                Content = new StringContent(
                    $"action={action}&uid={(about ?? this).Id}&{fields}",
                    Encoding.UTF8,
                    "application/x-www-form-urlencoded"
                ),
                Headers = { { "Authorization", ServerApi.BearerPrefix + secret } },
            };
            long sent = Stopwatch.GetTimestamp();
            using var response = await http.SendAsync(request);
            Waits.Add(Stopwatch.GetElapsedTime(sent));

            var reply = JsonElement.Parse(await response.Content.ReadAsByteArrayAsync()).GetProperty(action);
            if (reply.GetProperty("status").GetInt32() != 1)
                Errors++;
            return reply;
        }
    }
}
