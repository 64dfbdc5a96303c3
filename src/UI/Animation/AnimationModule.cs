namespace QuillonTools.Menus.Animations;

/// <summary>
/// Turns an animation's curve value into one aspect of an element's pose. Modules are shared by all runs, so what
/// they capture goes into the run's initial state.
/// </summary>
public abstract class AnimationModule : DataAsset
{
    public virtual void AddToInstance(AnimationInstance instance) { }

    public virtual void RestoreToInitialState(AnimationInstance instance) { }

    public abstract void UpdateCallback(AnimationInstance instance, float ratio);
}
