/*
 * Runs the game from the command line; a display or profile failure ends with its message and exit
 * code 1, while other exceptions go uncaught.
 */
using Tarlons.Desktop;

return LaunchOptions.Command(Play).Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });

static int Play(LaunchOptions options)
{
    try
    {
        Launcher.Play(options);
        return 0;
    }
    catch (DisplayException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
    catch (ProfileException failure)
    {
        Console.Error.WriteLine(failure.Message);
        StartFailureWindow.Show(failure.Message);
        return 1;
    }
}
