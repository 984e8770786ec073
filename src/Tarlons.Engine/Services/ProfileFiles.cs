using System.Text;

namespace Tarlons.Engine;

/// <summary>The files of one player's profile, by plain name.</summary>
public interface IProfileStorage
{
    byte[]? Read(string name);

    /// <summary>Replaces the file whole or not at all. Only the user can read it.</summary>
    void Write(string name, byte[] contents);

    void Delete(string name);
}

public sealed class MemoryStorage : IProfileStorage
{
    public Dictionary<string, byte[]> Files { get; } = [];

    public byte[]? Read(string name) => Files.GetValueOrDefault(name);

    /// <summary>Keeps a copy, as a disk would: changing the array afterwards changes no file.</summary>
    public void Write(string name, byte[] contents) => Files[name] = [.. contents];

    public void Delete(string name) => Files.Remove(name);
}

/// <summary>A profile kept in a folder.</summary>
public sealed class FolderStorage(string folder) : IProfileStorage
{
    public byte[]? Read(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public void Write(string name, byte[] contents)
    {
        Directory.CreateDirectory(folder);
        var draft = PathOf(name) + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(draft, options))
        {
            file.Write(contents);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, PathOf(name), overwrite: true);
    }

    public void Delete(string name)
    {
        if (File.Exists(PathOf(name)))
            File.Delete(PathOf(name));
    }

    /// <summary>Whether a name stays inside the folder it is joined to.</summary>
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 128
        && name[0] != '.'
        && name.All(c => char.IsLetterOrDigit(c) || c is '.' or '-' or '_' or ' ');

    private string PathOf(string name) =>
        IsPlainName(name.StartsWith('.') ? name[1..] : name)
            ? Path.Combine(folder, name)
            : throw new ArgumentException($"\"{name}\" is not a plain file name.", nameof(name));
}

/// <summary>The running device's own files.</summary>
public static class ProfileFiles
{
    private static IProfileStorage Storage => World.Current.Ports.Storage;

    public static byte[]? Read(string name) => Storage.Read(name);

    public static string? ReadText(string name) => Read(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public static void Write(string name, byte[] contents) => Storage.Write(name, contents);

    public static void WriteText(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    public static void Delete(string name) => Storage.Delete(name);
}
