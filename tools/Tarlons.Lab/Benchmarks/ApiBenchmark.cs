using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Tarlons.Realtime;
using Tarlons.Rules;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// Pairs of users who play match after match, and visit the menus between them, against the server program on loopback.
/// Each match is in a room of its own, which both enter and show their cards in before it is registered.
/// </summary>
public sealed class ApiBenchmark : Benchmark
{
    // Long enough for the server to have compiled its busy code in full, also on a machine that is not idle.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public override string Name => "api";

    /// <summary>Users who play at once, in pairs.</summary>
    public int Clients { get; set; } = 64;

    public override object Measure()
    {
        var folder = Directory.CreateTempSubdirectory("tarlons-bench");
        try
        {
            return Task.Run(() => Run(Path.Combine(folder.FullName, "careers.db"), Clients)).Result;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<object> Run(string database, int clients)
    {
        // Enough for any number of matches and boosts, so that a user who loses often is never refused for his coins.
        using var server = new ServerProcess([
            "--Database",
            database,
            "--Welcome:Coins",
            "1000000",
            "--Welcome:Tokens",
            "1000000",
            // Every user signs up from the one loopback address, and reads from it, as a crowd of households would.
            "--FairPlay:AccountsPerAddressPerHour",
            "1000",
            "--Http:ReadersPerAddress",
            $"{int.MaxValue}",
            // The same pairs play each other all along, from that one address, and in moments, which the fair play
            // rules would hold to matches played for nothing, rating that never moves and figures that count for no
            // ball: every match settles as a counted one between strangers does, by the same queries, fees and all.
            "--FairPlay:CountedMatchesPerPairPerDay",
            $"{int.MaxValue}",
            "--FairPlay:RankedMatchesElsewhereToCount",
            "0",
            "--FairPlay:ShortestBall",
            "00:00:00.0001",
            "--Matches:MatchesPerHour",
            $"{int.MaxValue}",
        ]);
        using var http = new HttpClient { BaseAddress = server.Address };
        var users = await Task.WhenAll(
            Enumerable.Range(0, clients).Select(number => User.LogIn(http, number, server.RoomPort))
        );

        await Play(users, WarmUp);
        Array.ForEach(users, user => user.Clear());
        var cpuBefore = server.ProcessorTime;
        var took = await Play(users, Measured);
        var cpu = server.ProcessorTime - cpuBefore;

        var waits = users.SelectMany(user => user.Waits).Order().ToList();
        Array.ForEach(users, user => user.Dispose());
        return new
        {
            Clients = clients,
            PerSecond = (int)(waits.Count / took.TotalSeconds),
            P50Ms = Math.Round(waits[waits.Count / 2].TotalMilliseconds, 1),
            P99Ms = Math.Round(waits[waits.Count * 99 / 100].TotalMilliseconds, 1),
            Errors = users.Sum(user => user.Errors),
            // What the server said the measured matches count for, so that a bench of matches for nothing is seen as one.
            Matches = users.Sum(user => user.Won),
            CountedShare = Math.Round(
                (double)users.Sum(user => user.WonCounted) / Math.Max(1, users.Sum(user => user.Won)),
                3
            ),
            RatedShare = Math.Round(
                (double)users.Sum(user => user.WonRated) / Math.Max(1, users.Sum(user => user.Won)),
                3
            ),
            // The server's own processor time, whatever else the machine is doing meanwhile.
            ServerCpuMsPerAction = Math.Round(cpu.TotalMilliseconds / waits.Count, 3),
            ServerCores = Math.Round(cpu / took, 2),
            // Whatever else kept the machine busy meanwhile, by the system's count over the last minute.
            MachineLoad = LoadAverage(),
            MachineCores = Environment.ProcessorCount,
        };
    }

    /// <summary>The machine's load average over the last minute, where the system tells it.</summary>
    private static double? LoadAverage() =>
        File.Exists("/proc/loadavg")
        && double.TryParse(
            File.ReadAllText("/proc/loadavg").Split(' ')[0],
            System.Globalization.CultureInfo.InvariantCulture,
            out double load
        )
            ? load
            : null;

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
        string room = $"{Guid.NewGuid()}";
        await winner.Enter(room);
        await loser.Enter(room);
        await Task.WhenAll(winner.ShowCard(loser), loser.ShowCard(winner));
        var started = await winner.Send("TarlonsMatch", $"roomid={room}&uidopp={loser.Id}&{Terms}");
        string match = $"matchid={started.GetProperty("matchid")}";
        var results = await Task.WhenAll(
            winner.Send("TarlonsResult", $"{match}&result=1&matchtext=BY+12+RUNS"),
            loser.Send("TarlonsResult", $"{match}&result=0&matchtext=BY+12+RUNS")
        );
        winner.Count(results[0]);
        await Task.WhenAll(
            winner.Send("UpdateMatchStats", $"{match}&{Figures}"),
            loser.Send("UpdateMatchStats", $"{match}&{Figures}")
        );
        await Task.WhenAll(winner.LeaveRoom(), loser.LeaveRoom());
    }

    private sealed class User(HttpClient http) : IRoomListener, IDisposable
    {
        private static readonly Realm Realm = new("bench", "21", "local");
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

        private string secret = "none";
        private RoomClient rooms = null!;
        private int cardsSeen;
        private string trouble = "";

        public string Id { get; private set; } = "";
        public List<TimeSpan> Waits { get; } = [];
        public int Errors { get; private set; }

        /// <summary>The matches that this user won, and of those the ones that counted and that moved his rating.</summary>
        public int Won { get; private set; }
        public int WonCounted { get; private set; }
        public int WonRated { get; private set; }

        public void Count(JsonElement result)
        {
            Won++;
            WonCounted += result.TryGetProperty("counted", out var counted) && counted.GetInt32() == 1 ? 1 : 0;
            WonRated += result.TryGetProperty("rated", out var rated) && rated.GetInt32() == 1 ? 1 : 0;
        }

        public void Clear()
        {
            Waits.Clear();
            (Won, WonCounted, WonRated) = (0, 0, 0);
        }

        public static async Task<User> LogIn(HttpClient http, int number, int roomPort)
        {
            var user = new User(http) { Id = $"bench-device-{number}" };
            var reply = await user.Send("rlogin", "logintype=gu");
            (user.Id, user.secret) = (reply.GetProperty("userid").ToString(), reply.GetProperty("us").ToString());
            user.rooms = new RoomClient(new UdpTransport("127.0.0.1", roomPort), user)
            {
                Pass = (await user.Send("GetUserDetails")).GetProperty("roompass").ToString(),
            };
            await user.Connected();
            user.Errors = 0;
            return user;
        }

        public async Task Enter(string room)
        {
            await Connected();
            rooms.JoinOrCreateRoom(
                room,
                new RoomOptions
                {
                    MaxMembers = 2,
                    Properties = { ["C2"] = 0 },
                    LobbyKeys = ["C2"],
                },
                RoomLobby.Sql("Tier1")
            );
            await Until(() => rooms.InRoom);
        }

        /// <summary>Shows this user's card, and waits for the other's.</summary>
        public async Task ShowCard(User other)
        {
            int seen = cardsSeen;
            await Until(() => rooms.CurrentRoom?.MemberCount == 2);
            object[] card =
            [
                "Bench",
                "1|2|3|255",
                "3",
                1000,
                "",
                "bench",
                "gu",
                1,
                0,
                0,
                Id,
                0.5f,
                0.5f,
                0.5f,
                1,
                false,
            ];
            rooms.Call("SendMyDetailsToOpponent", CallTarget.Others, card);
            await Until(() => cardsSeen > seen);
        }

        public async Task LeaveRoom()
        {
            rooms.LeaveRoom();
            await Until(() => rooms.State == ClientState.AtMaster);
        }

        public void OnCall(RemoteCall call) => cardsSeen++;

        public void OnCreateRoomFailed(RoomFailure code, string message) => trouble = $"{code}: {message}";

        public void OnJoinRoomFailed(RoomFailure code, string message) => trouble = $"{code}: {message}";

        public void OnDisconnected(DisconnectCause cause) => trouble = $"disconnected: {cause}";

        /// <summary>A connection that a busy machine let time out is made again, as the game would.</summary>
        private async Task Connected()
        {
            for (int tries = 0; rooms.State != ClientState.AtMaster; tries++)
            {
                if (tries == 3)
                    throw new LabFailure("The room service did not let a user in.");
                rooms.Connect(Realm);
                await Until(() => rooms.State is ClientState.AtMaster or ClientState.Disconnected);
            }
        }

        public void OnHandlerFailed(Exception error) => Errors++;

        public void Dispose() => rooms.Disconnect();

        private async Task Until(Func<bool> condition)
        {
            var watch = Stopwatch.StartNew();
            for (rooms.Pump(); !condition(); rooms.Pump())
            {
                if (watch.Elapsed > Patience)
                    throw new LabFailure($"The room service did not answer in time ({rooms.State}; {trouble}).");
                await Task.Delay(1);
            }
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
