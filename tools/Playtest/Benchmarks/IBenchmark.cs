namespace Playtest;

/// <summary>
/// One entry of <c>playtest bench</c>. Every class that implements it is found by itself, and runs in its own process on
/// a headless engine that has not been launched yet.
/// </summary>
public interface IBenchmark
{
    /// <summary>The name to ask for on the command line.</summary>
    string Name { get; }

    /// <summary>Whether the engine reads the game's content folder, or starts with no content.</summary>
    bool UsesGameContent => false;

    /// <summary>Whether it draws in a real window, which needs a display or a virtual screen.</summary>
    bool OpensWindow => false;

    IEnumerable<Measurement> Run(HeadlessHost host);
}
