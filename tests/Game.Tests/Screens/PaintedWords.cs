namespace Game.Tests.Screens;

/// <summary>
/// The screens as the window paints them, back to front: where each word lands, and each picture of a particle. Finds
/// the particles that are painted over a word, or that cross a heading at all: a heading tells the player what to do
/// next, and a burst that passes even behind it is in the way of reading it.
/// </summary>
public static class PaintedWords
{
    /// <summary>How many particles are painted, and for each one painted over a word or across a heading, that word's text.</summary>
    public static (int Sparkles, List<string> Faults) SparklesOverWords()
    {
        var sparkles = 0;
        List<Canvas> screens = [];
        Canvas.GatherScreens(screens);
        List<(string Text, Rect Box)> painted = [];
        List<string> faults = [];
        var contents = new CanvasContents();
        var triangles = new TriangleBuffer();
        foreach (var screen in screens)
        {
            contents.Gather(screen.Transform);
            var world = screen.Projection;
            var toCanvas = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(screen.Transform.Rotation));
            painted.AddRange(
                contents.Items.Where(item => item.Graphic.Name == "Heading").SelectMany(item => Word(item, world))
            );
            var nextEffect = 0;
            for (var i = 0; i <= contents.Items.Count; i++)
            {
                for (; nextEffect < contents.Effects.Count && contents.Effects[nextEffect].Behind <= i; nextEffect++)
                {
                    if (contents.Effects[nextEffect] is not (ParticleSystem system, var tint, _) || tint.W <= 0)
                        continue;
                    triangles.Clear();
                    system.Build(triangles, new CameraView(toCanvas, Matrix4x4.Identity, 0f, 1f));
                    foreach (var box in Pictures(triangles, world))
                    {
                        sparkles++;
                        faults.AddRange(painted.Where(word => word.Box.Overlaps(box)).Select(word => word.Text));
                    }
                }
                if (i < contents.Items.Count && contents.Items[i].Graphic.Name != "Heading")
                    painted.AddRange(Word(contents.Items[i], world));
            }
        }
        return (sparkles, faults);

        static IEnumerable<(string, Rect)> Word(CanvasItem item, Projection world)
        {
            if (item is { Graphic: Label { Alpha: > 0 } label, Tint.W: > 0 } && !string.IsNullOrWhiteSpace(label.Text))
                yield return (label.Text, world.Inside(label.Transform).ToScreen(label.TextLayout.Bounds));
        }
    }

    /// <summary>The upright box on the screen around each picture, which is two triangles of four corners.</summary>
    private static IEnumerable<Rect> Pictures(TriangleBuffer triangles, Projection world)
    {
        var vertices = triangles.Vertices.ToArray();
        for (var first = 0; first + 3 < vertices.Length; first += 4)
        {
            var corners = vertices[first..(first + 4)].Select(vertex => OnScreen(vertex.Position)).ToArray();
            yield return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }

        Vector2 OnScreen(Vector3 position)
        {
            var clip = Vector4.Transform(new Vector4(position, 1f), world.ToClip);
            return (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * Screen.Size / 2;
        }
    }
}
