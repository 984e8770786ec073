/*
 * Carries method calls between the members of a room. An outgoing call is written as a lambda,
 * which is not run but taken apart by Calls.Describe into a name and arguments for Client to send.
 * An incoming one enters at OnCall, where it is bound to a method, checked against that method's
 * rules for sender and scene, and run by RunFor with caller set to the sender.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using MemoryPack;
using Tarlons.Realtime;

namespace Tarlons.Game;

public sealed partial class MultiplayerManager
{
    private static readonly RemoteCalls Calls = new(typeof(MultiplayerManager));

    /// <summary>The actor number of the member whose call is being handled.</summary>
    private int caller;

    public override void OnCall(RemoteCall call)
    {
        // A call for a scene that is not loaded matches none of the branches and is dropped
        // without a log entry.
        if (Calls.Bind(call) is not { } bound)
            Log.Error($"Member {call.Sender} made a call \"{call.Name}\" that no method takes.");
        else if (!MayCall(call.Sender, bound.Rules.Sender))
            Log.Info($"Member {call.Sender} may not call {call.Name}.");
        else if (IsIn(bound.Rules.Scene))
            RunFor(call.Sender, bound);
    }

    private void RunFor(int sender, BoundCall call)
    {
        // A handler may make a call that runs here at once.
        var outer = caller;
        // If member 3's handler sets off a call by member 1 here, caller goes from 3 to 1 and back
        // to 3. The finally block restores it even when the handler throws.
        caller = sender;
        try
        {
            call.RunOn(this);
        }
        finally
        {
            caller = outer;
        }
    }

    /// <summary>
    /// A sender missing from roomInfo gives null, which is not equal to true, so the rules that
    /// look up a member refuse it. A From value without a case here admits everyone, so a new rule
    /// needs its own line.
    /// </summary>
    private bool MayCall(int sender, From allowed) =>
        allowed switch
        {
            From.Competitor => !IsEsporstsMode() || roomInfo?.Member(sender)?.PlayerType.IsPLayerOrMaster() == true,
            From.MasterClient => sender == Client.CurrentRoom?.MasterActorNumber,
            From.Host => IsEsporstsMode() && sender == tarlonsPlayer?.hostId,
            From.RoomOwner => sender == Client.ActorNumber
                || MayCall(sender, From.MasterClient)
                || MayCall(sender, From.Host),
            From.MatchMaster => roomInfo?.Member(sender)?.PlayerType.IsMaster() == true,
            From.StarterOfRoom => CONTROLLER.PlayMode == PlayModes.OneAgainstOne || MayCall(sender, From.RoomOwner),
            _ => true,
        };

    private bool IsIn(In scene) =>
        scene switch
        {
            In.Menu => MainMenuScript != null,
            In.Ground => GameModelScript != null,
            _ => true,
        };

    private void ToOthers(Expression<Action> call) => Send(CallTarget.Others, call);

    private void ToAll(Expression<Action> call) => Send(CallTarget.All, call);

    private void ToMaster(Expression<Action> call) => Send(CallTarget.Master, call);

    private void To(int actorNumber, Expression<Action> call)
    {
        var (name, arguments) = Calls.Describe(call);
        Client.CallMember(name, actorNumber, arguments);
    }

    private void Send(CallTarget target, Expression<Action> call)
    {
        var (name, arguments) = Calls.Describe(call);
        Client.Call(name, target, arguments);
    }

    /// <summary>A peer's bytes may be anything: what is not the expected record is dropped.</summary>
    private static bool TryRead<T>(byte[] payload, [NotNullWhen(true)] out T? record)
        where T : class
    {
        // Just the listed exceptions count as bad data; others reach the caller. Bytes that decode
        // to null are logged and refused like those that fail.
        try
        {
            record = payload.Deserialize<T>();
        }
        catch (Exception error)
            when (error
                    is MemoryPackSerializationException
                        or InvalidCastException
                        or ArgumentException
                        or OverflowException
            )
        {
            record = null;
        }
        if (record is null)
            Log.Warning($"A member sent bytes that hold no {typeof(T).Name}.");
        return record is not null;
    }
}
