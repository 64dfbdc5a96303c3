using QuillonTools.Menus;

namespace Menus;

/// <summary>Introduces a kind of enemy that the player meets for the first time in a run.</summary>
public sealed class EnemyInfoMenu : Menu<EnemyInfoMenu>
{
    [Serialized, Required]
    private Image _enemyIcon = null!;

    [Serialized, Required]
    private Label _enemyDescription = null!;

    public void ShowAndHide(float duration, Sprite? enemySprite, string info)
    {
        _enemyIcon.Sprite = enemySprite;
        _enemyDescription.Text = info;
        Show();
        this.Delay(duration, Hide);
    }
}
