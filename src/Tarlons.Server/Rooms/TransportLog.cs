using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>
/// Where the room transports tell what they turn away, such as a datagram that is no packet of theirs. Anyone can send
/// those as fast as the network carries them, so the log hears of them at most once a minute, with how many there were;
/// left to itself, the transport writes a line to the console for each.
/// </summary>
internal sealed class TransportLog(ILogger log, TimeProvider time) : INetLogger
{
    private readonly MinuteLog told = new(time);

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        if (level is not (NetLogLevel.Warning or NetLogLevel.Error))
            return;
        told.Note(count =>
            log.LogWarning(
                "The room transports turned away {Count} packets or connections in the last minute, the last as: {Word}",
                count,
                args.Length == 0 ? str : string.Format(System.Globalization.CultureInfo.InvariantCulture, str, args)
            )
        );
    }
}
