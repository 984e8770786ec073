using System.Net;
using LiteNetLib;
using Tarlons.Realtime;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// The room service's transports, as many and set up as the service sets them up, with nothing behind them: every
/// packet goes straight back to its sender from the thread that received it.
/// </summary>
internal sealed class EchoServer : IDisposable
{
    private readonly SharedPort port;

    public EchoServer() => port = new(Transport, new(IPAddress.Loopback, 0), SharedPort.Fitting);

    public int Port => port.Port;

    public void Dispose() => port.Dispose();

    private static LiteNetManager Transport()
    {
        var events = new EventBasedLiteNetListener();
        var net = new LiteNetManager(events)
        {
            AutoRecycle = true,
            UnsyncedEvents = true,
            UseNativeSockets = true,
            PingInterval = 500,
        };
        events.ConnectionRequestEvent += request => request.AcceptIfKey(LinkRules.Protocol);
        events.NetworkReceiveEvent += (peer, reader, method) =>
        {
            peer.Send(reader.GetRemainingBytesSpan(), method);
            net.TriggerUpdate();
        };
        return net;
    }
}
