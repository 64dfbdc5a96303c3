using QuillonTools.Menus;

namespace Menus;

/// <summary>Says which level of the run is being played.</summary>
public sealed class StageInfoMenu : Menu<StageInfoMenu>
{
    [Serialized, Required]
    private Label _stageText = null!;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        _stageText.Text = $"STAGE {PlayerSave.Current.RunProgression.Last + 1}/{RunMaster.GetWorldLevelCount()}";
    }
}
