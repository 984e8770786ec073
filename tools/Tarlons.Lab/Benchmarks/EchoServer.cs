using System.Net;
using LiteNetLib;
using Tarlons.Realtime;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>The room service's transport and polling with nothing behind them: every packet goes back to its sender.</summary>
internal sealed class EchoServer : IDisposable
{
    private readonly NetManager net;
    private readonly Thread thread;
    private volatile bool stopping;

    public EchoServer()
    {
        var events = new EventBasedNetListener();
        net = new(events)
        {
            AutoRecycle = true,
            UseNativeSockets = true,
            PingInterval = 500,
            IPv6Enabled = false,
        };
        events.ConnectionRequestEvent += request => request.AcceptIfKey(LinkRules.Protocol);
        events.NetworkReceiveEvent += (peer, reader, _, method) =>
        {
            peer.Send(reader.GetRemainingBytesSpan(), method);
            net.TriggerUpdate();
        };
        net.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0);
        UdpRoomServer.WidenReceiving(net);
        thread = new(Serve) { IsBackground = true };
        thread.Start();
    }

    public int Port => net.LocalPort;

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        net.Stop();
    }

    private void Serve()
    {
        for (; !stopping; Thread.Sleep(2))
            net.PollEvents();
    }
}
