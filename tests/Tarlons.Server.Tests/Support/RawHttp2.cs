using System.Buffers.Binary;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Text;

namespace Tarlons.Server.Tests;

/// <summary>
/// An HTTP/2 connection over TLS written frame by frame, for what no ordinary client does: a window of nothing, so that
/// the server may send no reply at all, and requests reset as soon as they are sent. It never reads what comes back.
/// </summary>
public sealed class RawHttp2 : IAsyncDisposable
{
    private const byte Headers = 0x1,
        Reset = 0x3,
        Settings = 0x4;
    private const byte EndStream = 0x1,
        EndHeaders = 0x4;
    private const ushort InitialWindowSize = 0x4;
    private const uint Cancel = 0x8;

    private readonly Socket socket;
    private readonly SslStream tls;
    private readonly string authority;
    private int nextStream = 1;

    private RawHttp2(Socket socket, SslStream tls, string authority) =>
        (this.socket, this.tls, this.authority) = (socket, tls, authority);

    /// <summary>A connection from the loopback address <paramref name="from"/> that lets each reply have this many bytes.</summary>
    public static async Task<RawHttp2> Open(Uri server, string from, int window = 0)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
            await socket.ConnectAsync(IPAddress.Parse(server.Host), server.Port);
            var tls = new SslStream(new NetworkStream(socket, ownsSocket: false));
            await tls.AuthenticateAsClientAsync(
                new SslClientAuthenticationOptions
                {
                    TargetHost = server.Host,
                    ApplicationProtocols = [SslApplicationProtocol.Http2],
                    EnabledSslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13,
                    RemoteCertificateValidationCallback = (_, _, _, _) => true,
                }
            );
            var connection = new RawHttp2(socket, tls, server.Authority);
            var preface = Encoding.ASCII.GetBytes("PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n");
            var setting = new byte[6];
            BinaryPrimitives.WriteUInt16BigEndian(setting, InitialWindowSize);
            BinaryPrimitives.WriteInt32BigEndian(setting.AsSpan(2), window);
            await tls.WriteAsync(preface);
            await connection.Frame(Settings, 0, 0, setting);
            await tls.FlushAsync();
            return connection;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Asks for <paramref name="path"/> on a stream of its own, and returns that stream.</summary>
    public async Task<int> Get(string path)
    {
        int stream = nextStream;
        nextStream += 2;
        await Frame(Headers, EndStream | EndHeaders, stream, HeaderBlock(path));
        await tls.FlushAsync();
        return stream;
    }

    /// <summary>Asks for <paramref name="path"/> and takes the request back in the same write.</summary>
    public async Task GetAndReset(string path)
    {
        int stream = nextStream;
        nextStream += 2;
        var code = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(code, Cancel);
        await Frame(Headers, EndStream | EndHeaders, stream, HeaderBlock(path));
        await Frame(Reset, 0, stream, code);
        await tls.FlushAsync();
    }

    /// <summary>Whether the server has closed the connection; a connection that is sent anything counts as open.</summary>
    public bool ClosedByServer => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;

    public async ValueTask DisposeAsync()
    {
        await tls.DisposeAsync();
        socket.Dispose();
    }

    private async Task Frame(byte type, byte flags, int stream, byte[] payload)
    {
        var header = new byte[9];
        header[0] = (byte)(payload.Length >> 16);
        header[1] = (byte)(payload.Length >> 8);
        header[2] = (byte)payload.Length;
        (header[3], header[4]) = (type, flags);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(5), stream);
        await tls.WriteAsync(header);
        await tls.WriteAsync(payload);
    }

    // A GET over https: the method and scheme from the static table, the path and authority as literals of its names.
    private byte[] HeaderBlock(string path)
    {
        var block = new List<byte> { 0x82, 0x87 };
        void Literal(byte name, string value)
        {
            block.Add(name);
            block.Add((byte)value.Length);
            block.AddRange(Encoding.ASCII.GetBytes(value));
        }
        Literal(0x04, path);
        Literal(0x01, authority);
        return [.. block];
    }
}
