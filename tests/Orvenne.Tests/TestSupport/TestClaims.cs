using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Orvenne.Tests.TestSupport.SharedRunTestFramework", "Orvenne.Tests")]

namespace Orvenne.Tests.TestSupport;

/// <summary>
/// Lets one run of the tests be shared by several test processes that run side by side (see
/// <see cref="TestClaims"/>), and starts each test of the core's collection from the game's class-wide
/// state as the process started. The tests of that collection run one at a time because of that state;
/// in processes of their own it is each process's own, so the processes run them at once.
/// </summary>
public sealed class SharedRunTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    // The runners below differ from xunit's own in two things: a process runs a test only once it has
    // claimed it, and each test of the core's collection starts from the game's class-wide state as the
    // process started (GameStatics.Reset, as a boot of the game harness does), so no test depends on what
    // the tests before it in its process left behind.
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
            // A test of the core's collection is claimed alone; the tests of any other class are claimed together,
            // so what such a class builds once for all its tests (the compiled source graph) is built once.
            bool core = testCase.TestMethod.TestClass.TestCollection.DisplayName == Orvenne.Tests.App.CoreStateCollection.Name;
            if (!TestClaims.FromEnvironment.Claim(core ? testCase.UniqueID : "class " + testCase.TestMethod.TestClass.Class.Name))
                return Task.FromResult(new RunSummary());
            if (core) Orvenne.App.GameStatics.Reset();
            return base.RunTestCaseAsync(testCase);
        }
    }
}

/// <summary>
/// The test processes given one folder in <c>ORVENNE_TEST_CLAIMS</c> share the test cases: each goes
/// through all of them in one order and runs a case only when it is the first to claim it (it creates a
/// file named by the case's id in the folder). A process busy with a long test so leaves the cases after
/// it to the others, and the processes end at about the same time. What a process has claimed stays its
/// own. Without the variable a process runs every case.
/// </summary>
public sealed class TestClaims(string? folder)
{
    public const string Variable = "ORVENNE_TEST_CLAIMS";

    private readonly HashSet<string> _mine = new(StringComparer.Ordinal);

    public static readonly TestClaims FromEnvironment = new(Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } dir ? dir : null);

    /// <summary>True when this process is to run what <paramref name="id"/> names: it was the first to ask for it (or no folder is shared).</summary>
    public bool Claim(string id)
    {
        if (folder == null) return true;
        lock (_mine)
        {
            if (_mine.Contains(id)) return true;
            string path = Path.Combine(folder, id);
            try
            {
                using (new FileStream(path, FileMode.CreateNew, FileAccess.Write)) _mine.Add(id);
                return true;
            }
            catch (IOException) when (File.Exists(path))
            {
                return false;
            }
        }
    }
}
