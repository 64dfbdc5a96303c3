namespace Playtest;

/// <summary>Every kind of graphic, control and markup, at rest and in use, and then text and bars in the world.</summary>
public sealed class WidgetShots : IShotSet
{
    public string Name => "widgets";

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        var screen = Showcase.Place("showcase/widgets");
        host.Step(2);
        yield return "widgets";

        screen.FindComponentInChildren<ScrollView>()!.Offset = new Vector2(0, 110);
        InputFeed.Click(screen.FindComponentInChildren<InputField>()!);
        InputFeed.Type("wood, and then much more");
        host.Step(2);
        screen.FindComponentInChildren<Dropdown>()!.Open();
        host.Step();
        yield return "widgets-in-use";

        screen.SetActive(false);
        Showcase.Arrange([MeadowShots.Template, "showcase/hud"]);
        host.Step();
        yield return "widgets-over-the-table";
    }
}
