using System.CommandLine;

namespace Tarlons.Lab;

/// <summary>
/// The rooms bench's echo, in a process of its own as the room service is, so that neither shares the garbage and the
/// threads of the crowd that times them. It serves until its standard input closes.
/// </summary>
internal static class EchoVerb
{
    public const string Greeting = "echo on UDP port ";

    public static Command Command()
    {
        var command = new Command("echo", "Sends every packet back to its sender, for the rooms bench.")
        {
            Hidden = true,
        };
        command.SetAction(_ =>
        {
            using var echo = new EchoServer();
            Console.WriteLine($"{Greeting}{echo.Port}");
            Console.In.ReadToEnd();
        });
        return command;
    }

    /// <summary>Starts the echo in a process of its own, and gives its port.</summary>
    public static ChildProcess Start(out int port)
    {
        var process = new ChildProcess(typeof(EchoVerb).Assembly, ["echo"], Greeting);
        port = int.Parse(process.Greeting.Split(Greeting, 2)[1].Trim());
        return process;
    }
}
