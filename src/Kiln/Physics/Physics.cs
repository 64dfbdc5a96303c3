namespace Kiln;

/// <summary>The two simulations as the frame sees them.</summary>
internal static class Physics
{
    public static void Step(float seconds)
    {
        Physics2D.Step(seconds);
        Physics3D.Step(seconds);
        Contacts.Deliver();
    }

    /// <summary>Shows the bodies between their last two steps; <paramref name="fraction"/> is how far the frame is into the next.</summary>
    public static void Interpolate(float fraction)
    {
        // Colliders are also switched off while time stands still and no step runs.
        Contacts.DeliverEnds();
        Physics2D.Interpolate(fraction);
        Physics3D.Interpolate(fraction);
    }
}
