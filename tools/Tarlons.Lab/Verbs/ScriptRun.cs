/*
 * Builds a simulation from the seed, lets the script drive it, and turns any exception from the
 * script into a printed report and a false result.
 */
namespace Tarlons.Lab;

/// <summary>Plays one script in a simulation of its own and reports how it went.</summary>
internal static class ScriptRun
{
    public static bool Play(Script script, int seed, Album? album, string match = "", bool verbose = false)
    {
        using var lab = new Simulation(seed, Installation.Install)
        {
            Photographer = album is null ? null : album.Add,
            Darkroom = album is null ? null : Desktop.Darkroom.Photographer,
            Match = match,
        };
        if (verbose)
            lab.Noted += Console.WriteLine;
        // The lab is declared outside the try so that the catch can still read its clock and
        // devices; an exception from building it goes to the caller.
        try
        {
            script.Play(lab);
            lab.Step();
            Console.WriteLine($"{script.Name}: held ({lab.Seconds:F0} s simulated)");
            foreach (var figure in script.Findings)
                Console.WriteLine($"  {figure}");
            return true;
        }
        catch (Exception exception)
        {
            Console.WriteLine($"{script.Name}: FAILED with seed {seed} at {lab.Seconds:F2} s");
            Console.WriteLine(FailureReport.Of(lab, exception));
            // Both settings change before the loop so that they are in force for its pictures.
            album?.RefusesOverlaps = false;
            album?.DrawsEvery = 1;
            foreach (var device in lab.Devices.Where(device => device.IsRunning))
                device.Shot($"failed-{device.Name}");
            return false;
        }
    }
}
