namespace Tarlons.Lab;

/// <summary>A device's way to a server outside the simulation.</summary>
/// <param name="Connect">Gives a new world the server's address and the transport to its rooms.</param>
public sealed record RealPorts(IHttpPort Http, Action<World> Connect);
