/*
 * Runs a test method inside its own fresh game. RunAsync hands xunit's work to Runner, whose
 * InvokeTestMethodAsync replaces the usual construction and call with RunInGame; that one makes a
 * scratch folder, starts the session, and creates the test class and calls the method within it.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Harnvale.Tests;

/// <summary>One run of a game test. It has a collection to itself, since xunit runs only collections in parallel.</summary>
public sealed class GameTestCase : XunitTestCase
{
    [Obsolete("For xunit's serialiser.")]
    public GameTestCase() { }

    public GameTestCase(IMessageSink sink, ITestMethod method, object[]? row = null)
        : base(sink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, Alone(method), row) { }

    public override Task<RunSummary> RunAsync(
        IMessageSink sink, IMessageBus bus, object[] constructorArguments, ExceptionAggregator errors, CancellationTokenSource cancel) =>
        new Runner(new XunitTest(this, DisplayName), bus, Method.ToRuntimeMethod(), TestMethodArguments, SkipReason, errors, cancel)
            .RunAsync();

    /// <summary>
    /// A new Guid keeps the collection's name apart from that of any other case, so no two cases
    /// share one.
    /// </summary>
    private static TestMethod Alone(ITestMethod method)
    {
        var collection = new TestCollection(method.TestClass.TestCollection.TestAssembly, null, $"Game {Guid.NewGuid()}");
        return new TestMethod(new TestClass(collection, method.TestClass.Class), method.Method);
    }

    private static void RunInGame(MethodInfo method, object[]? row)
    {
        // Declared outside the game, so the folder outlives the session that uses it.
        using var data = new ScratchFolder();
        Session.RunFresh(Session.Options(data.Path), () =>
        {
            var instance = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!);
            using var owned = instance as IDisposable;
            var arguments = Reflector.ConvertArguments(row ?? [], [.. method.GetParameters().Select(parameter => parameter.ParameterType)]);
            // DoNotWrapExceptions lets a failed assertion through as itself, not inside a
            // TargetInvocationException.
            if (method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null) is Task)
                throw new Failure("A game test cannot be async: the game has one thread.");
        }, typeof(GameTestCase));
    }

    private sealed class Runner(
        ITest test,
        IMessageBus bus,
        MethodInfo method,
        object[] row,
        string skip,
        ExceptionAggregator errors,
        CancellationTokenSource cancel)
        : XunitTestRunner(test, bus, method.DeclaringType, [], method, row, skip, [], errors, cancel)
    {
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            var timer = new ExecutionTimer();
            // The aggregator keeps an exception from the game as the test's failure, and the time
            // is counted either way.
            timer.Aggregate(() => aggregator.Run(() => RunInGame(TestMethod, TestMethodArguments)));
            return Task.FromResult(timer.Total);
        }
    }
}
