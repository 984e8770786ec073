using System.ComponentModel.DataAnnotations.Schema;

namespace Tarlons.Server;

/// <summary>One user's career.</summary>
[Index(nameof(SignInHash), IsUnique = true)]
[Index(nameof(SecretHash), IsUnique = true)]
[Index(nameof(NameKey), IsUnique = true)]
[Index(nameof(LobbyCode), IsUnique = true)]
[Index(nameof(SkillRating))]
[Index(nameof(MadeFrom), nameof(MadeAt))]
internal sealed class Account
{
    public long Id { get; set; }
    public string LoginType { get; set; } = "";
    public string SignInHash { get; set; } = "";

    /// <summary>The hash of the latest login's secret; null while logged out.</summary>
    public string? SecretHash { get; set; }
    public string UserName { get; set; } = "";

    /// <summary>The user name in capitals, for searching and for keeping names apart.</summary>
    public string NameKey { get; set; } = "";
    public string LobbyCode { get; set; } = "";

    /// <summary>Set once a game has fetched the details, and so cannot have missed the first login's reply.</summary>
    public bool Welcomed { get; set; }
    public string CipherToken { get; set; } = "";

    /// <summary>
    /// The household that the account was made from, as <see cref="Households"/> names it, an IPv6 network standing
    /// for all of its addresses; empty for one made before it was kept.
    /// </summary>
    public string MadeFrom { get; set; } = "";

    /// <summary>When the account was made; none for one made before it was kept.</summary>
    public DateTime? MadeAt { get; set; }

    public int SkillRating { get; set; } = Rating.Floor;
    public int PeakRating { get; set; } = Rating.Floor;

    public int TrainingSlotsBought { get; set; }
    public int RecoverySlotsBought { get; set; }

    public Wallet Wallet { get; set; } = new();
    public TeamIdentity Team { get; set; } = new();
    public Kit Kit { get; set; } = new();
    public CareerStats Stats { get; set; } = new();
    public Claims Claims { get; set; } = new();
    public WeekendRun Weekend { get; set; } = new();
    public HostingChoices Hosting { get; set; } = new();
}

/// <summary>A team's name and flag.</summary>
[ComplexType]
internal sealed class TeamIdentity
{
    public string Name { get; set; } = "";
    public string Abbreviation { get; set; } = "";
    public string FlagDesign { get; set; } = "";

    /// <summary>Background, design and outline, each r|g|b|a, joined by "*".</summary>
    public string FlagColors { get; set; } = "";

    /// <summary>The user has made his one free change.</summary>
    public bool Chosen { get; set; }
}

/// <summary>A team's two strips: a pattern number and a hue from 0 to 1 for each.</summary>
[ComplexType]
internal sealed class Kit
{
    public const int Patterns = 34;

    public int Pattern { get; set; }
    public double Hue { get; set; }
    public int SecondPattern { get; set; }
    public double SecondHue { get; set; }
}

/// <summary>A user's totals over all wager matches.</summary>
[ComplexType]
internal sealed class CareerStats
{
    public int Won { get; set; }
    public int Lost { get; set; }
    public int Tied { get; set; }
    public int Played => Won + Lost + Tied;
    public int Unranked { get; set; }
    public int Runs { get; set; }
    public int Fours { get; set; }
    public int Sixes { get; set; }
    public int Fifties { get; set; }
    public int Wickets { get; set; }
    public int Hattricks { get; set; }
    public int Maidens { get; set; }
    public int Extras { get; set; }
}

/// <summary>Which rewards a user has taken already.</summary>
[ComplexType]
internal sealed class Claims
{
    public int CalendarDay { get; set; }
    public DateOnly CalendarDate { get; set; }
    public int Videos { get; set; }
    public DateOnly VideoDate { get; set; }

    // One bit for each mission id: those that the game says were achieved, those that the figures of a match that the
    // server holds can have achieved, and those paid.
    public int MissionsAchieved { get; set; }
    public int MissionsMet { get; set; }
    public int MissionsPaid { get; set; }
}

/// <summary>A user's run in one weekend's tournament.</summary>
[ComplexType]
internal sealed class WeekendRun
{
    public int Tournament { get; set; }
    public bool Paid { get; set; }
    public int Stage { get; set; }
    public int Knockouts { get; set; }

    /// <summary>Stages cleared in any run of this tournament; each pays only the first time.</summary>
    public int Cleared { get; set; }
    public bool IsOver => Knockouts >= 3 || Stage >= WeekendStage.All.Count;
}

/// <summary>How a host wants to hear the results of his rooms.</summary>
[ComplexType]
internal sealed class HostingChoices
{
    public bool ToInbox { get; set; }
    public bool ByMail { get; set; }
    public string Address { get; set; } = "0";
}
