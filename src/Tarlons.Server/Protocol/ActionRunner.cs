using System.Net;
using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>Carries out a request: checks the sender, runs the action in a transaction, and words the reply.</summary>
/// <param name="writer">One connection, so that actions which change anything run one after the other.</param>
/// <param name="readers">Where the other actions run meanwhile, each on a snapshot.</param>
/// <param name="searchers">Where the actions that search run, on snapshots too.</param>
internal sealed class ActionRunner(
    Services services,
    Writer writer,
    IConnections readers,
    IConnections searchers,
    TimeProvider time,
    ILogger? log
)
{
    private static readonly Func<CareerDb, string, Account?> BySecretHash = EF.CompileQuery(
        (CareerDb db, string hash) => db.Accounts.FirstOrDefault(account => account.SecretHash == hash)
    );
    private static readonly Func<CareerDb, string, long?> IdBySecretHash = EF.CompileQuery(
        (CareerDb db, string hash) =>
            db
                .Accounts.Where(account => account.SecretHash == hash)
                .Select(account => (long?)account.Id)
                .FirstOrDefault()
    );

    private readonly RecentReplies recent = new();
    private readonly MinuteLog storageFaults = new(time);

    // Whole seconds, because that is all that the game is ever told.
    private DateTime Now => DateTimeOffset.FromUnixTimeSeconds(time.GetUtcNow().ToUnixTimeSeconds()).UtcDateTime;

    /// <param name="from">The address that the request came from.</param>
    public async Task<ServerReply> Run(string body, string? authorization, IPAddress from)
    {
        if (body.Length > CareerServer.MaxFormLength)
            return new Refusal("The request is too large.").ToReply(Status.Error).Under("error");

        var form = new Form(body);
        string name = form.Raw("action");
        if (!ActionTable.All.TryGetValue(name, out var action))
            return new Refusal("The server does not know that action.").ToReply(Status.Error).Under("error");

        string replyName = action.ReplyName ?? name;
        ServerReply? Read(CareerDb db)
        {
            using var snapshot = ReadSnapshot.Begin(db);
            var reply = action.Run(Begin(db, action, form, authorization, from));
            return db.ChangeTracker.HasChanges() ? null : reply.Under(replyName);
        }

        // A repeat that arrives before the first one's commit is answered with it, and so also after that commit.
        (long User, string Form)? recorded = null;
        ServerReply Write(CareerDb db)
        {
            var call = Begin(db, action, form, authorization, from);
            if (!action.Is(Traits.Once))
                return action.Run(call).Under(replyName);
            var now = time.GetUtcNow().UtcDateTime;
            if (recent.Find(call.UserId, body, now) is { } earlier)
                return earlier;
            var reply = action.Run(call).Under(replyName);
            recent.Add(call.UserId, body, reply, now);
            recorded = (call.UserId, body);
            return reply;
        }
        void Undone()
        {
            if (recorded is var (user, sent))
                recent.Forget(user, sent);
        }

        try
        {
            var household = services.Settings.Households.Of(from);
            var lane = action.Is(Traits.Searches) ? searchers : readers;
            var read = action.Is(Traits.Reads) ? await lane.Use(Read, household).ConfigureAwait(false) : null;
            return read ?? await writer.Change(Write, Undone, household).ConfigureAwait(false);
        }
        catch (Refusal refusal)
        {
            return refusal.ToReply(action.ErrorStatus).Under(replyName);
        }
        catch (Exception fault) when (log is not null && StorageFault.Within(fault) is { } storage)
        {
            storageFaults.Note(count =>
                log.LogError(
                    "Nothing can be saved ({Count} requests refused in the last minute): {Fault}",
                    count,
                    storage.Message
                )
            );
            return new Refusal(StorageFault.Refusal).ToReply(action.ErrorStatus).Under(replyName);
        }
        // With no log to tell, as in a simulation, a fault goes to the caller.
        catch (Exception fault) when (log is not null)
        {
            log.LogError(fault, "{Action} failed", name);
            return new Refusal("Something went wrong on the server.").ToReply(action.ErrorStatus).Under(replyName);
        }
    }

    /// <summary>Hands a signed-in game what has been pushed to its user.</summary>
    public Task<ServerReply> Poll(string? authorization, IPAddress from) =>
        readers.Use(
            db =>
                SecretHash(authorization) is { } hash && IdBySecretHash(db, hash) is { } user
                    ? ServerReply.Json(Reply.List(services.Presence.TakePushed(user, Now), text => text))
                    : ServerReply.Of("text/plain", "Not signed in.", 401),
            services.Settings.Households.Of(from)
        );

    private static string? SecretHash(string? authorization) =>
        authorization is not null && authorization.StartsWith(ServerApi.BearerPrefix, StringComparison.Ordinal)
            ? Secrets.Hash(authorization[ServerApi.BearerPrefix.Length..])
            : null;

    private Call Begin(CareerDb db, GameAction action, Form form, string? authorization, IPAddress from) =>
        action.Is(Traits.Public)
            ? new(services, db, form, sender: null, from, Now)
            : Authorise(db, action, form, authorization, from);

    private Call Authorise(CareerDb db, GameAction action, Form form, string? authorization, IPAddress from)
    {
        string? hash = SecretHash(authorization);
        var sender = Prove(db, action, hash)
            ?? throw new Refusal("You are not signed in, or have signed in somewhere else. Please restart the game.");
        Refusal.Unless(action.Is(Traits.AboutAnyone) || form.Id("uid") == sender.Id, "That account is not yours.");
        services.Presence.Seen(sender.Id, Now);
        services.Passes.Recall(sender.Id, hash!);
        return new(services, db, form, sender, from, Now);
    }

    /// <summary>Whose secret it is, as the snapshot or the writer sees the careers now.</summary>
    private static Sender? Prove(CareerDb db, GameAction action, string? hash)
    {
        if (hash is null)
            return null;
        if (action.Is(Traits.ById))
            return IdBySecretHash(db, hash) is { } id ? new Sender(id) : null;
        return BySecretHash(db, hash) is { } account ? new Sender(account) : null;
    }
}
