// Whatever becomes of the mouth or of a ball in it, that ball goes back to its pool whole, and only once.
public sealed partial class BallCatcher
{
    private readonly List<Meal> _caughtBalls = [];

    protected override void OnEnabled()
    {
        _collider.Enabled = true;
        _enemy.Hp.MinReached += DropAll;
    }

    protected override void OnDisabled()
    {
        _enemy.Hp.MinReached -= DropAll;
        DropAll();
    }

    private void Hold(Ball ball, IEnumerator swallow)
    {
        // Parent and scale are noted before the swallow starts, since LetGo needs them as they
        // were.
        var meal = new Meal(ball, ball.Transform.Parent, ball.Transform.LocalScale);
        _caughtBalls.Add(meal);
        ball.Removed += OnTakenAway;
        meal.Routine = StartRoutine(swallow);
    }

    private void LetGo(Ball ball)
    {
        // A ball that is no longer held is ignored, which makes a second call harmless.
        if (_caughtBalls.Find(held => held.Ball == ball) is not { } meal)
            return;
        _caughtBalls.Remove(meal);
        StopRoutine(meal.Routine);
        // Has to precede the ForceDestroy in DropAll, so that a Removed event raised there does
        // not come back to OnTakenAway.
        ball.Removed -= OnTakenAway;
        if (!ball.IsAlive())
            return;
        if (ball.FindComponent<IgnoreHierarchyScale>() is { } steadier)
            DestroyNow(steadier);
        // Keeping the world placement can change the local scale, so the noted scale is put back
        // only after this. A ball whose old parent is gone moves to the root.
        ball.Transform.SetParent(meal.Parent.IsAlive() ? meal.Parent : null, keepWorld: true);
        ball.Transform.LocalRotation = Quaternion.Identity;
        if (ball.SceneObject.ActiveSelf)
            ball.Transform.LocalScale = meal.Scale;
    }

    private void OnTakenAway(Ball ball)
    {
        LetGo(ball);
        if (IsActiveAndEnabled)
            Rest();
    }

    private void DropAll()
    {
        // LetGo takes the first meal out of the list, so the loop ends, and a list changed by
        // other code meanwhile does not break it.
        while (_caughtBalls is [var meal, ..])
        {
            LetGo(meal.Ball);
            meal.Ball.ForceDestroy();
        }
        _catchEffect?.Stop();
    }

    /// <summary>A held ball, and how it was before.</summary>
    private sealed record Meal(Ball Ball, Transform? Parent, Vector3 Scale)
    {
        public Routine? Routine { get; set; }
    }
}
