using QuillonTools.Menus.Transitions;

namespace QuillonTools.Menus;

public partial class Menu
{
    private Action? _onHide;

    // Transitions that have started and not ended, and so have left the body somewhere on their way.
    private Transition? _unfinishedIn;
    private Transition? _unfinishedOut;

    public void Show() => Show(null, closeShownMenus: false);

    /// <summary>Shows the screen, and runs <paramref name="onHide"/> once when it next starts to hide.</summary>
    public void Show(Action? onHide)
    {
        if (IsShownOrAlmost)
            return;
        _onHide = onHide;
        Show();
    }

    /// <summary>Shows the screen and calls back when it is shown, unless it is on its way in already.</summary>
    public void Show(Action? callback, bool closeShownMenus, Transition? transition = null)
    {
        if (closeShownMenus)
            Manager?.HideAllMenus();
        if (state == States.Shown)
        {
            callback?.Invoke();
            return;
        }
        if (state == States.Show)
            return;

        transition ??= basics.TransitionIn ?? Manager?.DefaultTransitionIn;
        if (transition is null)
        {
            ShowImmediately(callback);
            return;
        }

        state = States.Show;
        BeginShow();

        // A hook may have sent the screen elsewhere already.
        if (state != States.Show)
            return;
        _unfinishedIn = transition;
        transition.Play(
            this,
            () =>
            {
                _unfinishedIn = null;
                state = States.Shown;
                EndShow(callback);
            }
        );
    }

    public void ShowImmediately(Action? callback = null, bool closeShownMenus = false)
    {
        if (closeShownMenus)
            Manager?.HideAllMenusImmediately();
        AbandonTransitions();
        state = States.Shown;
        BeginShow();
        EndShow(callback);
    }

    public void Hide() => Hide(null);

    /// <summary>Hides the screen and calls back when it is hidden, unless it is on its way out already.</summary>
    public void Hide(Action? callback, Transition? transition = null)
    {
        if (state == States.Hidden)
        {
            callback?.Invoke();
            return;
        }
        if (state == States.Hide)
            return;

        transition ??= basics.TransitionOut ?? Manager?.DefaultTransitionOut;
        if (transition is null)
        {
            HideImmediately(callback);
            return;
        }

        state = States.Hide;
        BeginHide();
        if (state != States.Hide)
            return;
        _unfinishedOut = transition;
        transition.Play(
            this,
            () =>
            {
                _unfinishedOut = null;
                state = States.Hidden;
                SceneObject.SetActive(false);
                transition.SetToFrom(this);
                EndHide(callback);
            }
        );
    }

    public void HideImmediately(Action? callback = null)
    {
        AbandonTransitions();
        state = States.Hidden;
        SceneObject.SetActive(false);
        BeginHide();
        EndHide(callback);
    }

    /// <summary>Stops the running transition and puts the body where a shown screen has it.</summary>
    private void AbandonTransitions()
    {
        Manager?.StopTransition(this);
        _unfinishedOut?.SetToFrom(this);
        _unfinishedIn?.SetToTo(this);
        _unfinishedIn = _unfinishedOut = null;
    }

    private void BeginShow()
    {
        SceneObject.SetActive(true);
        OnShowStart();
        events.OnShowStart?.Invoke();
    }

    private void EndShow(Action? callback)
    {
        callback?.Invoke();
        OnShowEnd();
        events.OnShowEnd?.Invoke();
    }

    private void BeginHide()
    {
        OneShot.Run(ref _onHide);
        OnHideStart();
        events.OnHideStart?.Invoke();
    }

    private void EndHide(Action? callback)
    {
        OnHideEnd();
        events.OnHideEnd?.Invoke();
        callback?.Invoke();
        if (basics.InstanceMode == MenuManager.EMenuInstanceMode.Transient)
            Manager?.UnloadMenu(this);
    }
}
