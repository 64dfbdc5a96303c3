/// <summary>Remembers a local placement for its object, to be taken again under another parent.</summary>
public sealed class ObjectLocalPositioner : SceneBehaviour
{
    [Serialized]
    private LocalTransform _savedLocalTransform = new();

    /// <summary>
    /// Hands out the stored object itself, so a change made to it by the caller changes the saved
    /// placement.
    /// </summary>
    public LocalTransform GetData() => _savedLocalTransform;

    /// <summary>
    /// Saving builds a new object, so one fetched earlier through GetData keeps its old values.
    /// </summary>
    public void SaveLocalTransform() =>
        _savedLocalTransform = new LocalTransform
        {
            pos = Transform.LocalPosition,
            rot = Transform.LocalRotation,
            scale = Transform.LocalScale,
        };

    public void LoadLocalTransform()
    {
        Transform.LocalPosition = _savedLocalTransform.pos;
        Transform.LocalRotation = _savedLocalTransform.rot;
        Transform.LocalScale = _savedLocalTransform.scale;
    }

    [Serializable]
    public sealed class LocalTransform
    {
        public Vector3 pos;
        /// <summary>
        /// A quaternion left at its default is all zeros, which is no rotation, hence the explicit
        /// identity.
        /// </summary>
        public Quaternion rot = Quaternion.Identity;
        public Vector3 scale = Vector3.One;
    }
}
