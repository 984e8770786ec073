namespace Tarlons.Desktop;

/// <summary>A profile cannot be used.</summary>
public sealed class ProfileException(string message) : Exception(message);

/// <summary>One player's folder, held against other windows until this one closes or its process dies.</summary>
public sealed class Profile : IDisposable
{
    private const int MostWindows = 16;

    private readonly FileStream hold;

    private Profile(string folder, FileStream hold) => (Folder, this.hold) = (folder, hold);

    public string Folder { get; }
    public string Name => Path.GetFileName(Folder);

    /// <summary>Each server has profiles of its own: a career lives on one, and no other should be shown its secrets.</summary>
    /// <param name="name">Null for the first that is free.</param>
    public static Profile Claim(string dataFolder, Uri? server, string? name)
    {
        if (name is not null && !FolderStorage.IsPlainName(name))
            throw new ProfileException($"\"{name}\" cannot be the name of a profile.");
        var shelf = Path.Combine(
            dataFolder,
            "profiles",
            server is null ? "local" : $"{server.IdnHost.Replace(':', '-')}_{server.Port}"
        );
        var names = name is null ? Enumerable.Range(1, MostWindows).Select(number => $"player{number}") : [name];
        try
        {
            return names
                .Select(candidate => TryHold(Path.Combine(shelf, candidate)))
                .FirstOrDefault(profile => profile is not null)
                ?? throw new ProfileException(
                    name is null ? "Every profile is in use." : $"The profile \"{name}\" is open in another window."
                );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ProfileException($"The data folder cannot be used: {failure.Message}");
        }
    }

    public void Dispose() => hold.Dispose();

    private static Profile? TryHold(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return new(
                folder,
                File.Open(Path.Combine(folder, ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
            );
        }
        catch (IOException)
        {
            return null;
        }
    }
}
