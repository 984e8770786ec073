using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Tarlons.Engine;

/// <summary>
/// Texts and numbers by key, saved at the end of any frame that changed them. A value read as another kind than it was
/// set gives the fallback.
/// </summary>
public sealed class PreferenceStore
{
    private const char TextKind = 's';
    private const char IntKind = 'i';
    private const char FloatKind = 'f';

    private readonly IProfileStorage storage;
    private readonly string fileName;
    private readonly FileCipher? cipher;
    private readonly Dictionary<string, string> values;
    private bool changed;

    /// <summary>The last save was refused, and said so; it is tried again at each save until the disk takes it.</summary>
    private bool refused;

    /// <summary>The file as last read or written whole; the next save keeps it as the copy.</summary>
    private byte[]? lastSound;

    public PreferenceStore(DevicePorts ports, string fileName, bool enciphered)
    {
        storage = ports.Storage;
        this.fileName = fileName;
        cipher = enciphered ? new FileCipher(ports) : null;
        values = Load();
    }

    /// <summary>The store's file was there, but neither it nor its copy could be read: what it held is gone.</summary>
    public bool WasLost { get; private set; }

    private string CopyName => fileName + DamagedFiles.CopySuffix;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Get(key, TextKind) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(Get(key, IntKind), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(Get(key, FloatKind), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string? value) => Set(key, TextKind, value);

    public void SetInt(string key, int value) => Set(key, IntKind, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => Set(key, FloatKind, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    /// <summary>Writes what changed; what the disk refuses is written at a later save, once it has room.</summary>
    public void Save()
    {
        if (!changed)
            return;
        try
        {
            var json = JsonSerializer.SerializeToUtf8Bytes(values);
            var sealedFile = cipher?.Seal(json) ?? json;
            // The copy is the version before this one, so that damage to the newest loses one save at most.
            storage.Write(CopyName, lastSound ?? sealedFile);
            storage.Write(fileName, sealedFile);
            lastSound = sealedFile;
            changed = false;
            if (refused)
                Log.Info($"{fileName} was saved, as the disk took it again.");
            refused = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!refused)
                Log.Warning(
                    $"{fileName} could not be saved ({exception.Message}): it is saved once the disk takes it."
                );
            refused = true;
        }
    }

    private string? Get(string key, char kind) =>
        values.GetValueOrDefault(key) is [var found, .. var text] && found == kind ? text : null;

    private void Set(string key, char kind, string? text)
    {
        var value = kind + text;
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    private Dictionary<string, string> Load()
    {
        var newest = storage.Read(fileName);
        if (Open(newest) is { } values)
        {
            lastSound = newest;
            return values;
        }
        var copy = storage.Read(CopyName);
        if (newest is null && copy is null)
            return [];
        if (newest is not null)
            storage.SetAside(fileName, newest);
        if (Open(copy) is { } restored)
        {
            Log.Warning($"{fileName} was taken back from its copy.");
            (lastSound, changed) = (copy, true);
            return restored;
        }
        if (copy is not null)
            storage.SetAside(CopyName, copy);
        WasLost = true;
        Log.Warning($"{fileName} and its copy could not be read: what they held is lost.");
        return [];
    }

    private Dictionary<string, string>? Open(byte[]? contents)
    {
        if (contents is null)
            return null;
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(cipher?.Open(contents) ?? contents);
        }
        catch (Exception exception) when (exception is JsonException or CryptographicException)
        {
            return null;
        }
    }
}

internal static class DamagedFiles
{
    /// <summary>The kept previous copy of a file that matters: <c>secrets.bin.previous</c>.</summary>
    public const string CopySuffix = ".previous";

    /// <summary>Keeps a file that cannot be read under a name of its own, so that a fresh one can take its place.</summary>
    public static void SetAside(this IProfileStorage storage, string name, byte[] contents)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{name}.damaged-{n}")
            .First(other => storage.Read(other) is null);
        storage.Write(aside, contents);
        storage.Delete(name);
        Log.Warning($"{name} could not be read and was set aside as {aside}.");
    }
}
