namespace Playtest;

/// <summary>
/// One entry of <c>playtest shots</c>. Every class that implements it is found by itself, and runs with fresh statics
/// and the game's content, on an engine that has not been launched yet.
/// </summary>
public interface IShotSet
{
    /// <summary>The name to ask for on the command line.</summary>
    string Name { get; }

    /// <summary>Stages the game and yields a picture's name whenever that picture is to be taken.</summary>
    IEnumerable<string> Stage(HeadlessHost host);
}
