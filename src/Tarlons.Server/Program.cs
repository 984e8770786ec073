/*
 * Prints the usage text when help is asked for, and otherwise runs the server until
 * GameServer.RunAsync completes. The exit code is 0 after help or a normal return, and 1 after a
 * failure that the catch filter names.
 */
using Tarlons.Server;

// Matches at any position, even where a value is expected: "--Database -h" prints the usage and
// starts nothing.
if (args.Any(arg => arg is "--help" or "-h" or "-?"))
{
    Console.WriteLine(
        """
        QTX Tarlons server: careers over HTTP, rooms and voice over UDP.

        Usage:
          Tarlons.Server [--SETTING VALUE]...

        Every setting of settings.json can be given here (--Welcome:Coins 5000), in a TARLONS_ environment variable
        (TARLONS_Welcome__Coins=5000) or in an appsettings.json in the folder that the server starts in. The main ones:
          --Urls URL[;URL]        Where careers are served; http://127.0.0.1:27480 without it.
          --RoomPort PORT         The UDP port of rooms and voice; 27481 without it.
          --RoomHost HOST         The host that games reach rooms at, when it is not the one they reach this server at.
          --Database FILE         The database; QTXTarlons/server/careers.db in the user's data folder without it.
          --AESKey, --DefaultIV   The field cipher's key and first vector, 16 bytes in Base64; made at the first run.
          --Kestrel:Certificates:Default:Path FILE, --Kestrel:Certificates:Default:KeyPath FILE
                                  The certificate and key for https.
        """
    );
    return 0;
}

// An IOException (or a subtype such as FileNotFoundException), SettingsException or
// DatabaseException ends as one line on standard error; any other exception goes unhandled and
// keeps its stack trace.
try
{
    await GameServer.RunAsync(args);
    return 0;
}
catch (Exception failure) when (failure is IOException or SettingsException or DatabaseException)
{
    Console.Error.WriteLine($"The server could not start: {failure.Message}");
    return 1;
}
