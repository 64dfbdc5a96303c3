namespace Kiln;

/// <summary>What a waiting routine is waiting for.</summary>
internal enum WaitKind
{
    Frame,
    Scaled,
    Real,
    Condition,
    Routine,
    PhysicsStep,
    EndOfFrame,
}
