using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Orvenne.Tests.TestSupport.ShardedTestFramework", "Orvenne.Tests")]

namespace Orvenne.Tests.TestSupport;

/// <summary>
/// Lets one run of the tests be split over several test processes that run side by side: with
/// <c>ORVENNE_TEST_SHARD=K/N</c> in the environment a process runs only the K-th of N shares of the test
/// cases (every process sees the same list and takes its own cases from it). The tests of the core's
/// collection run one at a time because of the game's class-wide state; in processes of their own that
/// state is each process's own, so the shares run at once. Without the variable every test runs.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            var picked = TestShard.FromEnvironment().Pick(testCases.ToList(), OrderKey);
            using var runner = new AssemblyRunner(TestAssembly, picked, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private static string OrderKey(IXunitTestCase c) => c.TestMethod.TestClass.Class.Name + "\0" + c.TestMethod.Method.Name + "\0" + c.UniqueID;

    // The runners below differ from xunit's own in one thing: each test of the core's collection starts
    // from the game's class-wide state as the process started (GameStatics.Reset, as a boot of the game
    // harness does), so no test depends on what the tests before it in its process left behind.
    private sealed class AssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
        IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        protected override Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases,
            CancellationTokenSource cancellationTokenSource) =>
            new CollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
    }

    private sealed class CollectionRunner(ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
        IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestCollectionRunner(testCollection, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource)
    {
        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator),
                CancellationTokenSource, CollectionFixtureMappings).RunAsync();
    }

    private sealed class ClassRunner(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
        IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource,
        IDictionary<Type, object> collectionFixtureMappings)
        : XunitTestClassRunner(testClass, @class, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource, collectionFixtureMappings)
    {
        private readonly IMessageSink _diagnostics = diagnosticMessageSink;

        protected override Task<RunSummary> RunTestMethodAsync(ITestMethod testMethod, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases,
            object[] constructorArguments) =>
            new MethodRunner(testMethod, Class, method, testCases, _diagnostics, MessageBus, new ExceptionAggregator(Aggregator), CancellationTokenSource,
                constructorArguments).RunAsync();
    }

    private sealed class MethodRunner(ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnosticMessageSink, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource,
        object[] constructorArguments)
        : XunitTestMethodRunner(testMethod, @class, method, testCases, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource, constructorArguments)
    {
        protected override Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase)
        {
            if (testCase.TestMethod.TestClass.TestCollection.DisplayName == Orvenne.Tests.App.CoreStateCollection.Name) Orvenne.App.GameStatics.Reset();
            return base.RunTestCaseAsync(testCase);
        }
    }
}

/// <summary>The share of the test cases this process runs: the <see cref="Index"/>-th (from 1) of <see cref="Count"/>.</summary>
public readonly record struct TestShard(int Index, int Count)
{
    public const string Variable = "ORVENNE_TEST_SHARD";

    public static readonly TestShard Whole = new(1, 1);

    /// <summary>The share the environment asks for; a value that is not K/N with 1 ≤ K ≤ N stops the run with a clear message.</summary>
    public static TestShard FromEnvironment() => Parse(Environment.GetEnvironmentVariable(Variable));

    public static TestShard Parse(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return Whole;
        string[] parts = value.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], out int k) && int.TryParse(parts[1], out int n) && n >= 1 && k >= 1 && k <= n)
            return new TestShard(k, n);
        throw new ArgumentException($"{Variable}={value}: give the share as K/N, a number K from 1 to N (for example 2/4)");
    }

    /// <summary>
    /// The cases of this share. The cases are put in one order (by <paramref name="orderKey"/>: class, method
    /// and id) and dealt out in turn, so the cases of one class, the long ones with them, spread over all
    /// shares; they run in the order given.
    /// </summary>
    public IEnumerable<T> Pick<T>(IReadOnlyList<T> cases, Func<T, string> orderKey)
    {
        if (Count == 1) return cases;
        int index = Index, count = Count;
        var mine = cases.Select((c, i) => (Key: orderKey(c), At: i)).OrderBy(c => c.Key, StringComparer.Ordinal)
            .Where((_, i) => i % count == index - 1).Select(c => c.At).ToHashSet();
        return cases.Where((_, i) => mine.Contains(i));
    }
}
