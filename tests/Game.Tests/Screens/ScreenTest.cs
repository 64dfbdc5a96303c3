using Game.Tests.Flow;
using QuillonTools.Menus;

namespace Game.Tests.Screens;

/// <summary>Base of the tests that work the real screens over the running game.</summary>
public abstract class ScreenTest : FlowTest
{
    protected static Player Hero => Player.Instance;

    protected T Open<T>(T menu)
        where T : Menu
    {
        menu.Show();
        AwaitScreen(menu);
        Host.Step();
        return menu;
    }

    protected void Click(Component target)
    {
        InputFeed.Click(target);
        Host.Step(3);
    }

    protected void Click(Menu menu, string name) => Click(Part<Button>(menu, name));

    protected static T Part<T>(Component root, string name)
        where T : Component => root.GetComponentsInChildren<T>(includeInactive: true).First(part => part.Name == name);

    protected static bool Shows(Component root, string name) =>
        Part<Transform>(root, name).SceneObject.ActiveInHierarchy;

    /// <summary>Whether the label's text, shrunk as far as it may, lies within its box, so that nothing of it is cut off.</summary>
    protected static bool FitsItsBox(Label label)
    {
        const float Slack = 0.5f;
        var (text, box) = (label.TextLayout.Bounds, label.Rect);
        return text.X >= box.X - Slack
            && text.Y >= box.Y - Slack
            && text.XMax <= box.XMax + Slack
            && text.YMax <= box.YMax + Slack;
    }

    protected static string[] Texts(Component root) =>
        [.. root.GetComponentsInChildren<Label>().Select(label => label.Text)];
}
