namespace Tarlons.Server.Tests;

/// <summary>A fact that is skipped, with the reason, on a machine without unprivileged user and mount namespaces.</summary>
public sealed class FactNeedingUserNamespacesAttribute : FactAttribute
{
    public FactNeedingUserNamespacesAttribute() => Skip = ThisMachine.UserNamespacesMissing;
}

/// <summary>A theory that is skipped, with the reason, on a machine without unprivileged user and mount namespaces.</summary>
public sealed class TheoryNeedingUserNamespacesAttribute : TheoryAttribute
{
    public TheoryNeedingUserNamespacesAttribute() => Skip = ThisMachine.UserNamespacesMissing;
}

/// <summary>A fact that is skipped, with the reason, on a machine without an IPv6 loopback address.</summary>
public sealed class FactNeedingIPv6Attribute : FactAttribute
{
    public FactNeedingIPv6Attribute() => Skip = ThisMachine.IPv6LoopbackMissing;
}

/// <summary>A theory that is skipped, with the reason, on a machine without an IPv6 loopback address.</summary>
public sealed class TheoryNeedingIPv6Attribute : TheoryAttribute
{
    public TheoryNeedingIPv6Attribute() => Skip = ThisMachine.IPv6LoopbackMissing;
}
