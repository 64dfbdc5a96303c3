/*
 * Compares the run just lost with the stored best score and shows both on one gauge. The figures
 * are read and the best-score line is placed as the screen starts to show; the gauge fills once it
 * is fully shown. The reward and the continue button are handled by the base class.
 */
using QuillonTools.Menus.Utils;
using SmarterKiln.UI;

namespace Menus;

/// <summary>The end of a lost run, with how far it came beside the best run before it.</summary>
public sealed class FailMenu : RunEndMenu<FailMenu>
{
    private const float ProgressDuration = 1f;

    [Serialized, Required]
    private MenuButton _continueButton = null!;

    [Serialized, Required]
    private GaugeContinousUI _progressionGauge = null!;

    [Serialized, Required]
    private RectTransform _gaugeTransform = null!;

    [Serialized, Required]
    private RectTransform _bestScoreLine = null!;

    [Serialized, Required]
    private SceneObject _newBestScoreMessage = null!;

    private float _currentProgression;
    private float _bestProgression;

    protected override MenuButton ContinueButton => _continueButton;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        _currentProgression = RunMaster.GetRunProgression();
        // Must still be the best from before this run, or the comparison below could not find a
        // new record.
        _bestProgression = PlayerSave.Current.WorldProgressionScore.Score;
        _progressionGauge.Init(0f, 1f);
        // Equalling the best is not a new best.
        _newBestScoreMessage.SetActive(_bestProgression < _currentProgression);
        // Places the line at the best score's share of the gauge: 0.25 on a width of 400 gives X =
        // 100.
        _bestScoreLine.AnchoredPosition = _bestScoreLine.AnchoredPosition with
        {
            X = _bestProgression * _gaugeTransform.Rect.Width,
        };
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        _progressionGauge.PlayProgress(_currentProgression, ProgressDuration);
    }
}
