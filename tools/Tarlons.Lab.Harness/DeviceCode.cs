using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Tarlons.Lab;

/// <summary>
/// One device's own copy of the game and of the Lab's scripts, and so of their statics. A lambda written in a script
/// is run as its twin in that copy, which is how a scenario reads one device's <c>CONTROLLER</c>.
/// </summary>
internal sealed class DeviceCode(string name) : AssemblyLoadContext(name)
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly string[] OwnAssemblies = ["Tarlons.Game", "Tarlons.Lab"];

    /// <summary>The twin gets copies of the captured variables: it cannot assign to them.</summary>
    public Func<object?> Twin(Delegate lambda)
    {
        var method = lambda.Method;
        if (!IsOwn(method.Module.Assembly))
            return () => Invoke(method, lambda.Target);
        var twin = ModuleOf(method.Module).ResolveMethod(method.MetadataToken)!;
        var target = Copy(lambda.Target, new(ReferenceEqualityComparer.Instance));
        return () => Invoke(twin, target);
    }

    protected override Assembly? Load(AssemblyName assembly) =>
        OwnAssemblies.Contains(assembly.Name)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{assembly.Name}.dll"))
            : null;

    private static bool IsOwn(Assembly assembly) => OwnAssemblies.Contains(assembly.GetName().Name);

    private static object? Invoke(MethodBase method, object? target) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);

    private Module ModuleOf(Module module) => LoadFromAssemblyName(module.Assembly.GetName()).ManifestModule;

    private object? Copy(object? value, Dictionary<object, object> copies)
    {
        if (value?.GetType() is not { } type || !IsOwn(type.Assembly) || GetLoadContext(type.Assembly) == this)
            return value;
        if (type.IsArray || type.IsGenericType || value is Delegate)
            return null;
        if (copies.TryGetValue(value, out var known))
            return known;
        var twinType = ModuleOf(type.Module).ResolveType(type.MetadataToken);
        var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(twinType);
        foreach (var (from, to) in type.GetFields(InstanceFields).Zip(twinType.GetFields(InstanceFields)))
            if (Copy(from.GetValue(value), copies) is { } field && to.FieldType.IsInstanceOfType(field))
                to.SetValue(copy, field);
        return copy;
    }
}
