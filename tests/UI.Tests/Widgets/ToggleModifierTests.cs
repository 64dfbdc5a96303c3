/*
 * Checks that toggle modifiers carry the toggle's state over to a label's colour or an image's
 * sprite. Both tests flip the toggle and read the target, and the sprite test also covers a change
 * made while the object is inactive.
 */
using SmarterKiln.UI;

namespace UITests;

public sealed class ToggleModifierTests : UiTest
{
    [Fact]
    public void Text_modifier_finds_the_label_below_and_keeps_its_colour_for_off()
    {
        var element = SpawnElement("Toggle:, ToggleTextModifier: { selectedColor: '#000000' }");
        var label = Spawn<Label>("{ rect: {}, components: { Label: { color: '#ff0000' } } }", element);
        var toggle = element.GetComponent<Toggle>();
        // Must run after the label is spawned, since it finds the label and takes its red as the
        // colour for off.
        element.GetComponent<ToggleTextModifier>().Reset();

        toggle.IsOn = true;
        Assert.Equal(Color.Black, label.Color);
        toggle.IsOn = false;
        Assert.Equal(new Color(1f, 0f, 0f), label.Color);
    }

    [Fact]
    public void Sprite_modifier_swaps_sprites_and_matches_its_toggle_again_when_enabled()
    {
        UseGameContent();
        var (off, on) = (ContentLibrary.Load<Sprite>("sprites/icon"), ContentLibrary.Load<Sprite>("sprites/xp-orb"));
        var element = SpawnElement(
            "Image:, Toggle: { isOn: true }, "
                + "ToggleImageSpriteModifier: { imageTarget: ., defaultSprite: sprites/icon, selectedSprite: sprites/xp-orb }"
        );
        var (image, toggle) = (element.GetComponent<Image>(), element.GetComponent<Toggle>());
        Assert.Same(on, image.Sprite);

        toggle.IsOn = false;
        Assert.Same(off, image.Sprite);

        element.SceneObject.SetActive(false);
        toggle.IsOn = true;
        // With the sprite wiped while the object is inactive, only the enabling below can bring
        // the right one back.
        image.Sprite = null;
        element.SceneObject.SetActive(true);
        Assert.Same(on, image.Sprite);
    }
}
