/*
 * Carries a test into a fresh load context, builds the test object and a headless session there,
 * and runs the body. Run starts the first launch and RunAgain a further one within the same test;
 * both end in RunAndCheck, which awaits the body, disposes the test and then checks the log.
 */
using System.Reflection;
using Isolation;

namespace Harness;

/// <summary>One launch of the engine for a test. It is copied into the fresh load context and carried out there.</summary>
internal sealed class TestLaunch(Type testClass, object?[] constructorArguments, string dataFolder)
{
    private const BindingFlags PlainExceptions = BindingFlags.DoNotWrapExceptions;

    /// <summary>
    /// Static, so each load context has its own; CreateTest sets it, and it is null where no launch
    /// has taken place.
    /// </summary>
    private static TestLaunch? _current;

    public static TestLaunch Current =>
        _current ?? throw new InvalidOperationException("An EngineTest can only be made by the IsolatingFramework.");

    public string DataFolder => dataFolder;

    public HeadlessSession Session { get; private set; } = null!;

    public async Task Run(MethodInfo method, object?[] arguments)
    {
        var context = new FreshContext();
        // Copying the lambda also copies this launch, its method and its arguments, so RunHere
        // works on the types of the new context.
        await (Task)new ContextCopier(context).Copy(() => RunHere(method, arguments))()!;
    }

    public void RunAgain(EngineTest test, Action body)
    {
        var context = new FreshContext();
        var copier = new ContextCopier(context);
        var next = new TestLaunch(testClass, constructorArguments, dataFolder);
        // The body may refer to the old test through its captured this. Substitute maps that to
        // the new instance, so it must come before the body is copied, and with the same copier.
        copier.Substitute(test, copier.Copy(next.CreateTest)()!);
        ((Task)copier.Copy(Checked(test, body))()!).GetAwaiter().GetResult();
    }

    private static Func<Task> Checked(EngineTest test, Action body) =>
        () =>
            RunAndCheck(
                test,
                () =>
                {
                    body();
                    return null;
                }
            );

    private static async Task RunAndCheck(EngineTest test, Func<object?> body)
    {
        // The filter lets a failure through unchanged when the log has no errors; otherwise the
        // errors lead the message and the failure stays as the inner exception.
        try
        {
            var result = body();
            // A ValueTask or Task is awaited; null, from a void method, counts as finished.
            await (result is ValueTask pending ? pending.AsTask() : result as Task ?? Task.CompletedTask);
        }
        catch (Exception failure) when (Current.Session.Errors.Any())
        {
            // What the engine caught is usually the cause of what the test then saw.
            var errors = Current.Session.Errors.Distinct().Take(10).Select(HeadlessSession.Describe);
            throw new InvalidOperationException(
                $"The test failed with this in the log:\n{string.Join('\n', errors)}",
                failure
            );
        }
        finally
        {
            (test as IDisposable)?.Dispose();
        }
        // Reached only when the body succeeded, and after Dispose, so errors logged during
        // disposal count too.
        test.AssertLogIsAsExpected();
    }

    private Task RunHere(MethodInfo method, object?[] arguments)
    {
        var test = CreateTest();
        return RunAndCheck(test, () => method.Invoke(test, PlainExceptions, null, arguments, null));
    }

    private EngineTest CreateTest()
    {
        // Both assignments must precede the constructor call, because the EngineTest constructor
        // reads Current and its Session.
        _current = this;
        Session = new HeadlessSession(dataFolder, extra: testClass.Assembly);
        return (EngineTest)
            testClass.GetConstructors().Single().Invoke(PlainExceptions, null, constructorArguments, null);
    }
}
