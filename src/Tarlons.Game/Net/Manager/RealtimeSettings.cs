using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>The deployment's names at the room service. They are no secret: they only keep different games apart.</summary>
public sealed record RealtimeSettings
{
    public string AppId { get; init; } = "7a1d3c52-0b6e-4f19-9c48-5e2f80d6b7a3";
    public string VoiceAppId { get; init; } = "c4e98b07-62af-4d35-8a71-3b9f0e5d2c16";
    public string Region { get; init; } = "in";

    public static RealtimeSettings Current => World.Current.Shared<RealtimeSettings>();

    public Realm Rooms(string version) => new(AppId, version, Region);

    public Realm Voice(string version) => new(VoiceAppId, version, Region);
}
