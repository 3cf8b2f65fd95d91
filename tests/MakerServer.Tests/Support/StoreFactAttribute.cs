using Xunit.Abstractions;
using Xunit.Sdk;

namespace MakerServer.Tests.Support;

/// <summary>
/// Marks a test class whose tests run on PostgreSQL; its <see cref="StoreFactAttribute"/> and
/// <see cref="StoreTheoryAttribute"/> tests are skipped with a reason when no PostgreSQL is given.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OnPostgresAttribute : Attribute;

/// <summary>A test of a class that runs once per store, on SQLite and on PostgreSQL (<see cref="OnPostgresAttribute"/>).</summary>
[XunitTestCaseDiscoverer("MakerServer.Tests.Support.StoreFactDiscoverer", "MakerServer.Tests")]
public sealed class StoreFactAttribute : FactAttribute;

/// <inheritdoc cref="StoreFactAttribute"/>
[XunitTestCaseDiscoverer("MakerServer.Tests.Support.StoreTheoryDiscoverer", "MakerServer.Tests")]
public sealed class StoreTheoryAttribute : TheoryAttribute;

/// <summary>A test that needs PostgreSQL; skipped with a reason when none is given.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (!TestPostgres.Available) Skip = TestPostgres.SkipReason;
    }
}

internal static class StoreSkip
{
    public static IXunitTestCase? Skipped(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method) =>
        !TestPostgres.Available && method.TestClass.Class.ToRuntimeType().IsDefined(typeof(OnPostgresAttribute), inherit: false)
            ? new XunitSkippedDataRowTestCase(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, TestPostgres.SkipReason)
            : null;
}

public sealed class StoreFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        StoreSkip.Skipped(DiagnosticMessageSink, options, method) is { } skipped ? [skipped] : base.Discover(options, method, attribute);
}

public sealed class StoreTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        StoreSkip.Skipped(DiagnosticMessageSink, options, method) is { } skipped ? [skipped] : base.Discover(options, method, attribute);
}
