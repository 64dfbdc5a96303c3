/// <summary>Shows the sparks of collisions and landings.</summary>
public sealed class ImpactFxPooler : ContactFxPooler<ImpactFxPooler>
{
    protected override Vector3 Up => Vector3.Forward;
}
