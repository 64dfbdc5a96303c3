namespace QuillonTools.TouchInput;

/// <summary>How two fingers spread and turned in this frame.</summary>
public static class PinchDetector
{
    private const float pinchTurnRatio = MathF.PI / 2;
    private const float minTurnAngle = 0.1f;
    private const float pinchRatio = 1f;
    private const float minPinchDistance = 0.1f;

    public static float pinchDistance;
    public static float pinchDistanceDelta;
    public static float turnAngle;
    public static float turnAngleDelta;

    /// <summary>Refreshes the four values. They are 0 unless exactly two fingers are down and one has moved.</summary>
    public static void CalculatePinch()
    {
        pinchDistance = pinchDistanceDelta = turnAngle = turnAngleDelta = 0;
        if (Input.TouchCount != 2)
            return;

        var (first, second) = (Input.GetTouch(0), Input.GetTouch(1));
        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved)
            return;

        var span = second.Position - first.Position;
        var spanBefore = span - (second.Delta - first.Delta);

        var spread = span.Length() - spanBefore.Length();
        if (MathF.Abs(spread) > minPinchDistance)
            (pinchDistance, pinchDistanceDelta) = (span.Length(), spread * pinchRatio);

        var turn = Maths.DeltaAngle(Angle(spanBefore), Angle(span));
        if (MathF.Abs(turn) > minTurnAngle)
            (turnAngle, turnAngleDelta) = (Angle(span), turn * pinchTurnRatio);
    }

    /// <summary>Degrees anticlockwise from the x axis, from 0 up to 360.</summary>
    internal static float Angle(Vector2 vector)
    {
        var degrees = double.RadiansToDegrees(Math.Atan2(vector.Y, vector.X));
        return (float)(degrees < 0 ? degrees + 360 : degrees) % 360;
    }
}
