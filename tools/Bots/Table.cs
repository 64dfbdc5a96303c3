using QuillonFramework;

namespace Bots;

/// <summary>What can be seen of the loaded level's table: its flippers, its rails and the balls on it.</summary>
public sealed class Table
{
    // Further below the flippers than any drain lies.
    private const float DepthBeyondDrain = 15f;

    private readonly List<Body2D> _balls = [];
    private Vector2[] _rails = [];

    public Table() => LevelLoadedHandler.LevelLoaded += Survey;

    public event Action<Ball>? BallAdded;

    public event Action<Ball>? BallRemoved;

    public FlipperReach[] Flippers { get; private set; } = [];

    /// <summary>The balls of the round that are not lost. One that is flying in, or is held, is kinematic.</summary>
    public IReadOnlyList<Body2D> Balls => _balls;

    /// <summary>Whether a ball at this place has gone through the rails or past the drain.</summary>
    public bool IsOutside(Vector2 place)
    {
        if (!float.IsFinite(place.X + place.Y))
            return true;
        var mouth = MathF.Max(_rails[0].Y, _rails[^1].Y);
        if (place.Y <= mouth)
            return place.Y < mouth - DepthBeyondDrain;

        var isInside = false;
        for (var i = 1; i < _rails.Length; i++)
        {
            var (from, to) = (_rails[i - 1], _rails[i]);
            if (from.Y > place.Y != to.Y > place.Y)
                isInside ^= place.X < float.Lerp(from.X, to.X, (place.Y - from.Y) / (to.Y - from.Y));
        }
        return !isInside;
    }

    private static Vector2[] WorldPath(EdgeCollider2D edge) =>
        [.. edge.Outline!.Path.Select(point => edge.Transform.TransformPoint(new Vector3(point + edge.Offset, 0f)).XY)];

    private void Survey()
    {
        _balls.Clear();
        Flippers = [.. KilnObject.FindAll<Flipper>().Select(FlipperReach.AtRest)];
        _rails =
            KilnObject.FindAll<EdgeCollider2D>().Select(WorldPath).MaxBy(path => path.Max(point => point.Y))
            ?? throw new InvalidOperationException("The level has no rails.");

        var pinball = LevelController.Instance.Pinball;
        pinball.BallAddedFromPlayzone += ball =>
        {
            _balls.Add(ball.GetComponent<Body2D>());
            BallAdded?.Invoke(ball);
        };
        pinball.BallRemovedFromPlayzone += ball =>
        {
            _balls.Remove(ball.GetComponent<Body2D>());
            BallRemoved?.Invoke(ball);
        };
    }
}
