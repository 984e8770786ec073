using Tarlons.Realtime;
using Tarlons.Rules;

namespace Tarlons.Desktop;

/// <summary>Reaches the rooms where the server says they are, which the game learns only after it has started.</summary>
public sealed class AnnouncedRooms(World world, ServerAddress server) : IRealtimeTransport
{
    public ILink Open() =>
        (
            world.TryService<ConnectionSettings>() is { } settings
                ? new(settings.RoomHost, settings.RoomPort)
                : UdpTransport.For(new(server.BaseUrl))
        ).Open();
}
