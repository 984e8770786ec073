/*
 * Declares the command line and turns what was typed into one LaunchOptions record, handed to the
 * caller's play function. While the line is parsed, the Parse methods check single values and
 * report bad ones through Refuse. An error there keeps the action from running, so play sees only
 * values that passed. Defaults are filled in partly by the options and partly by the action.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Tarlons.Rules;

namespace Tarlons.Desktop;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="Server">Null for the one on this machine.</param>
/// <param name="Port">Where the one on this machine is looked for, or started; 0 for any free port.</param>
/// <param name="Profile">Null for the first that no other window holds.</param>
public sealed record LaunchOptions(
    Uri? Server,
    int Port,
    string? Profile,
    string DataFolder,
    string? Link,
    (int Width, int Height) Size,
    bool Fullscreen
)
{
    private const int LargestSide = 8192;

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet, as on a new account; a
    /// verified lookup would give no path then.
    /// </summary>
    private static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "QTXTarlons"
        );

    /// <summary>
    /// Each option object is both a piece of the grammar and the key that its value is read by. A
    /// new option therefore has to be created, listed in the command and read in the action; if it
    /// is not listed, the parser does not recognise it.
    /// </summary>
    public static RootCommand Command(Func<LaunchOptions, int> play)
    {
        var server = new Option<Uri?>("--server")
        {
            HelpName = "URL",
            CustomParser = ParseServer,
            Description = "The server to play on. Without it: the one on this machine, started if need be.",
        };
        // The factory supplies the port when the option is absent, and the parser runs on one that
        // was typed.
        var port = new Option<int>("--port")
        {
            HelpName = "PORT",
            DefaultValueFactory = _ => ServerApi.DefaultPort,
            CustomParser = ParsePort,
            Description =
                $"Without --server: the port of this machine's server, {ServerApi.DefaultPort} without it, 0 for any free one.",
        };
        var profile = new Option<string?>("--profile")
        {
            HelpName = "NAME",
            CustomParser = ParseProfile,
            Description = "The player's profile. Without it: the first that no other window holds.",
        };
        var data = new Option<string?>("--data")
        {
            HelpName = "DIR",
            Description = "The folder for profiles and the local server's database.",
        };
        var link = new Option<string?>("--link")
        {
            HelpName = "URL",
            Description = "A share link or room code to join.",
        };
        // Nullable, so that an absent size can be told from a given one and replaced by 1280x720
        // in the action.
        var size = new Option<(int, int)?>("--size")
        {
            HelpName = "WxH",
            CustomParser = ParseSize,
            Description = "The window's size; 1280x720 without it.",
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen." };

        var command = new RootCommand($"{Display.Title}: online cricket.")
        {
            server,
            port,
            profile,
            data,
            link,
            size,
            fullscreen,
        };
        // Naming this subcommand runs its own action in place of the one below, so play is not
        // called.
        command.Subcommands.Add(ServingProcess.Command());
        command.SetAction(line =>
            play(
                new(
                    line.GetValue(server),
                    line.GetValue(port),
                    line.GetValue(profile),
                    line.GetValue(data) ?? DefaultDataFolder,
                    line.GetValue(link),
                    line.GetValue(size) ?? (1280, 720),
                    line.GetValue(fullscreen)
                )
            )
        );
        return command;
    }

    private static Uri? ParseServer(ArgumentResult argument) =>
        Http.IsWebAddress(argument.Tokens[0].Value, out var address)
            ? address
            : Refuse<Uri>(argument, "--server takes an address that begins with http:// or https://.");

    /// <summary>
    /// Both ends are allowed: 0 and 65535 pass, while 65536 parses as an int but is refused by the
    /// range.
    /// </summary>
    private static int ParsePort(ArgumentResult argument) =>
        int.TryParse(argument.Tokens[0].Value, out var port) && port is >= 0 and <= ushort.MaxValue
            ? port
            : Refuse<int>(argument, $"--port takes a number from 0 to {ushort.MaxValue}.");

    /// <summary>
    /// The var pattern matches whatever the token is and only names it for the test. Profile.Claim
    /// applies the same test again, but by exception; here the player gets a usage error before
    /// anything is opened.
    /// </summary>
    private static string? ParseProfile(ArgumentResult argument) =>
        argument.Tokens[0].Value is var name && FolderStorage.IsPlainName(name)
            ? name
            : Refuse<string>(argument, "--profile takes a plain name of letters, digits, spaces, '-' and '_'.");

    /// <summary>
    /// The pattern wants exactly two parts: "1920X1080" gives 1920 and 1080, while "1920" and
    /// "1x2x3" are refused before any number is read.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult argument) =>
        argument.Tokens[0].Value.Split('x', 'X') is [var across, var down]
        && int.TryParse(across, out var width)
        && int.TryParse(down, out var height)
        && width is >= Display.LeastWidth and <= LargestSide
        && height is >= Display.LeastHeight and <= LargestSide
            ? (width, height)
            : Refuse<(int, int)?>(
                argument,
                $"--size takes a size from {Display.LeastWidth}x{Display.LeastHeight} to {LargestSide}x{LargestSide}."
            );

    /// <summary>
    /// The added error, not the returned value, marks the failure: for a port the default is 0,
    /// which is itself a valid choice.
    /// </summary>
    private static T? Refuse<T>(ArgumentResult argument, string reason)
    {
        argument.AddError(reason);
        return default;
    }
}
