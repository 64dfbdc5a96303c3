/// <summary>A flight between two points: an eased straight line, with an offset in height and one to the side.</summary>
public sealed class TrajectoryData : DataAsset
{
    // One generator for all flights, seeded from the game's chance at its first draw, so that one seed gives one game.
    private static Xorshift32? _rand;

    [Serialized]
    private Curve _easeCurve = Curve.Linear();

    [Serialized]
    private HeightDirectionTrajectoryData _heightDirectionData = new();

    [Serialized]
    private SideDirectionTrajectoryData _sideDirectionData = new();

    public enum Axis
    {
        X,
        Y,
        Z,
    }

    public static void SetAxis(ref Vector3 axis, Axis axisType) =>
        axis = axisType switch
        {
            Axis.X => Vector3.UnitX,
            Axis.Y => Vector3.UnitY,
            Axis.Z => Vector3.UnitZ,
            _ => axis,
        };

    /// <summary>A routine for the caller to start. It ends early when the transform is destroyed.</summary>
    public IEnumerator PlayTrajectory(
        Transform transform,
        float duration,
        Vector3 from,
        Vector3 to,
        Action? atEnd = null
    )
    {
        var up = Vector3.Zero;
        SetAxis(ref up, _heightDirectionData.Axis);
        var flight = new DataSet(
            up,
            Vector3.Cross(up, to - from).Normalized,
            _heightDirectionData.GetAmplitude(),
            _sideDirectionData.GetAmplitude()
        );

        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            var progress = _easeCurve.Evaluate(elapsed / duration);
            transform.Position =
                Vector3.Lerp(from, to, Maths.Clamp01(progress))
                + flight.HeightVector * _heightDirectionData.Curve.Evaluate(progress) * flight.HeightAmplitude
                + flight.SideVector * _sideDirectionData.Curve.Evaluate(progress) * flight.SideAmplitude;
            yield return null;
            if (!transform.IsAlive())
                yield break;
        }
        transform.Position = to;
        atEnd?.Invoke();
    }

    private static float Draw()
    {
        var generator = _rand ?? Xorshift32.Seeded((uint)Chance.Range(1, int.MaxValue));
        var fraction = generator.NextFraction();
        _rand = generator;
        return fraction;
    }

    public readonly record struct DataSet(
        Vector3 HeightVector,
        Vector3 SideVector,
        float HeightAmplitude,
        float SideAmplitude
    );

    /// <summary>An offset from the straight line: its shape over the flight, and how far it reaches.</summary>
    [Serializable]
    public class SideDirectionTrajectoryData
    {
        public Curve Curve = Curve.Constant(0f);
        public bool RandomizeAmplitude;
        public float Amplitude = 1f;
        public Vector2 AmplitudeRange = new(-1f, 1f);

        public float GetAmplitude() =>
            RandomizeAmplitude ? Maths.LerpUnclamped(AmplitudeRange.X, AmplitudeRange.Y, Draw()) : Amplitude;
    }

    /// <summary>The same offset, along a fixed axis.</summary>
    public sealed class HeightDirectionTrajectoryData : SideDirectionTrajectoryData
    {
        public Axis Axis = Axis.Z;
    }
}
