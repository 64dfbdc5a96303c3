/// <summary>A rotation in the form in which saves hold it.</summary>
[Serializable]
public struct SerializableQuaternion(float x, float y, float z, float w)
{
    public float x = x;
    public float y = y;
    public float z = z;
    public float w = w;

    /// <summary>
    /// Both conversions are implicit, so a Quaternion can be assigned to a saved field and back
    /// without a cast; the components pass through without being normalised.
    /// </summary>
    public static implicit operator Quaternion(SerializableQuaternion value) => new(value.x, value.y, value.z, value.w);

    public static implicit operator SerializableQuaternion(Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public override readonly string ToString() => $"[{x}, {y}, {z}, {w}]";
}
