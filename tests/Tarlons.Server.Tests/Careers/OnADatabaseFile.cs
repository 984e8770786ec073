namespace Tarlons.Server.Tests;

/// <summary>Tests of the careers' database on a file of its own, in a folder that goes with the test.</summary>
public abstract class OnADatabaseFile : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarlons");

    protected string Path => System.IO.Path.Combine(folder.FullName, "careers.db");

    public void Dispose()
    {
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }
}
