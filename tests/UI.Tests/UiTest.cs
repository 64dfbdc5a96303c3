using QuillonTools.Menus;
using QuillonTools.Menus.Animations;

namespace UITests;

/// <summary>Base of the UI's tests: small screens, elements and animations made from text.</summary>
public abstract class UiTest : EngineTest
{
    protected const string FadeIn = "{ type: Fade, duration: 0.5 }";
    protected const string FadeOut = "{ type: Fade, duration: 0.5, fromAlpha: 1, toAlpha: 0 }";

    /// <summary>What the test's callbacks reported, in order.</summary>
    protected List<string> Calls { get; } = [];

    protected Action Note(string call) => () => Calls.Add(call);

    /// <summary>A manager that lists the screens Shop and Map, whose bodies are 1000 by 2000.</summary>
    protected MenuManager SpawnManager(string settings = "", string shop = "", string map = "")
    {
        AddScreen("shop", nameof(Shop), shop);
        AddScreen("map", nameof(Map), map);
        AddContent("camera", "components: { Camera: { orthographic: true }, ScreenSpaceCamera: }");
        return Spawn<MenuManager>(
            $"components: {{ MenuManager: {{ menusPrefabs: [shop, map], screenSpaceCameraPrefab: camera, {settings} }} }}"
        );
    }

    protected RectTransform SpawnElement(string components = "", Transform? parent = null) =>
        (RectTransform)Spawn($"rect: {{ size: [200, 100] }}\ncomponents: {{ {components} }}", parent).Transform;

    /// <summary>An animation with a linear curve that scales from 1 to 3, unless it is given other modules.</summary>
    protected AnimationSettings Animation(string fields, string? modules = null) =>
        Load<AnimationSettings>(
            $"{{ asset: AnimationSettings, curve: linear, modules: [{modules ?? "{ type: AnimationScaleModule, useInitialScaleAsTo: false, toScale: 3 }"}], {fields} }}"
        );

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}");

    private static void AddScreen(string path, string type, string basics) =>
        AddContent(
            path,
            $$"""
            name: {{type}}
            rect: {}
            components:
              Canvas: { renderMode: ScreenSpaceCamera }
              CanvasGroup:
              {{type}}: { basics: { body: ./Body, overrideCanvasGroup: ., {{basics}} } }
            place: [{ name: Body, rect: { size: [1000, 2000] }, components: { Body: } }]
            """
        );
}
