/*
 * Plugs isolation into xUnit at the point of execution. The framework supplies its own Executor,
 * which passes each test case through Isolate before the standard run, so discovery, ordering and
 * reporting stay xUnit's.
 */
using System.Reflection;
using Xunit.Sdk;
using Xunit.v3;

namespace Harness;

/// <summary>xUnit as it comes, except that each test of an <see cref="EngineTest"/> runs in its own load context.</summary>
public sealed class IsolatingFramework : XunitTestFramework
{
    protected override ITestFrameworkExecutor CreateExecutor(Assembly assembly) =>
        new Executor(new XunitTestAssembly(assembly, configFilePath: null));

    private sealed class Executor(IXunitTestAssembly assembly) : XunitTestFrameworkExecutor(assembly)
    {
        public override ValueTask RunTestCases(
            IReadOnlyCollection<IXunitTestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions,
            CancellationToken cancellationToken
        ) =>
            base.RunTestCases(
                [.. testCases.Select(Isolate)],
                executionMessageSink,
                executionOptions,
                cancellationToken
            );

        /// <summary>
        /// An ExecutionErrorTestCase exists only to report its error when it runs; wrapped, its own
        /// run would be replaced and the message lost.
        /// </summary>
        private static IXunitTestCase Isolate(IXunitTestCase testCase) =>
            testCase.TestClass.Class.IsSubclassOf(typeof(EngineTest)) && testCase is not ExecutionErrorTestCase
                ? IsolatedTestCase.Wrap(testCase)
                : testCase;
    }
}
