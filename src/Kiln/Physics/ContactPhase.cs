namespace Kiln;

/// <summary>Where in its life a contact is.</summary>
internal enum ContactPhase
{
    Begin,
    Stay,
    End,
}
