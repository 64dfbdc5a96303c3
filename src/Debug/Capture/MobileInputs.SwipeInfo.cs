/*
 * Records one gesture for MobileInputs, which calls Start on a press, End on the release and
 * Cancel when the press has lasted too long; End works out the angle, length and direction from
 * the two points.
 */
namespace QuillonTools.MobileInputs;

public static partial class MobileInputs
{
    /// <summary>The way from a press to its release.</summary>
    public sealed class SwipeInfo
    {
        public enum Direction
        {
            UP,
            RIGHT,
            DOWN,
            LEFT,
        }

        public Vector2 start,
            end;

        /// <summary>Degrees clockwise from up.</summary>
        public float angle;

        public float length;
        public Direction direction;
        public bool started,
            ended,
            cancelled;

        public void Start(Vector2 position) => (cancelled, started, ended, start) = (false, true, false, position);

        public void End(Vector2 position)
        {
            (started, ended, end) = (false, true, position);
            (angle, length) = (Angle(), Length());
            // Each direction covers the 90 degrees around it: 350 gives (350 + 45) / 90 = 4.4, cut
            // to 4, and 4 % 4 = 0 is UP. This relies on the order of the members.
            direction = (Direction)((int)((angle + 45) / 90) % 4);
        }

        /// <summary>
        /// End does not clear the cancelled flag, so a release that comes after this still counts
        /// as cancelled until the next Start.
        /// </summary>
        public void Cancel()
        {
            (started, ended, cancelled) = (false, false, true);
            (start, end, angle) = (Vector2.Zero, Vector2.Zero, 0);
        }

        public float Angle()
        {
            if (Length() < 1e-5f)
                return 0;
            // X is passed first so that the angle runs clockwise from up: a way of (1, 0) gives
            // 90, and (-1, 0) gives -90, which becomes 270.
            var degrees = (float)double.RadiansToDegrees(Math.Atan2(end.X - start.X, end.Y - start.Y));
            return degrees < 0 ? degrees + 360 : degrees;
        }

        public float Length() => Vector2.Distance(start, end);
    }
}
