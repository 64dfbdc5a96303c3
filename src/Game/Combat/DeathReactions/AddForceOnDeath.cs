/// <summary>Lets a body fall and pushes it away from the killing hit.</summary>
[Requires<Body3D>]
public sealed class AddForceOnDeath : DeathReaction
{
    [Serialized]
    private float _force = 300f;

    [Serialized]
    private float _torque;

    protected override void OnDeath()
    {
        var body = GetComponent<Body3D>();
        body.IsKinematic = false;
        body.UsesGravity = true;
        body.AddForce((Transform.Position + body.CenterOfMass - Hp.LastDamage.Position).Normalized * _force);
        if (_torque > 0f)
            body.AddTorque(MathExtension.RandomVector3(Vector3.One) * _torque);
    }
}
