/*
 * A screen for the tests that logs each lifecycle hook by name and exposes its body's pose;
 * reading the pose requires a body.
 */
using QuillonTools.Menus;

namespace UITests;

/// <summary>A screen that records its hooks.</summary>
public sealed class Shop : Menu<Shop>
{
    /// <summary>
    /// Tests may swap in their own list to merge hooks with callbacks.
    /// </summary>
    [NonSerialized]
    public List<string> Hooks = [];

    public float Alpha => basics.Body!.CanvasGroup.Alpha;
    public RectTransform BodyRect => basics.Body!.RectTransform;

    protected override void OnShowStart() => Hooks.Add("show start");

    protected override void OnShowEnd() => Hooks.Add("show end");

    protected override void OnHideStart() => Hooks.Add("hide start");

    protected override void OnHideEnd() => Hooks.Add("hide end");
}
