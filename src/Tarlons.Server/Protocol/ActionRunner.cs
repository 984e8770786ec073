using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>Carries out one request at a time: checks the sender, runs the action in a transaction, and words the reply.</summary>
internal sealed class ActionRunner(Services services, TimeProvider time, ILogger? log)
{
    private readonly RecentReplies recent = new();

    private CareerDb Db => services.Db;

    // Whole seconds, because that is all that the game is ever told.
    private DateTime Now => DateTimeOffset.FromUnixTimeSeconds(time.GetUtcNow().ToUnixTimeSeconds()).UtcDateTime;

    public ServerReply Run(string body, string? authorization)
    {
        if (body.Length > CareerServer.MaxFormLength)
            return new Refusal("The request is too large.").ToReply(Status.Error).Under("error");

        var form = new Form(body);
        string name = form.Raw("action");
        if (!ActionTable.All.TryGetValue(name, out var action))
            return new Refusal("The server does not know that action.").ToReply(Status.Error).Under("error");

        string replyName = action.ReplyName ?? name;
        try
        {
            var sender = action.Is(Traits.Public) ? null : Authorise(action, form, authorization);
            ServerReply Commit() => Transact(action, new Call(services, form, sender, Now)).Under(replyName);
            return action.Is(Traits.Once) ? OnlyOnce(sender!.Id, body, Commit) : Commit();
        }
        catch (Refusal refusal)
        {
            return refusal.ToReply(action.ErrorStatus).Under(replyName);
        }
        // With no log to tell, as in a simulation, a fault goes to the caller.
        catch (Exception fault) when (log is not null)
        {
            log.LogError(fault, "{Action} failed", name);
            return new Refusal("Something went wrong on the server.").ToReply(action.ErrorStatus).Under(replyName);
        }
        finally
        {
            Db.ChangeTracker.Clear();
        }
    }

    /// <summary>Hands a signed-in game what has been pushed to its user.</summary>
    public ServerReply Poll(string? authorization)
    {
        var ids = Holder(authorization).Select(account => account.Id).ToList();
        return ids is [var id]
            ? ServerReply.Json(Reply.List(services.Presence.TakePushed(id, Now), text => text))
            : ServerReply.Of("text/plain", "Not signed in.", 401);
    }

    private IQueryable<Account> Holder(string? authorization)
    {
        bool isBearer = authorization?.StartsWith(ServerApi.BearerPrefix, StringComparison.Ordinal) ?? false;
        string hash = isBearer ? Secrets.Hash(authorization![ServerApi.BearerPrefix.Length..]) : "";
        return Db.Accounts.Where(account => account.SecretHash == hash);
    }

    private Account Authorise(GameAction action, Form form, string? authorization)
    {
        var sender = Holder(authorization).FirstOrDefault()
            ?? throw new Refusal("You are not signed in, or have signed in somewhere else. Please restart the game.");
        Refusal.Unless(action.Is(Traits.AboutAnyone) || form.Id("uid") == sender.Id, "That account is not yours.");
        services.Presence.Seen(sender.Id, Now);
        return sender;
    }

    private ServerReply OnlyOnce(long user, string body, Func<ServerReply> run)
    {
        var now = time.GetUtcNow().UtcDateTime;
        if (recent.Find(user, body, now) is { } earlier)
            return earlier;
        var reply = run();
        recent.Add(user, body, reply, now);
        return reply;
    }

    private Reply Transact(GameAction action, Call call)
    {
        using var transaction = Db.Database.BeginTransaction();
        var reply = action.Run(call);
        Db.SaveChanges();
        transaction.Commit();
        return reply;
    }
}
