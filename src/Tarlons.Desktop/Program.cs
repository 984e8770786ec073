using Tarlons.Desktop;

return LaunchOptions.Command(Play).Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });

static int Play(LaunchOptions options)
{
    try
    {
        Launcher.Play(options);
        return 0;
    }
    catch (Exception failure) when (failure is DisplayException or ProfileException)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}
