using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>
/// Draws any world, at its <see cref="World.ScreenSize"/>, through a hidden window. It may be called from any thread;
/// the window opens on first use, and <see cref="DisplayException"/> says when it cannot.
/// </summary>
public static class Darkroom
{
    private static readonly Lazy<HiddenWindow> Window = new(() => new());

    /// <summary>To provide to a world whose <see cref="Camera.Photograph"/> should give real pictures.</summary>
    public static IPhotographer Photographer => Window.Value;

    /// <param name="fine">Draws the high level as a graphics card does, however long that takes here.</param>
    public static Texture Develop(World world, bool fine = false) => OnFilm(world, fine, (renderer, film) =>
        {
            renderer.Draw(world, film);
            var pixels = film.ReadPixels();
            // A window has no alpha to show.
            for (var i = 3; i < pixels.Length; i += 4)
                pixels[i] = byte.MaxValue;
            return new Texture("Snapshot", film.Width, film.Height, () => pixels);
        });

    /// <inheritdoc cref="Develop"/>
    public static void Save(World world, string path, bool fine = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Develop(world, fine).ToPng());
    }

    /// <summary>
    /// Draws the world as it stands several times, after a first picture that loads what it needs. Gives the managed
    /// memory that each of those pictures took, too.
    /// </summary>
    public static unsafe (FrameCost Cost, double FramesPerSecond, long BytesPerFrame) Measure(
        World world,
        int frames = 60
    ) => OnFilm(world, fine: false, (renderer, film) =>
        {
            var cost = renderer.Draw(world, film);
            Gl.Finish();
            var watch = Stopwatch.StartNew();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                renderer.Draw(world, film);
                Gl.Finish();
            }
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            return (cost, frames / watch.Elapsed.TotalSeconds, bytes / Math.Max(frames, 1));
        });

    /// <summary>
    /// One frame as a player's window shows it: the world drawn on the window, at the world's size, and put on the
    /// screen. The window is shown from the first frame on.
    /// </summary>
    public static (FrameCost Cost, TimeSpan Time) Present(World world) =>
        Window.Value.Run(renderer =>
        {
            renderer.HasPowerToSpare = !Gl.IsSoftware();
            Display.ShowHidden((int)world.ScreenSize.X, (int)world.ScreenSize.Y);
            var watch = Stopwatch.StartNew();
            Raylib.BeginDrawing();
            var cost = renderer.Draw(world, RenderTarget.Window);
            Raylib.EndDrawing();
            renderer.Timed(watch.Elapsed);
            return (cost, watch.Elapsed);
        });

    /// <summary>
    /// One frame drawn on the window as <see cref="Present"/> would draw it now, with what the renderer says of it, and
    /// the same world drawn there once more with its edges left rough: the two pictures as they were put on the screen,
    /// to be set side by side. Neither is timed, nor weighed in the choice to smooth.
    /// </summary>
    public static (FrameCost Cost, Texture Shown, Texture Rough) Look(World world) =>
        Window.Value.Run(renderer =>
        {
            renderer.HasPowerToSpare = !Gl.IsSoftware();
            Display.ShowHidden((int)world.ScreenSize.X, (int)world.ScreenSize.Y);
            var (cost, shown) = DrawOnWindow(renderer, world);
            renderer.LeavesEdgesRough = true;
            try
            {
                return (cost, shown, DrawOnWindow(renderer, world).Picture);
            }
            finally
            {
                renderer.LeavesEdgesRough = false;
            }
        });

    private static (FrameCost Cost, Texture Picture) DrawOnWindow(WorldRenderer renderer, World world)
    {
        Raylib.BeginDrawing();
        var cost = renderer.Draw(world, RenderTarget.Window);
        var pixels = RenderTarget.Window.ReadPixels();
        Raylib.EndDrawing();
        return (cost, new Texture("Snapshot", RenderTarget.Window.Width, RenderTarget.Window.Height, () => pixels));
    }

    /// <summary>Runs work with the graphics objects of the hidden window, which belong to its thread.</summary>
    internal static T OnWindowThread<T>(Func<T> work) => Window.Value.Run(_ => work());

    private static T OnFilm<T>(World world, bool fine, Func<WorldRenderer, RenderTarget, T> work) =>
        Window.Value.Run(renderer =>
        {
            using var film = new RenderTarget((int)world.ScreenSize.X, (int)world.ScreenSize.Y);
            renderer.HasPowerToSpare = fine || !Gl.IsSoftware();
            return work(renderer, film);
        });

    /// <summary>OpenGL belongs to one thread, so the hidden window has its own.</summary>
    private sealed class HiddenWindow : IPhotographer
    {
        private readonly BlockingCollection<Task> jobs = [];
        private readonly Lazy<WorldRenderer> renderer = new(() =>
        {
            Display.OpenHidden();
            return new();
        });

        public HiddenWindow() => new Thread(Work) { IsBackground = true, Name = nameof(HiddenWindow) }.Start();

        public Texture Photograph(Camera camera, int width, int height) =>
            Run(drawing => drawing.Photograph(camera, width, height));

        public T Run<T>(Func<WorldRenderer, T> work)
        {
            var job = new Task<T>(() => work(renderer.Value));
            jobs.Add(job);
            return job.GetAwaiter().GetResult();
        }

        private void Work()
        {
            foreach (var job in jobs.GetConsumingEnumerable())
                job.RunSynchronously();
        }
    }
}
