using System.Net;
using System.Text.Json.Nodes;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>One person with many accounts, or two who agree, trying to make coins and rating out of play that never was.</summary>
public class FarmTests : Club
{
    /// <summary>The welcome of a new account is worth having, so one address may make only so many in an hour.</summary>
    [Fact]
    public void OneAddressMakesItsHoursAccountsAndNoMore()
    {
        JsonNode Reply(string address, string device) =>
            Player.Parse(
                Server
                    .Handle(
                        "POST",
                        $"http://club{ServerApi.ActionPath}",
                        $"action=rlogin&url=-&bv=21&logintype=gu&deviceid={device}&uid={device}",
                        from: IPAddress.Parse(address)
                    )
                    .Text
            );
        int LogIn(string address, string device) => Reply(address, device).Status;

        // Ann and Bob joined from this machine; the other eight of its hour come from it too, one of them over IPv6.
        int[] made =
        [
            .. Enumerable.Range(0, 8).Select(n => LogIn(n == 0 ? "::ffff:127.0.0.1" : "127.0.0.1", $"device-{n}")),
        ];
        Assert.Equal(Enumerable.Repeat(2, 8), made);
        Assert.Equal(5, LogIn("127.0.0.1", "device-one-too-many"));
        Assert.Equal(Ann.Id, Reply("127.0.0.1", "device-ann").Text("userid"));

        // Over IPv6 a household has a network of its own.
        Assert.Equal(
            [.. Enumerable.Repeat(2, 10), 5],
            Enumerable.Range(0, 11).Select(n => LogIn($"2001:db8:1:1::{n + 1:x}", $"device-v6-{n}"))
        );
        Assert.Equal(2, LogIn("2001:db8:1:2::1", "device-next-door"));

        Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(2, LogIn("127.0.0.1", "device-an-hour-later"));
    }
}
