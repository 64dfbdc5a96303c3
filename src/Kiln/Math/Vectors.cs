namespace Kiln;

/// <summary>Named directions and everyday operations on the standard vectors.</summary>
public static class Vectors
{
    private const float ShortestLength = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);

        /// <summary>Away from the viewer.</summary>
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is > ShortestLength and var length ? vector / length : default;

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithZ(float z) => vector with { Z = z };

        public Vector3 ClampLength(float max) =>
            vector.LengthSquared() > max * max ? vector * (max / vector.Length()) : vector;
    }

    extension(Vector2 vector)
    {
        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is > ShortestLength and var length ? vector / length : default;

        public Vector3 WithZ(float z) => new(vector, z);

        /// <summary>Turned counter-clockwise.</summary>
        public Vector2 Rotated(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
            return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
        }
    }
}
