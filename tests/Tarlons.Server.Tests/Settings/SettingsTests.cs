using Microsoft.Extensions.Configuration;

namespace Tarlons.Server.Tests;

/// <summary>Settings that the server cannot run with stop it before it opens a port or a database.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarlons");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("--Welcome:Coins", "lots", "'lots' at 'Welcome:Coins'")]
    [InlineData("--AESKey", "abc", "AESKey must be 16 bytes")]
    [InlineData("--DefaultIV", "AAAAAAAAAAAAAAAAAAAAAAAA", "DefaultIV must be 16 bytes")]
    [InlineData("--Databse", "other.db", "no setting \"Databse\"")]
    [InlineData("--Urls", "http://127.0.0.1:2748O", "not an address to serve at")]
    [InlineData("--IPv6PrefixLength", "0", "IPv6PrefixLength must be a number of bits from 1 to 128")]
    public async Task ABadSettingIsNamed(string setting, string value, string message)
    {
        string database = Path.Combine(folder.FullName, "careers.db");
        string[] args = ["--Database", database, "--Urls", "http://127.0.0.1:0", "--RoomPort", "0", setting, value];

        var failure = await Assert.ThrowsAsync<SettingsException>(() => GameServer.StartAsync(args));

        Assert.Contains(message, failure.Message);
        Assert.False(File.Exists(database));
    }

    [Fact]
    public async Task ADamagedDatabaseStopsTheServerWithItsNameAndIsLeftAsItWas()
    {
        string database = Path.Combine(folder.FullName, "careers.db");
        byte[] damaged = [.. Enumerable.Range(0, 5000).Select(n => (byte)(n * 37))];
        File.WriteAllBytes(database, damaged);

        var failure = await Assert.ThrowsAsync<DatabaseException>(() =>
            GameServer.StartAsync("--Database", database, "--Urls", "http://127.0.0.1:0", "--RoomPort", "0")
        );

        Assert.Contains(database, failure.Message);
        Assert.Contains("backup", failure.Message);
        Assert.Equal(damaged, File.ReadAllBytes(database));
    }

    [Fact]
    public void EveryLimitOfTheRoomServiceIsListedAsTheServiceHasIt()
    {
        var listed = ServerSettings
            .AddBuiltIn(new ConfigurationBuilder())
            .Build()
            .GetSection(nameof(ServerSettings.RoomService))
            .GetChildren()
            .Select(setting => setting.Key);
        var limits = typeof(RoomLimits).GetProperties().Select(limit => limit.Name);

        Assert.Equal(limits.Order(), listed.Order());
        Assert.Equal(new RoomLimits(), ServerSettings.BuiltIn.RoomService);
    }

    [Fact]
    public async Task SettingsAreKnownWhateverTheirCase()
    {
        string database = Path.Combine(folder.FullName, "careers.db");
        string key = Convert.ToBase64String(new byte[16]);

        await using var server = await GameServer.StartAsync(
            "--database",
            database,
            "--urls",
            "http://127.0.0.1:0",
            "--roomport",
            "0",
            "--aeskey",
            key
        );

        Assert.True(File.Exists(database));
    }
}
