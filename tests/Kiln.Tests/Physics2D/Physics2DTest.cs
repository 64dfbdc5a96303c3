namespace Kiln.Tests;

/// <summary>A world without gravity, and balls of radius 0.5 to send through it.</summary>
public abstract class Physics2DTest : EngineTest
{
    protected Physics2DTest() =>
        AddContent(
            "settings/physics",
            "{ asset: PhysicsSettings, gravity: 0, passThrough: [{ layers: 12, ignore: [12, 6] }] }"
        );

    protected static ContactLog LogOf(Component component) => component.GetComponent<ContactLog>();

    protected Body2D Ball(float x = 0f, float speed = 0f, string name = "Ball")
    {
        var ball = Spawn<Body2D>(
            $"{{ name: {name}, layer: 12, at: [{x}, 0], components: {{ Body2D: , CircleCollider2D: {{ friction: 0 }}, ContactLog: }} }}"
        );
        ball.Velocity = new(speed, 0f);
        return ball;
    }

    /// <summary>A box that spans x from 4 to 6.</summary>
    protected Collider2D Box(string fields = "") =>
        Spawn<Collider2D>(
            $"{{ name: Box, at: [5, 0], components: {{ BoxCollider2D: {{ size: 2, {fields} }}, ContactLog: }} }}"
        );
}
