/*
 * Checks what trails and lines draw. Each test spawns a renderer from a snippet of content, moves
 * it or lets frames pass, and reads back what was drawn for it. The expected boxes follow from the
 * numbers in the snippets.
 */
namespace Kiln.Tests;

public sealed class RibbonTests : EngineTest
{
    [Fact]
    public void Trail_reaches_back_by_its_life_and_leaves_no_streak_over_a_jump()
    {
        TrailRenderer trail = Spawn<TrailRenderer>("components: { TrailRenderer: { life: 0.125, width: 1 } }");
        var motion = trail.Transform.TweenPosition(new Vector3(80f, 0f, 0f), 10f).WithEase(Ease.Linear);
        Host.Run(1f);
        // At 8 units a second the trail is at x 8, and a life of 0.125 seconds reaches back one
        // unit.
        Drawn.AssertBox(trail, 7f, -0.5f, 8f, 0.5f);
        Assert.Equal(0, Host.BytesAllocatedInFrames());

        motion.Kill();
        trail.Clear();
        trail.Transform.Position = Vector3.Zero;
        Host.Step();
        Assert.Empty(Drawn.By(trail));

        trail.Transform.Position = Vector3.UnitX;
        // Nothing is cleared after this jump, but 0.2 seconds outlast the life.
        Host.Run(0.2f);
        Assert.Empty(Drawn.By(trail));
    }

    [Fact]
    public void Jittering_line_keeps_its_ends_and_is_drawn_the_same_twice()
    {
        LineRenderer line = Spawn<LineRenderer>("components: { LineRenderer: { width: 0, pieces: 6, jitter: 0.5 } }");
        line.SetPosition(1, new Vector3(6f, 0f, 0f));

        TriangleBuffer.Vertex[] vertices = Drawn.By(line);

        Assert.Equal(Vector3.Zero, vertices[0].Position);
        Assert.Equal(new Vector3(6f, 0f, 0f), vertices[^1].Position);
        Assert.All(vertices[2..^2], vertex => Assert.InRange(MathF.Abs(vertex.Position.Y), 0.1f, 0.5f));
        Assert.Equal(vertices, Drawn.By(line));
    }

    [Fact]
    public void Line_follows_a_spline_with_round_ends()
    {
        LineRenderer line = Spawn<LineRenderer>(
            "{ at: [3, 0], components: { Spline: { points: [[0, 0], [0, 5]] }, LineRenderer: { spline: ., width: 2, roundEnds: true } } }"
        );
        // Half the width goes to each side of x 3, and each round end adds 1 to the spline's 0 to
        // 5.
        Drawn.AssertBox(line, 2f, -1f, 4f, 6f);
    }
}
