using System.Text.Json.Nodes;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>Carries a form and an Authorization header to a server, and returns the reply's text.</summary>
public delegate string Wire(string form, string? authorization);

/// <summary>A signed-in guest who sends the forms that the game sends.</summary>
public sealed class Player
{
    private readonly ConnectionSettings connection;

    public Player(Wire wire, ConnectionSettings connection, string deviceId)
    {
        (Wire, this.connection) = (wire, connection);
        var login = Parse(wire($"action=rlogin&url=-&bv=21&logintype=gu&deviceid={deviceId}&uid={deviceId}", null));
        (Id, Secret) = (login.Text("userid"), login.Text("us"));
    }

    public Wire Wire { get; set; }
    public string Id { get; }
    public string Secret { get; }
    public string Authorization => ServerApi.BearerPrefix + Secret;

    public JsonNode Details => Do("GetUserDetails");
    public (int Coins, int Tokens) Money =>
        Details is var details ? (details.Int("Coins"), details.Int("Tokens")) : default;

    public static JsonNode Parse(string reply) => JsonNode.Parse(reply)!.AsObject().First().Value!;

    public JsonNode Try(string action, string fields = "") =>
        Parse(Wire($"action={action}&uid={Id}&bv=21&platform=standalone&{fields}", Authorization));

    /// <summary>Sends an action that must succeed.</summary>
    public JsonNode Do(string action, string fields = "")
    {
        var reply = Try(action, fields);
        Assert.True(reply.Status == 1, $"{action}: {reply.ToJsonString()}");
        return reply;
    }

    public JsonNode Cricketer(int pid) => Details["Squad"]!["team"]!["PlayerDetails"]!["player"]![pid - 1]!;

    /// <summary>A ranked two-over match in the first room, except where <paramref name="terms"/> says otherwise.</summary>
    public static string MatchForm(Player opponent, string room, string terms = "") =>
        With($"roomid={room}&uidopp={opponent.Id}&ur=1&or=1&urvc=0&orvc=0&uem=1&oem=1&overs=2&uwc=0&owc=0", terms);

    public const int Lost = 0;
    public const int Won = 1;
    public const int Tied = 2;

    public static string ResultForm(string match, int result = Won) =>
        $"matchid={match}&result={result}&matchtext=BY 12 RUNS";

    public static string StatsForm(string match, string figures = "") =>
        With(
            $"matchid={match}&runs=31&fours=3&sixes=2&fifties=0&wicket=2&hattrick=0&maiden=0&extras=1"
                + "&BatsmanStats=1|1|25|0|25,00|25|1|1|*2|1|5|0|5,00|5|1|0|&BowlerStats=9|1|2|9|6|4,50|9,00|2|9"
                + "&BattingBoost=1&BowlingBoost=0&FieldingBoost=0",
            figures
        );

    public string EarningsForm(string match, int coins, int tokens)
    {
        AES.AesEncryptor Cipher(string iv) => new(connection.AESKey, iv, AES.BitType.OneTwentyEight, true);
        string token = Cipher(connection.DefaultIV).Decrypt(Do("GetEncryptionToken").Text("token"));
        var cipher = Cipher(AES.Utility.Base64Encode(token));
        return $"matchid={match}&coinWinnings={coins}&tokenWinnings={tokens}"
            + $"&coinWinningsEncrypted={cipher.Encrypt($"{coins}")}&tokenWinningsEncrypted={cipher.Encrypt($"{tokens}")}";
    }

    public static string TeamForm(string changes = "") =>
        With(
            "TeamName=Kings XI&TeamAbbr=KXI&TeamDesign=3&TeamDesignColor=1|2|3|255*4|5|6|255*7|8|9|255&puc=0.25&suc=0.01&ppc=2&spc=9&changetype=0",
            changes
        );

    /// <summary>A form with some of its fields replaced.</summary>
    public static string With(string form, string changes) =>
        string.Join(
            '&',
            $"{changes}&{form}"
                .Split('&', StringSplitOptions.RemoveEmptyEntries)
                .DistinctBy(field => field.Split('=')[0])
        );
}

public static class Replies
{
    extension(JsonNode node)
    {
        public int Status => node.Int("status");

        public string Text(string name) => node[name]!.ToString();

        public int Int(string name) => int.Parse(node.Text(name));

        /// <summary>Several members joined by spaces, for comparing in one go.</summary>
        public string Texts(params string[] names) => string.Join(' ', names.Select(name => node.Text(name)));
    }
}
