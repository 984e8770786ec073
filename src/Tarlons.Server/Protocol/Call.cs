using System.Net;
using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>What a server keeps from one request to the next.</summary>
/// <param name="Rooms">The room service beside the careers; null where there is none, and then no wager can start.</param>
/// <param name="Log">For what an operator should hear of, such as players whose games disagree on a result.</param>
internal sealed record Services(
    ServerSettings Settings,
    Secrets Secrets,
    Random Random,
    RoomPasses Passes,
    IRoomRegister? Rooms,
    ILogger Log
)
{
    public Presence Presence { get; } = new();
    public DeletedAccounts DeletedAccounts { get; } = new();
}

/// <summary>Whose secret came with an action: his id, and his career once it has been loaded.</summary>
internal sealed class Sender
{
    public Sender(long id) => Id = id;

    public Sender(Account account) => (Id, Account) = (account.Id, account);

    public long Id { get; }
    public Account? Account { get; set; }
}

/// <summary>
/// One action being carried out: its form, its sender, the address that it came from, and the moment at which all of it
/// happens.
/// </summary>
internal sealed class Call(Services services, CareerDb db, Form form, Sender? sender, IPAddress from, DateTime now)
{
    // A match's seats, each with its match, rather than the match with its seats: the match is given both seats all the
    // same, and a seat's one match takes the writer less to read than a list of seats.
    private static readonly Func<CareerDb, long, IEnumerable<Seat>> SeatsOfMatch = EF.CompileQuery(
        (CareerDb db, long id) => db.Seats.Include(seat => seat.Match).Where(seat => seat.MatchId == id)
    );
    private static readonly Func<CareerDb, long, IEnumerable<Cricketer>> SquadOf = EF.CompileQuery<
        CareerDb,
        long,
        Cricketer
    >(
        (CareerDb db, long accountId) =>
            db.Cricketers.AsNoTracking().Where(player => player.AccountId == accountId).OrderBy(player => player.Pid)
    );
    private static readonly Func<CareerDb, long, IEnumerable<Cricketer>> TrackedSquadOf = EF.CompileQuery<
        CareerDb,
        long,
        Cricketer
    >(
        (CareerDb db, long accountId) =>
            db.Cricketers.AsTracking().Where(player => player.AccountId == accountId).OrderBy(player => player.Pid)
    );
    private static readonly Func<CareerDb, long, Absence, IEnumerable<Cricketer>> AwayOf = EF.CompileQuery<
        CareerDb,
        long,
        Absence,
        Cricketer
    >(
        (CareerDb db, long accountId, Absence kind) =>
            db
                .Cricketers.AsNoTracking()
                .Where(player => player.AccountId == accountId && player.Absence == kind)
                .OrderBy(player => player.Pid)
    );

    private List<Cricketer>? squad;

    public Form Form => form;
    public IPAddress From => from;

    /// <summary>The household of the address that the action came from, as every share of an address counts it.</summary>
    public IPAddress Household => Settings.Households.Of(from);
    public DateTime Now => now;
    public DateOnly Today => DateOnly.FromDateTime(now);
    public ServerSettings Settings => services.Settings;
    public CareerDb Db => db;
    public Secrets Secrets => services.Secrets;
    public Random Random => services.Random;
    public Presence Presence => services.Presence;
    public DeletedAccounts DeletedAccounts => services.DeletedAccounts;
    public RoomPasses Passes => services.Passes;
    public ILogger Log => services.Log;

    /// <summary>The room of that name that all the users have been in, as the room service knows it now.</summary>
    public RoomRecord? Room(string name, params long[] users) => services.Rooms?.Find(name, users);

    /// <summary>When the room service began to keep its rooms; null for a server without one.</summary>
    public DateTime? RoomsSince => services.Rooms?.Since;

    /// <summary>The sender, as his secret proves him; tracked, and loaded in the same state as the rest of the action sees.</summary>
    public Account User =>
        Proven.Account ??= db.Account(Proven.Id) ?? throw new InvalidOperationException("The sender has no career.");

    /// <summary>
    /// Whether a result against each seat, by its match and account, moves the other side's rating, as far as the action
    /// has asked; forgotten when a seat is closed.
    /// </summary>
    public Dictionary<(long Match, long Account), bool> WorthRating { get; } = [];

    /// <summary>The sender's id, which needs nothing loaded.</summary>
    public long UserId => Proven.Id;

    private Sender Proven => sender ?? throw new InvalidOperationException("A public action has no sender.");

    /// <summary>The sender's squad in pid order, loaded for changing.</summary>
    public List<Cricketer> Squad => squad ??= [.. TrackedSquadOf(db, User.Id)];

    /// <summary>Anybody's squad in pid order, for reading only.</summary>
    public List<Cricketer> PlayersOf(long accountId) => [.. SquadOf(db, accountId)];

    /// <summary>The sender's players who are away training or recovering, in pid order, for reading only.</summary>
    public List<Cricketer> PlayersAway(Absence kind) => [.. AwayOf(db, User.Id, kind)];

    /// <summary>The sender's player with a pid.</summary>
    public Cricketer Player(int pid) =>
        Db.Player(User.Id, pid) ?? throw new Refusal("That player is not in your squad.");

    /// <summary>The user whose id a field holds.</summary>
    public Account UserIn(string field, int? statusWhenGone = null) =>
        Account(form.Id(field)) ?? throw new Refusal("That player no longer exists.", statusWhenGone);

    /// <summary>The account with that id, tracked; the sender's is the one that he was proved by.</summary>
    public Account? Account(long id) => sender?.Id == id ? User : Db.Account(id);

    /// <summary>The sender's seat in the match whose id a field holds; only a match's members may report on it.</summary>
    public Seat SeatIn(string field)
    {
        var seats = SeatsOfMatch(db, form.Id(field)).ToList();
        return seats.Find(seat => seat.AccountId == UserId) ?? throw new Refusal("You did not play in that match.");
    }
}
