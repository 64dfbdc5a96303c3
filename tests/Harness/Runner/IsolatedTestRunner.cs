using Isolation;
using Xunit.v3;

namespace Harness;

/// <summary>Runs one test on an instance of its class that is made in a fresh load context.</summary>
internal sealed class IsolatedTestRunner : XunitTestRunner
{
    // An instance made out here would touch the statics that all tests share.
    protected override bool IsTestClassCreatable(XunitTestRunnerContext ctxt) => false;

    protected override ValueTask<TimeSpan> InvokeTest(XunitTestRunnerContext ctxt, object? testClassInstance) =>
        ExecutionTimer.MeasureAsync(() => ctxt.Aggregator.RunAsync(() => RunIsolated(ctxt)));

    private static async ValueTask RunIsolated(XunitTestRunnerContext ctxt)
    {
        using var dataFolder = new TemporaryFolder();
        object?[] constructorArguments =
        [
            .. ctxt.ConstructorArguments.Select(argument =>
                argument is Func<ITestOutputHelper?> output ? output() : argument
            ),
        ];
        var launch = new TestLaunch(ctxt.Test.TestCase.TestClass.Class, constructorArguments, dataFolder.Path);
        await launch.Run(ctxt.Method, ctxt.MethodArguments);
    }
}
