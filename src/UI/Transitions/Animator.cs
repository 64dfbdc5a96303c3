/*
 * Play sets the chosen parameter on an animator found in the screen or its children, then hands
 * the callback to the base class. A screen without an animator skips the first step but still goes
 * through the base class.
 */
namespace QuillonTools.Menus.Transitions;

/// <summary>Leaves the motion to the screen's own animator: sets one of its parameters, then waits.</summary>
public sealed class Animator : Wait
{
    public enum ParameterTypes
    {
        Float,
        Int,
        Bool,
        Trigger,
    }

    public ParameterTypes parameterType = ParameterTypes.Trigger;
    public string parameterName = "";
    public float parameterValueFloat;
    public int parameterValueInt;
    public bool parameterValueBool = true;

    public override void Play(Menu menu, Action? callback)
    {
        // The engine's type needs its namespace here, because the plain name means this class.
        if (menu.FindComponentInChildren<Kiln.Animator>() is { } animator)
            SetParameter(animator);
        base.Play(menu, callback);
    }

    /// <summary>
    /// Reads only the value field that matches parameterType; a trigger has no value, so its name
    /// is enough.
    /// </summary>
    private void SetParameter(Kiln.Animator animator)
    {
        switch (parameterType)
        {
            case ParameterTypes.Float:
                animator.SetFloat(parameterName, parameterValueFloat);
                break;
            case ParameterTypes.Int:
                animator.SetInt(parameterName, parameterValueInt);
                break;
            case ParameterTypes.Bool:
                animator.SetBool(parameterName, parameterValueBool);
                break;
            case ParameterTypes.Trigger:
                animator.SetTrigger(parameterName);
                break;
        }
    }
}
