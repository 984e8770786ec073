using System.Linq.Expressions;
using System.Reflection;
using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>The scene that a remote call's handler needs. Elsewhere the call has nothing to act on.</summary>
public enum In
{
    AnyScene,
    Menu,
    Ground,
}

/// <summary>Whose remote call is acted on, by the sender's number that the service stamps.</summary>
public enum From
{
    AnyMember,

    /// <summary>Anybody but the spectators of a hosted room.</summary>
    Competitor,
    MasterClient,

    /// <summary>The member that this device has recorded as the hosted room's host.</summary>
    Host,

    /// <summary>This device, the master client or the host.</summary>
    RoomOwner,

    /// <summary>In a hosted or two-against-two room, the member whose role is the match's Master.</summary>
    MatchMaster,

    /// <summary>In a one-against-one room that a search has made, either member; in the others as <see cref="RoomOwner"/>.</summary>
    StarterOfRoom,
}

/// <summary>Lets other devices run this method. No method without it can be reached from outside.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteAttribute(In scene = In.AnyScene, From sender = From.AnyMember) : Attribute
{
    public In Scene { get; } = scene;
    public From Sender { get; } = sender;
}

/// <summary>
/// The remote calls of one class. A sender writes the call as it would a local one, <c>() => SetOvers(2)</c>, so the
/// compiler checks it; a receiver checks the arguments against the method's parameters. Enumerations travel as ints.
/// </summary>
public sealed class RemoteCalls(Type owner)
{
    private readonly Dictionary<string, Handler> handlers = owner
        .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(method => method.IsDefined(typeof(RemoteAttribute)))
        .ToDictionary(
            method => method.Name,
            method => new Handler(method, method.GetCustomAttribute<RemoteAttribute>()!)
        );

    public (string Name, object[] Arguments) Describe(Expression<Action> call)
    {
        if (
            call.Body is not MethodCallExpression body
            || handlers.GetValueOrDefault(body.Method.Name)?.Method != body.Method
        )
            throw new ArgumentException($"{call} is not a remote call.", nameof(call));
        var boxed = Expression.NewArrayInit(
            typeof(object),
            body.Arguments.Select(argument => Expression.Convert(argument, typeof(object)))
        );
        var values = Expression.Lambda<Func<object?[]>>(boxed).Compile(preferInterpretation: true)();
        return (
            body.Method.Name,
            Array.ConvertAll(values, value => value is Enum choice ? Convert.ToInt32(choice) : value ?? "")
        );
    }

    /// <summary>Null unless the name is registered and every argument has its parameter's type.</summary>
    public BoundCall? Bind(RemoteCall call)
    {
        if (
            !handlers.TryGetValue(call.Name, out var handler)
            || handler.Method.GetParameters() is var parameters && parameters.Length != call.Arguments.Length
        )
            return null;
        object?[] arguments =
        [
            .. parameters.Zip(call.Arguments, (parameter, value) => As(parameter.ParameterType, value)),
        ];
        return arguments.Contains(null) ? null : new(handler.Rules, handler.Method, arguments);
    }

    private static object? As(Type type, object value)
    {
        if (!type.IsEnum)
            return value.GetType() == type ? value : null;
        return value is int number
            ? Enum.GetValues(type).Cast<object>().FirstOrDefault(choice => Convert.ToInt32(choice) == number)
            : null;
    }

    private sealed record Handler(MethodInfo Method, RemoteAttribute Rules);
}

/// <summary>A received call whose arguments fit its method.</summary>
public sealed record BoundCall(RemoteAttribute Rules, MethodInfo Method, object?[] Arguments)
{
    public void RunOn(object target) => Method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, Arguments, null);
}
