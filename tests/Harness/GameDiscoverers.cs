/*
 * Turns test methods marked as game tests into GameTestCase objects: a fact gives one case without
 * data, a theory one case for each row.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Harnvale.Tests;

/// <summary>Tells xunit what a <see cref="GameFactAttribute"/> stands for.</summary>
public sealed class GameFactDiscoverer(IMessageSink sink) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact) =>
        [new GameTestCase(sink, method)];
}

/// <summary>Tells xunit what a <see cref="GameTheoryAttribute"/> stands for.</summary>
public sealed class GameTheoryDiscoverer(IMessageSink sink) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory)
    {
        // GetData takes the runtime method because data such as MemberData is looked up from it; a
        // theory without rows gives no case.
        var test = method.Method.ToRuntimeMethod();
        return test.GetCustomAttributes(inherit: false).OfType<DataAttribute>()
            .SelectMany(data => data.GetData(test))
            .Select(row => new GameTestCase(sink, method, row));
    }
}
