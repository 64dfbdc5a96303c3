namespace Playtest;

/// <summary>Sets content up to be looked at, under the camera and the light of a table.</summary>
public static class Showcase
{
    private const float SmallestTable = 14f;
    private const float Margin = 1.15f;
    private const float LongestEntrance = 3f;

    private const string Lawn = """
        components:
          MeshRenderer: { mesh: { type: Quad, size: 400 }, material: { color: "#63b560", shading: ground } }
        """;

    /// <summary>Shows a scene or a table as the game does, and smaller things in rows on a lawn.</summary>
    /// <returns>How much of the picture's height is worth keeping, from 0 to 1.</returns>
    public static float Arrange(IEnumerable<string> paths, bool close = false)
    {
        // As a level's loading does: enemies play at the game's own time, which stands still until then.
        SmarterKiln.CustomTimeMaster.SetTimeScale(1f);
        var things = paths
            .SelectMany(path => path.EndsWith("/*") ? ContentLibrary.PathsBelow(path[..^2]) : [path])
            .Select(Place)
            .ToArray();
        if (things.Length == 0 || Camera.All.Any(camera => camera.RenderType == CameraRenderType.Base))
            return 1f;

        var camera = Place("cameras/table").GetComponent<Camera>();
        var boxes = things.Select(BoundsOf).ToArray();
        var cell = boxes.Max(box => MathF.Max(box.Size.X, box.Size.Y + box.Size.Z / 3f)) * Margin + 0.2f;
        if (
            boxes.Any(box => box.Size.Y > SmallestTable)
            || things.All(thing => thing.Transform.GetType() != typeof(Transform))
        )
            return 1f;

        ContentLibrary.AddText("playtest/lawn", Lawn);
        Place("playtest/lawn");
        return LayOut(things, boxes, cell, camera, close);
    }

    /// <summary>
    /// Runs until every animator has played its state through once or rests, so that a still shows things as they stand
    /// and not in their entrance, such as an enemy that grows from nothing as it spawns.
    /// </summary>
    public static void Settle(HeadlessHost host)
    {
        for (var waited = 0f; waited < LongestEntrance; waited += Time.FixedStep)
        {
            var animators = KilnObject.FindAll<Animator>();
            if (animators.All(animator => animator.CurrentState == AnimatorGraph.IdleState || animator.Progress >= 1f))
                return;
            host.Run(Time.FixedStep);
        }
    }

    public static SceneObject Place(string path) => KilnObject.Instantiate(ContentLibrary.Load<SceneObject>(path));

    private static float LayOut(SceneObject[] things, Bounds[] boxes, float cell, Camera camera, bool close)
    {
        var sight = camera.ScreenPointToRay(Screen.Size / 2f);
        var middle = sight.PointAt(-sight.Origin.Z / sight.Direction.Z);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(things.Length * camera.Aspect));
        var rows = (things.Length + columns - 1) / columns;
        for (var i = 0; i < things.Length; i++)
        {
            var spot = new Vector2(i % columns - (columns - 1) / 2f, (rows - 1) / 2f - i / columns) * cell;
            var centre = boxes[i].Center - sight.Direction * (boxes[i].Center.Z / sight.Direction.Z);
            things[i].Transform.Position += (middle.XY + spot - centre.XY).WithZ(0f);
        }

        var distance = Vector3.Distance(camera.Transform.Position, middle);
        var usual = camera.View.HalfSizeAt(distance).Y * 2f;
        var needed = MathF.Max(rows, columns / camera.Aspect) * cell;
        var height = close ? needed : MathF.Max(needed, usual);
        camera.FieldOfView = 2f * MathF.Atan(height / 2f / distance) / Maths.DegToRad;
        return MathF.Min(1f, MathF.Max(rows * cell / height, camera.Aspect));
    }

    private static Bounds BoundsOf(SceneObject thing) =>
        thing
            .GetComponentsInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .DefaultIfEmpty(new Bounds(thing.Transform.Position, new Vector3(5f, 5f, 0f)))
            .Aggregate((all, one) => all.Including(one));
}
