using System.Diagnostics;

namespace Tarlons.Lab;

/// <summary>
/// A program of ours in a process of its own, with the runtime's usual settings and none of the Lab's, and none of the
/// load or the garbage of whoever calls it. It counts as started once it prints its greeting.
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;

    /// <param name="assembly">The program's main assembly.</param>
    /// <param name="greeting">A part of the line by which the program says that it is ready.</param>
    /// <param name="limits">Options of the shell's ulimit that the program runs under, such as "-n 4096".</param>
    public ChildProcess(System.Reflection.Assembly assembly, string[] arguments, string greeting, string limits = "")
    {
        string program = Path.ChangeExtension(assembly.Location, ".dll");
        var (file, command) =
            limits == ""
                ? ("dotnet", (string[])[program, .. arguments])
                : ("bash", ["-c", $"ulimit {limits} && exec dotnet \"$@\"", "bash", program, .. arguments]);
        process = Process.Start(
            new ProcessStartInfo(file, command)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        // Both streams are read to the end, so that the program never waits on a full pipe.
        var greeted = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Contains(greeting, StringComparison.Ordinal) == true)
                greeted.TrySetResult(line.Data);
        };
        process.ErrorDataReceived += (_, line) => Console.Error.WriteLine(line.Data);
        process.Exited += (_, _) => greeted.TrySetException(new LabFailure("The program ended as it started."));
        process.EnableRaisingEvents = true;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!greeted.Task.Wait(Patience))
        {
            Dispose();
            throw new LabFailure("The program did not start in time.");
        }
        Greeting = greeted.Task.Result;
    }

    /// <summary>The line in which the program said that it was ready.</summary>
    public string Greeting { get; }

    public bool HasExited => process.HasExited;

    /// <summary>The processor time that the program has used so far, on all its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The program's resident memory now.</summary>
    public long WorkingSet
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
