using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Zentorra.Tests.Window.MethodParallelFramework", "Zentorra.WindowTests")]

namespace Zentorra.Tests.Window;

/// <summary>
/// Runs every test method here beside the others, not only every class: each test starts its own game process on
/// its own display and shares nothing in this process, so a class of five long runs need not wait for itself.
/// The rows of one theory still run one after another.
/// </summary>
public sealed class MethodParallelFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName)
        => new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sources, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new Runner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    sealed class Runner(ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageSink execution, ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
    {
        /// <summary>Game processes at once, leaving the in-process tests beside them a core or two: more only slow each other down.</summary>
        static readonly SemaphoreSlim Slots = new(Math.Clamp(Environment.ProcessorCount - 2, 2, 12));

        protected override async Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource)
        {
            var methods = testCases.GroupBy(t => t.TestMethod.Method.Name).ToList();
            var bus = new OnceEachBus(messageBus, methods.Count);
            var runs = methods.Select(method => Task.Run(async () =>
            {
                await Slots.WaitAsync();
                try
                {
                    return await new XunitTestCollectionRunner(testCollection, method, DiagnosticMessageSink, bus, TestCaseOrderer,
                        new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
                }
                finally { Slots.Release(); }
            })).ToList();
            var summary = new RunSummary();
            foreach (var run in await Task.WhenAll(runs)) summary.Aggregate(run);
            return summary;
        }
    }

    /// <summary>
    /// Passes the class's and the collection's starting message on once, and their finishing message once the last of
    /// the class's methods has finished: the runner that reports the results takes each of them only once.
    /// </summary>
    sealed class OnceEachBus(IMessageBus inner, int runs) : IMessageBus
    {
        int collectionsStarted, classesStarted, collectionsFinished, classesFinished;

        public bool QueueMessage(IMessageSinkMessage message) => message switch
        {
            ITestCollectionStarting when Interlocked.Increment(ref collectionsStarted) > 1 => true,
            ITestClassStarting when Interlocked.Increment(ref classesStarted) > 1 => true,
            ITestCollectionFinished when Interlocked.Increment(ref collectionsFinished) < runs => true,
            ITestClassFinished when Interlocked.Increment(ref classesFinished) < runs => true,
            _ => inner.QueueMessage(message),
        };

        public void Dispose() { }
    }
}
