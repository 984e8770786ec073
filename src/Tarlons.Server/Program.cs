using Tarlons.Server;

try
{
    await GameServer.RunAsync(args);
    return 0;
}
catch (IOException failure)
{
    Console.Error.WriteLine($"The server could not start: {failure.Message}");
    return 1;
}
