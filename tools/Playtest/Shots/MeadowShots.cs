namespace Playtest;

/// <summary>The meadow table with figures and balls standing on it: the look of the game, without its rules.</summary>
public sealed class MeadowShots : IShotSet
{
    public const string Template = "showcase/meadow";

    public string Name => "meadow";

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        Showcase.Arrange([Template]);
        host.Run(0.5f);
        yield return "meadow";
    }
}
