/// <summary>Shows the dust of collisions and landings.</summary>
public sealed class DustFxPooler : ContactFxPooler<DustFxPooler>
{
    protected override Vector3 Up => Vector3.Up;
}
