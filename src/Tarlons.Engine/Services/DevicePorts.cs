using System.Security.Cryptography;

namespace Tarlons.Engine;

/// <summary>Everything through which a world meets what is outside it. The defaults stand alone, in memory.</summary>
public sealed record DevicePorts
{
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public Random Random { get; init; } = new();

    /// <summary>Where keys and sign-in secrets come from. Only simulated devices replace it.</summary>
    public Action<byte[]> FillSecret { get; init; } = bytes => RandomNumberGenerator.Fill(bytes);

    public IProfileStorage Storage { get; init; } = new MemoryStorage();
    public IHttpPort? Http { get; init; }
    public IShell Shell { get; init; } = new MemoryShell();
    public IMicrophone? Microphone { get; init; }
    public IVoiceOutput? VoiceOutput { get; init; }
    public Action<LogEntry> Log { get; init; } = _ => { };
}
