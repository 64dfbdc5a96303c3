/*
 * Wraps an xUnit test case in a proxy that forwards each member to the wrapped case, except the
 * call that executes it. That call goes to Run, which creates the case's tests and hands them to
 * CaseRunner, and CaseRunner gives each test to an IsolatedTestRunner.
 */
using System.Reflection;
using Xunit.Sdk;
using Xunit.v3;

namespace Harness;

/// <summary>Stands in for a test case: it answers as the original does, and runs its tests in isolation.</summary>
internal class IsolatedTestCase : DispatchProxy
{
    private IXunitTestCase _original = null!;

    public static IXunitTestCase Wrap(IXunitTestCase original)
    {
        // xUnit lets a case with this interface run itself instead of using its standard runner,
        // which is how control reaches Run.
        var proxy = Create<ISelfExecutingXunitTestCase, IsolatedTestCase>();
        ((IsolatedTestCase)proxy)._original = original;
        return proxy;
    }

    /// <summary>
    /// DynamicInvoke matches arguments by position, so the parameters of Run must keep the order
    /// and types of the interface's method.
    /// </summary>
    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        targetMethod!.DeclaringType == typeof(ISelfExecutingXunitTestCase)
            ? ((Delegate)Run).DynamicInvoke(args)
            : targetMethod.Invoke(_original, args);

    private async ValueTask<RunSummary> Run(
        ExplicitOption explicitOption,
        IMessageBus bus,
        object?[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation,
        ParallelMode parallelMode,
        ExecutionScheduler scheduler,
        FixtureMappingManager fixtures
    )
    {
        // The aggregator catches what CreateTests throws and yields the empty list, so the failure
        // has to be looked for here, or the case would pass with no tests.
        var tests = await aggregator.RunAsync(_original.CreateTests, []);
        if (aggregator.ToException() is { } failure)
            return XunitRunnerHelper.FailTestCases(bus, cancellation, [_original], failure);

        return await new CaseRunner().Run(
            _original,
            tests,
            bus,
            aggregator,
            cancellation,
            parallelMode,
            scheduler,
            _original.TestCaseDisplayName,
            _original.SkipReason,
            explicitOption,
            constructorArguments,
            fixtures
        );
    }

    private sealed class CaseRunner : XunitTestCaseRunner
    {
        /// <summary>
        /// Each test gets a clone of the aggregator, so that a failure in one theory row is not
        /// counted against the next.
        /// </summary>
        protected override ValueTask<RunSummary> RunTest(XunitTestCaseRunnerContext ctxt, IXunitTest test) =>
            new IsolatedTestRunner().Run(
                test,
                ctxt.MessageBus,
                ctxt.ConstructorArguments,
                ctxt.ExplicitOption,
                ctxt.Aggregator.Clone(),
                ctxt.CancellationTokenSource,
                ctxt.ParallelMode,
                ctxt.Scheduler,
                ctxt.BeforeAfterTestAttributes,
                ctxt.CaseFixtureMappings
            );
    }
}
