using Microsoft.Extensions.Configuration;

namespace Tarlons.Server;

/// <summary>Everything that an operator may choose. The values and their explanations are in settings.json.</summary>
public sealed record ServerSettings(
    string Database,
    string RoomHost,
    int RoomPort,
    bool StopWithInput,
    int IPv6PrefixLength,
    int IPv6NetworkPrefixLength,
    int AddressesPerNetwork,
    HttpLimits Http,
    RoomLimits RoomService,
    string AESKey,
    string DefaultIV,
    bool Maintenance,
    string MaintenanceMessage,
    int RequiredVersion,
    string UpdateMessage,
    int MaxPing,
    Grant Welcome,
    int TeamChangeCoins,
    int[] MatchesToUnlockJersey,
    RewardSettings Rewards,
    MatchSettings Matches,
    FairPlaySettings FairPlay,
    WeekendSettings Weekend,
    TrainingSettings Training,
    StoreSettings Store,
    SquadSettings Squad,
    NewsSettings News
)
{
    public static ServerSettings BuiltIn { get; } = From(AddBuiltIn(new ConfigurationBuilder()).Build());

    /// <summary>Which addresses every share of one address counts as one, and which share a few such shares.</summary>
    public Households Households => new(IPv6PrefixLength, IPv6NetworkPrefixLength, AddressesPerNetwork);

    internal static IConfigurationBuilder AddBuiltIn(IConfigurationBuilder configuration)
    {
        using var file = typeof(ServerSettings).Assembly.GetManifestResourceStream("settings.json")!;
        return configuration.AddInMemoryCollection(
            new ConfigurationBuilder().AddJsonStream(file).Build().AsEnumerable()
        );
    }

    /// <summary>Throws <see cref="SettingsException"/> for a value of the wrong type or a cipher key of the wrong size.</summary>
    internal static ServerSettings From(IConfiguration configuration)
    {
        ServerSettings settings;
        try
        {
            settings = configuration.Get<ServerSettings>()!;
        }
        catch (InvalidOperationException failure)
        {
            throw new SettingsException(failure.Message);
        }
        CheckAddresses(configuration["Urls"] ?? "");
        if (settings.IPv6PrefixLength is < 1 or > Households.LongestPrefix)
            throw new SettingsException(
                $"{nameof(IPv6PrefixLength)} must be a number of bits from 1 to {Households.LongestPrefix}, such as 64."
            );
        if (settings.IPv6NetworkPrefixLength is < 1 or > Households.LongestPrefix || settings.AddressesPerNetwork < 1)
            throw new SettingsException(
                $"{nameof(IPv6NetworkPrefixLength)} must be a number of bits from 1 to {Households.LongestPrefix}, such "
                    + $"as 48, and {nameof(AddressesPerNetwork)} 1 or more."
            );
        if (settings.Http.NewConnectionsPerAddressPerSecond < 1 || settings.Http.ResetsPerConnection < 1)
            throw new SettingsException(
                "Http:NewConnectionsPerAddressPerSecond and Http:ResetsPerConnection must be 1 or more."
            );
        if (settings.Http.ReadersPerAddress < 1 || settings.Http.SearchReaders < 1)
            throw new SettingsException("Http:ReadersPerAddress and Http:SearchReaders must be 1 or more.");
        if (settings.Http.UnsentBytesPerAddress < 1 || settings.Http.UnsentBytes < settings.Http.UnsentBytesPerAddress)
            throw new SettingsException(
                "Http:UnsentBytesPerAddress must be 1 or more, and Http:UnsentBytes no less than it."
            );
        CheckCipherKey(nameof(AESKey), settings.AESKey);
        CheckCipherKey(nameof(DefaultIV), settings.DefaultIV);
        return settings;
    }

    /// <summary>Refuses a command line that names a setting there is not, so that a mistyped one is not left out unseen.</summary>
    internal static void CheckCommandLine(string[] args)
    {
        IEnumerable<string> given;
        try
        {
            given = new ConfigurationBuilder()
                .AddCommandLine(args)
                .Build()
                .GetChildren()
                .Select(setting => setting.Key);
        }
        catch (FormatException failure)
        {
            throw new SettingsException(failure.Message);
        }
        var known = AddBuiltIn(new ConfigurationBuilder())
            .Build()
            .GetChildren()
            .Select(setting => setting.Key)
            .Append("Kestrel");
        if (given.FirstOrDefault(key => !known.Contains(key, StringComparer.OrdinalIgnoreCase)) is { } unknown)
            throw new SettingsException($"There is no setting \"{unknown}\".");
    }

    // The web server would listen on port 80 of every interface for an address that it cannot read.
    private static void CheckAddresses(string urls)
    {
        foreach (string url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string named = url.Replace("://*", "://any").Replace("://+", "://any");
            if (!(Uri.TryCreate(named, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
                throw new SettingsException($"\"{url}\" is not an address to serve at, such as http://0.0.0.0:27480.");
        }
    }

    // The cipher is AES-128: a key and a vector are 16 bytes each.
    private static void CheckCipherKey(string name, string value)
    {
        var bytes = new byte[17];
        if (value != "" && !(Convert.TryFromBase64String(value, bytes, out int length) && length == 16))
            throw new SettingsException($"{name} must be 16 bytes in Base64, or empty for one made at the first run.");
    }
}

/// <summary>A setting that the server cannot run with.</summary>
public sealed class SettingsException(string message) : Exception(message);

/// <summary>The careers' database cannot be read, and the server will not start on it rather than lose it.</summary>
public sealed class DatabaseException(string path, string reason)
    : Exception(
        $"The database {path} cannot be read: {reason} Stop every window and server that uses it, then put back a "
            + "backup of it, or move it aside to start again with no careers."
    );

/// <summary>
/// How many connections the careers take at once, in all and from one household, how long one may idle, how many
/// requests one household may have under way at once over all of its connections, how many of the database's readers
/// it may hold at once, and how many readers the searches for players' names have of their own. One household opens
/// its share of connections at once and then <paramref name="NewConnectionsPerAddressPerSecond"/> a second, and a
/// connection whose client takes back more than <paramref name="ResetsPerConnection"/> requests is closed.
/// </summary>
public sealed record HttpLimits(
    int Connections,
    int ConnectionsPerAddress,
    int NewConnectionsPerAddressPerSecond,
    int ResetsPerConnection,
    TimeSpan KeepAlive,
    int RequestsPerAddress,
    int ReadersPerAddress,
    int SearchReaders,
    long UnsentBytesPerAddress,
    long UnsentBytes
);

public sealed record Grant(int Coins = 0, int Tokens = 0, int Boosts = 0);

public sealed record RewardSettings(int VideoCoins, int VideoTokens, int VideosPerDay, int MissionCoins, Grant[] Daily);

public sealed record WagerRoomSettings(int Fee, int Prize, int WinsToUnlock);

public sealed record MatchSettings(
    WagerRoomSettings[] Rooms,
    int VideoDiscountPercent,
    int TiredSurchargePercent,
    bool RankedOpenFromStart,
    int StaminaPerOver,
    int XpPerMatch,
    int XpPerWin,
    TimeSpan LoneWordStandsAfter,
    TimeSpan RefundUnreportedAfter,
    int HostedMatchesPerHour,
    int MatchesPerHour,
    bool WinPaysAtMostTheStakes
);

public sealed record FairPlaySettings(
    int AccountsPerAddressPerHour,
    int CountedMatchesPerPairPerDay,
    int DisputedMatchesPerDay,
    TimeSpan ShortestBall,
    int RankedMatchesElsewhereToCount
);

public sealed record WeekendSettings(DayOfWeek Opens, int Hours, int EntryTokens);

public sealed record TrainingSettings(
    TimeSpan StepTimePerLevel,
    TimeSpan SpeedUp,
    int MinutesPerStaminaPoint,
    int[] TrainingSlotTokens,
    int[] RecoverySlotTokens
);

public sealed record CoinPack(string Name, int Coins, int Tokens, string Offer);

public sealed record StoreSettings(CoinPack[] CoinPacks, int[] BoostPackTokens);

public sealed record RosterPlace(
    string Type,
    int Batting,
    int Bowling = 30,
    string BowlType = "",
    bool LeftArm = false,
    bool Captain = false,
    bool Keeper = false
);

public sealed record SquadSettings(
    int MainLevel,
    int FieldingLevel,
    int HouseLevel,
    RosterPlace[] Roster,
    string[] FirstNames,
    string[] LastNames,
    string[] Towns,
    string[] Nicknames
);

public sealed record NewsSlot(string Picture, string Text, string Link = "");

public sealed record NewsSettings(int Version, NewsSlot[] Slots);
