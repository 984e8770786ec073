using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Tarlons.Server.Tests;

public sealed class SharedPortTests
{
    /// <summary>
    /// A port that the system picks is free only while it is held, so another program, such as a test opening its
    /// lines, may take it between the pick and the transports' opening on it: the transports then open on another.
    /// </summary>
    [Fact]
    public void Transports_told_to_take_any_port_take_another_when_a_program_takes_theirs_first()
    {
        using var other = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        var made = new List<LiteNetManager>();
        // As the second transport is made, the first is stopped and the other program takes its port.
        LiteNetManager Open()
        {
            if (made.Count == 1)
            {
                int picked = made[0].LocalPort;
                made[0].Stop();
                other.Bind(new IPEndPoint(IPAddress.Loopback, picked));
            }
            made.Add(new LiteNetManager(new EventBasedLiteNetListener()));
            return made[^1];
        }

        using var port = new SharedPort(Open, new(IPAddress.Loopback, 0), 2);

        Assert.Equal(4, made.Count);
        Assert.NotEqual(((IPEndPoint)other.LocalEndPoint!).Port, port.Port);
        Assert.All(port.Transports, transport => Assert.True(transport.IsRunning && transport.LocalPort == port.Port));
    }
}
