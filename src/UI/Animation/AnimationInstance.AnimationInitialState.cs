using System.Diagnostics.CodeAnalysis;

namespace QuillonTools.Menus.Animations;

public sealed partial class AnimationInstance
{
    /// <summary>The element's pose when the run was made, and whatever else the modules captured.</summary>
    public sealed class AnimationInitialState(RectTransform rt)
    {
        private Dictionary<string, object>? _otherValues;

        public Vector2 AnchoredPosition { get; } = rt.AnchoredPosition;
        public Vector3 LocalPosition { get; } = rt.LocalPosition;
        public Vector3 LocalScale { get; } = rt.LocalScale;
        public Quaternion LocalRotation { get; } = rt.LocalRotation;

        /// <summary>Keeps a value under a key; the first value of a key stays.</summary>
        public bool TryAddValue(string key, object value) => (_otherValues ??= []).TryAdd(key, value);

        public bool TryGetValue<T>(string key, [MaybeNullWhen(false)] out T value)
        {
            if (_otherValues?.GetValueOrDefault(key) is T found)
            {
                value = found;
                return true;
            }

            value = default;
            return false;
        }
    }
}
