/*
 * These tests drive a MenuManager through lookup, showing, hiding, unloading and tagging of two
 * small screens, Shop and Map, and check the UI camera and the canvas position helpers. Most start
 * with SpawnManager, which lists both screens as prefabs, and then reach them through the static
 * Shop.Instance and Map.Instance. Without a transition in the settings, a show or hide finishes
 * within the call. With FadeOut it takes half a second, so Host.Run(0.6f) carries it past its end.
 */
using QuillonTools.Menus;

namespace UITests;

public sealed class MenuManagerTests : UiTest
{
    [Fact]
    public void Screen_is_made_once_under_the_manager_and_starts_hidden()
    {
        Assert.Null(Shop.Instance);
        var manager = SpawnManager(map: "showAtStart: true");
        var shop = manager.GetMenu("Shop")!;

        // The manager creates listed screens itself and parents them to its own transform. Later
        // loads return that same object, and asking for the base class Menu yields Shop, which
        // stands first in the list.
        Assert.Equal(("Shop", manager.Transform, Menu.States.Hidden), (shop.Name, shop.Transform.Parent, shop.State));
        Assert.Same(shop, manager.LoadMenu<Shop>());
        Assert.Same(shop, manager.GetMenu<Menu>());
        Assert.Equal(Menu.States.Shown, Map.Instance.State);
        Assert.Equal([shop, Map.Instance], manager.MenusAsList);
        Assert.Contains("MenuManager uses menus : Shop, Map", Infos);

        // Bank is not among the listed prefabs, so the load by name logs an error and returns null
        // instead of throwing.
        ExpectError("Unable to find prefab to instantiate Bank!");
        Assert.Null(manager.LoadMenu("Bank"));
    }

    /// <summary>
    /// First and Second are persistent by default and share a class, so Second goes. Managed is
    /// alone in its class but goes too, because its mode is not persistent.
    /// </summary>
    [Fact]
    public void Of_the_screens_placed_under_it_only_the_first_persistent_one_of_each_class_is_kept()
    {
        var manager = Spawn<MenuManager>(
            """
            components: { MenuManager: }
            place:
              - { name: First, rect: {}, components: { Shop: } }
              - { name: Second, rect: {}, components: { Shop: } }
              - { name: Managed, rect: {}, components: { Map: { basics: { instanceMode: Managed } } } }
            """
        );
        Host.Step();

        Assert.Equal("First", Assert.Single(manager.Transform.Children).Name);
        Assert.Same(Shop.Instance, Assert.Single(manager.MenusAsList));
    }

    [Fact]
    public void Only_a_managed_screen_is_unloaded_after_its_hide()
    {
        var manager = SpawnManager($"defaultTransitionOut: {FadeOut}", shop: "instanceMode: Managed");
        Shop.Instance.Show();
        Map.Instance.Show();
        manager.HideThenUnload<Shop>();
        manager.HideThenUnload<Map>();
        // Both screens still count as displayed here, since their fades have only begun and the
        // unload waits for the hide to end.
        Assert.Equal(2, manager.DisplayedMenus.Count);
        Host.Run(0.6f);

        Assert.Equal(["Map"], manager.Menus.Keys);
        Assert.Contains("Unable to unload Map as it is in persistent mode!", Infos);
    }

    /// <summary>
    /// With nothing shown the callback runs within the call. Otherwise it waits for the last hide:
    /// Map has no transition and is gone at once, while Shop fades for 0.5 seconds, and two screens
    /// still give one call.
    /// </summary>
    [Fact]
    public void Hiding_all_calls_back_once_after_the_slowest_screen()
    {
        var manager = SpawnManager(shop: $"transitionOut: {FadeOut}");
        manager.HideAllMenus(Note("none shown"));
        Map.Instance.Show();
        Shop.Instance.Show();
        manager.HideAllMenus(Note("all hidden"));
        Assert.Equal(["none shown"], Calls);

        Host.Run(0.6f);
        Assert.Equal(["none shown", "all hidden"], Calls);
    }

    [Fact]
    public void Sequence_shows_each_screen_as_the_one_before_starts_to_hide()
    {
        var manager = SpawnManager($"defaultTransitionOut: {FadeOut}");
        manager.AddInSequence(Shop.Instance);
        manager.AddInSequence(Map.Instance);
        manager.PlayMenusSequence();
        Assert.Equal([Shop.Instance], manager.ShownOrAlmostMenus);

        Shop.Instance.Hide();
        // No time has passed since Hide, so Shop is still fading while Map is already up. The
        // sequence advances on the start of a hide, not on its end.
        Assert.Equal([Map.Instance], manager.ShownOrAlmostMenus);
    }

    [Fact]
    public void Ui_camera_is_on_only_while_a_screen_shows_and_follows_the_scene_camera()
    {
        const string mainCamera = "{ tag: MainCamera, components: { Camera: } }";
        var first = Spawn<Camera>(mainCamera);
        SpawnManager("useScreenSpaceCamera: true");
        var camera = Shop.Instance.Canvas.WorldCamera!;
        // The UI camera is stacked on the scene camera from the start but stays disabled until a
        // screen shows.
        Assert.Equal([camera], first.Stack);
        Assert.False(camera.Enabled);

        Shop.Instance.Show();
        Map.Instance.Show();
        Shop.Instance.Hide();
        // Hiding Shop leaves the camera on because Map is still shown. It goes off with the last
        // screen.
        Assert.True(camera.Enabled);
        Map.Instance.Hide();
        Assert.False(camera.Enabled);

        KilnObject.DestroyNow(first.SceneObject);
        var second = Spawn<Camera>(mainCamera);
        // The scene camera was replaced while no screen was shown. Showing a screen puts the UI
        // camera on the stack of the new one.
        Shop.Instance.Show();
        Assert.Equal([camera], second.Stack);
    }

    [Fact]
    public void Position_on_the_board_converts_to_the_place_over_it_on_a_canvas()
    {
        UseGameContent();
        var board = Spawn<Camera>("{ tag: MainCamera, at: [0, 0, -20], components: { Camera: } }");
        Place("ui/menu-manager");
        var ball = new Vector3(2, 3, 0);
        var onCanvas = UIUtils.WorldToScreenPos(CanvasRenderMode.ScreenSpaceCamera, board, ball, 10f);

        // The ball is 20 units from the board camera and the canvas point 10 from its own camera,
        // so the world positions differ. What must agree is the pixel both project to, hence the
        // comparison of X and Y alone.
        AssertNear(board.WorldToScreenPoint(ball).XY, UICamera.mainInstance!.Cam.WorldToScreenPoint(onCanvas).XY, 0.1f);
    }

    [Fact]
    public void Canvas_position_without_a_main_ui_camera_is_an_error_and_zero()
    {
        ExpectError("There is no main UI camera");

        var onCanvas = UIUtils.ScreenToCanvasPos(CanvasRenderMode.ScreenSpaceCamera, new Vector2(10, 20), 5f);

        // An overlay canvas needs no camera: the pixel position is kept and the distance becomes
        // Z. The camera mode falls back to zero with one error.
        Assert.Equal((Vector3.Zero, 1), (onCanvas, Errors.Length));
        Assert.Equal(
            new Vector3(10, 20, 5),
            UIUtils.ScreenToCanvasPos(CanvasRenderMode.ScreenSpaceOverlay, new(10, 20), 5f)
        );
    }

    [Fact]
    public void Tags_select_screens_by_the_bit_of_their_position()
    {
        // The 31 tags t0 to t30 take bits 0 to 30, which fills an int up to its sign bit. Shop
        // gets t0 and t30, while -1 sets all the bits for Map.
        var manager = SpawnManager($"menusTags: [{string.Join(", ", Enumerable.Range(0, 31).Select(p => $"t{p}"))}]");
        Shop.Instance.Tags = 1 | Menu.GetTagsAndIndex.Single(entry => entry.Name == "t30").Mask;
        Map.Instance.Tags = -1;

        Assert.Equal([Shop.Instance, Map.Instance], manager.MenusWithTag("t30"));
        Assert.Equal([Map.Instance], manager.MenusWithTag("t1"));
        // One matching tag is enough: Shop has t0 but not t1 and is still selected.
        Assert.Equal([Shop.Instance, Map.Instance], manager.MenusWithTag(["t1", "t0"]));
        // Indexes count from one, highest first: 13 is 8 + 4 + 1, so bits 3, 2 and 0 become 4, 3
        // and 1.
        Assert.Equal([4, 3, 1], MasksUtility.MaskIndexes(13));
        ExpectError("Unable to find x tag!");
        Assert.Empty(manager.MenusWithTag("x"));
    }

    [Fact]
    public void Tag_list_is_read_back_from_its_file()
    {
        MenuTags.Create(["Hud", "Popup"]);
        // The names passed after the restart differ from the stored ones, so a result of Hud and
        // Popup can only come from the file.
        Restart(() => Assert.Equal(["Hud", "Popup"], MenuTags.CreateFromLoad(["Other"]).Tags));
    }

    [Fact]
    public void Invisible_mode_reaches_only_the_screens_that_ask_for_it()
    {
        var manager = SpawnManager();
        Shop.Instance.SceneObject.AddComponent<MenuVisibility>().InInvisibleList = true;
        Map.Instance.Show();
        // Shop opted in through its MenuVisibility and drops to alpha 0. Map has no such component
        // and keeps alpha 1.
        manager.InvisibleMode = true;

        Assert.Equal([0f, 1f], manager.MenusAsList.Select(menu => menu.GetComponent<CanvasGroup>().Alpha));
    }
}
