using Microsoft.Extensions.Configuration;

namespace Tarlons.Server;

/// <summary>Everything that an operator may choose. The values and their explanations are in settings.json.</summary>
public sealed record ServerSettings(
    string Database,
    string RoomHost,
    int RoomPort,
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
    WeekendSettings Weekend,
    TrainingSettings Training,
    StoreSettings Store,
    SquadSettings Squad,
    NewsSettings News
)
{
    public static ServerSettings BuiltIn { get; } = From(AddBuiltIn(new ConfigurationBuilder()).Build());

    internal static IConfigurationBuilder AddBuiltIn(IConfigurationBuilder configuration)
    {
        using var file = typeof(ServerSettings).Assembly.GetManifestResourceStream("settings.json")!;
        return configuration.AddInMemoryCollection(
            new ConfigurationBuilder().AddJsonStream(file).Build().AsEnumerable()
        );
    }

    internal static ServerSettings From(IConfiguration configuration) => configuration.Get<ServerSettings>()!;
}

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
    TimeSpan RefundUnreportedAfter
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
