/*
 * Opens the game's window and drives one world in it until the window is closed, the world asks to
 * quit, or a signal sets a flag. Attach gives the world its photographer and first size; Run then
 * blocks the calling thread. Each pass hands over window state and input, waits for steps to fall
 * due, runs them and presents the result, which also polls the events that the next pass reads.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>The window and its loop: input, the steps that are due, sound, a picture.</summary>
internal sealed class GameWindow : IDisposable
{
    private readonly WorldRenderer renderer;
    private readonly PosixSignalRegistration[] signals;
    /// <summary>
    /// Set by the signal handler on another thread and read by the loop, hence volatile.
    /// </summary>
    private volatile bool interrupted;

    public GameWindow(LaunchOptions options, string profile)
    {
        Display.Open(options.Size.Width, options.Size.Height, options.Fullscreen);
        if (profile != "player1")
            Raylib.SetWindowTitle($"{Display.Title} ({profile})");
        if (!options.Fullscreen)
            StepAside(profile);
        renderer = new();
        signals = [Closing(PosixSignal.SIGINT), Closing(PosixSignal.SIGTERM)];
    }

    /// <summary>The next player's window opens a step down and to the right, so that the first stays in sight.</summary>
    private static void StepAside(string profile)
    {
        const int Step = 64;
        // Only "player" followed by plain digits moves the window: "player3" goes 128 pixels right
        // and down, while "player1", "player" and "player-2" stay put.
        if (
            !profile.StartsWith("player")
            || !int.TryParse(
                profile["player".Length..],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var number
            )
            || number < 2
        )
            return;
        var at = Raylib.GetWindowPosition();
        Raylib.SetWindowPosition((int)at.X + Step * (number - 1), (int)at.Y + Step * (number - 1));
    }

    public void Attach(World world)
    {
        world.Provide<IPhotographer>(renderer);
        TakeSize(world);
    }

    public void Run(World world, Speakers? speakers)
    {
        using var scope = world.Enter();
        var input = new InputReader(world);
        var pacer = new StepPacer();
        var clock = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && !world.QuitRequested && !interrupted)
        {
            world.SetPaused(Raylib.IsWindowMinimized());
            TakeSize(world);
            // The height must be current here, since the reader uses it to flip the mouse's y.
            input.Read(world.ScreenSize.Y);

            int due;
            while ((due = pacer.TakeDue(clock.Elapsed.TotalSeconds)) == 0)
                Thread.Sleep(1);
            // Started after the wait, so that idle time does not count as work.
            var busy = Stopwatch.StartNew();
            world.RunFrame(due, () => speakers?.Mirror(world));
            if (Present(world))
                renderer.Timed(busy.Elapsed);
        }
    }

    public void Dispose()
    {
        // The renderer goes before the window, whose closing ends the graphics context.
        Array.ForEach(signals, signal => signal.Dispose());
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static void TakeSize(World world)
    {
        if (Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0)
            world.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    // Either way Raylib takes in the next events, exactly once. Says whether a picture was put on the screen.
    private bool Present(World world)
    {
        if (world.IsPaused)
        {
            // Without a picture nothing else polls, and the loop would not notice the window being
            // restored.
            Raylib.PollInputEvents();
            return false;
        }
        Raylib.BeginDrawing();
        Log.Guard(() => renderer.Draw(world, RenderTarget.Window), "Drawing");
        Raylib.EndDrawing();
        return true;
    }

    /// <summary>
    /// Cancelling the signal's default action keeps the process alive, so the loop can end by
    /// itself.
    /// </summary>
    private PosixSignalRegistration Closing(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = interrupted = true);
}
