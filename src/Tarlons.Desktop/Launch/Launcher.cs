/*
 * Builds what one window needs, runs the game in it and takes it down again. The profile is
 * claimed first and, as using declarations are disposed in reverse, released last, so its folder
 * stays held while the log and the local server close. The world is given its services before the
 * game is installed, and the window's loop then runs until it ends.
 */
using Tarlons.Game;
using Tarlons.Realtime;
using Tarlons.Rules;

namespace Tarlons.Desktop;

/// <summary>Joins the game to a real machine, and runs it until the window closes.</summary>
internal static class Launcher
{
    public static void Play(LaunchOptions options)
    {
        using var profile = Profile.Claim(options.DataFolder, options.Server, options.Profile);
        using var window = new GameWindow(options, profile.Name);
        using var log = new LogFile(profile.Folder);
        // Shared by the callback below, which runs on the local server's background task, and the
        // world, which is given the same object later.
        var trouble = new ServerTrouble();
        using var localServer = options.Server is null ? new LocalServer(options.DataFolder, options.Port, reason =>
            {
                Console.Error.WriteLine(reason);
                trouble.Reason = reason;
            }) : null;
        using var http = new WebPort(localServer?.Ready ?? Task.CompletedTask);
        // Null here leaves the game running without speakers, voices or microphone.
        using var openAl = OpenAl.TryOpen();
        var voices = openAl is null ? null : new VoiceSpeakers(openAl.Api);
        using var microphone = openAl is null ? null : new Microphone(openAl.Library);

        var world = new World(
            new()
            {
                Storage = new FolderStorage(profile.Folder),
                Http = http,
                Shell = new DesktopShell(),
                Microphone = microphone,
                VoiceOutput = voices,
                Log = log.Write,
            }
        );
        // Without a given server this blocks until the local one answers, is given up on, or 15
        // seconds pass.
        var server = options.Server is { } address ? new(address.AbsoluteUri) : localServer!.Address;
        log.Write(
            new(
                0,
                LogLevel.Info,
                $"QTX Tarlons {CONTROLLER.VersionString} started for profile {profile.Name} in {profile.Folder}, server {server.BaseUrl}."
            )
        );
        world.Provide(server);
        world.Provide(trouble);
        world.Provide<IRealtimeTransport>(new AnnouncedRooms(world, server));
        if (options.Link is { } link)
            world.Provide(new LaunchLink(link));

        window.Attach(world);
        GameApp.Install(world);
        window.Run(world, openAl is null ? null : new Speakers(openAl.Api));
        // Runs while the storage, log and connection are still open, since they are disposed only
        // on leaving the method.
        world.Quit();
    }
}
