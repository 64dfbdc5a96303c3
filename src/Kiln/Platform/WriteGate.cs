namespace Kiln;

/// <summary>
/// Lets a process that has to end at once end between two file writes, never in the middle of one. Each write holds
/// the gate while it runs; the end waits for the write under way and lets no other begin.
/// </summary>
public static class WriteGate
{
    private static readonly Lock Gate = new();

    /// <summary>Keeps the process from ending until the scope is left.</summary>
    public static Lock.Scope Hold() => Gate.EnterScope();

    /// <summary>For a process that ends now: waits for the write under way, and holds every later one.</summary>
    public static void Close() => Gate.Enter();
}
