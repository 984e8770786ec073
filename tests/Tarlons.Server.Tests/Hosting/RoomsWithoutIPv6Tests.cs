namespace Tarlons.Server.Tests;

/// <summary>
/// Many containers give the loopback no IPv6 address. There the rooms of careers named by a host's name, as an operator
/// writes localhost, listen over IPv4 alone and the log says so, where the server would not start; an IPv6 address that
/// the operator wrote is still refused, loudly. Each server has a network of its own, so the ports are free.
/// </summary>
public sealed class RoomsWithoutIPv6Tests : OnADatabaseFile
{
    private const string IPv4Alone = "The rooms listen over IPv4 alone";

    [FactNeedingUserNamespaces]
    public void Careers_at_localhost_have_their_rooms_on_the_IPv4_loopback()
    {
        using var server = new ServerProgram(
            Path,
            settings: ["--Urls", "http://localhost:27480", "--RoomPort", "27481"],
            withoutIPv6Loopback: true
        );

        Assert.Equal(27481, server.RoomPort);
        Assert.All(server.ListeningOn(27481), address => Assert.Equal("127.0.0.1", address));
        Assert.NotEmpty(server.ListeningOn(27481));
        Assert.Single(server.Output.Split('\n'), line => line.Contains(IPv4Alone, StringComparison.Ordinal));
    }

    [FactNeedingUserNamespaces]
    public void The_IPv6_loopback_that_the_operator_wrote_must_be_listened_on()
    {
        var failed = Assert.Throws<InvalidOperationException>(() =>
            new ServerProgram(
                Path,
                settings: ["--Urls", "http://[::1]:27480", "--RoomPort", "27481"],
                withoutIPv6Loopback: true
            )
        );

        Assert.Contains("The room service cannot listen on UDP [::1]:27481.", failed.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(IPv4Alone, failed.Message, StringComparison.Ordinal);
    }
}
