using Menus;
using QuillonTools.Menus;

namespace Game.Tests.Screens;

/// <summary>Runs the real game as far as its first level's wait for a touch.</summary>
public abstract class ScreenTest : EngineTest
{
    protected static Player Hero => Player.Instance;

    protected void Launch()
    {
        UseGameContent();
        Engine.Launch();
        Host.RunUntil(() => MenuManager.Exists && InputTutoMenu.Instance.State == Menu.States.Shown, 30f);
        Host.Run(1f);
    }

    protected T Open<T>(T menu)
        where T : Menu
    {
        menu.Show();
        Host.RunUntil(() => menu.State == Menu.States.Shown);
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

    protected static string[] Texts(Component root) =>
        [.. root.GetComponentsInChildren<Label>().Select(label => label.Text)];
}
