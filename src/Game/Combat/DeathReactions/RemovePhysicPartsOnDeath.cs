/// <summary>Throws loose parts off their dying owner, and puts them back a while later.</summary>
public sealed class RemovePhysicPartsOnDeath : DeathReaction
{
    private const float BlastRadius = 50f;

    private readonly List<Routine?> _resetCoroutines = [];

    [Serialized]
    private ParticleSystem? _explosionFx;

    [Serialized]
    private bool _hidePartAtStart;

    [Serialized, Required]
    private Body3D[] _parts = [];

    [Serialized]
    private float _force;

    [Serialized]
    private Vector3 _additionalForce;

    [Serialized]
    private float _partLifeTime = 5f;

    [Serialized]
    private bool _scaleDownWhenRemoved;

    [Serialized]
    private float _scaleDuration = 1f;

    [Serialized]
    private float _scaleDelay = 1f;

    [Serialized, Range(0f, 1f)]
    private float _chanceToRemoveInsteadOfExplode;

    /// <summary>
    /// Parallel to _parts: RemovePart and ResetPart use one index for both arrays, so neither may
    /// be reordered alone.
    /// </summary>
    private PartData[] _originData = [];
    /// <summary>
    /// Judged by the first part alone and applied to the whole set. When true, a missing parent is
    /// normal and ResetPart does not destroy a part over it; with no parts it is false.
    /// </summary>
    private bool _parentNullAtStart;

    protected override void OnCreated()
    {
        // The base call finds the hit points and subscribes OnDeath; without it no part would ever
        // be thrown.
        base.OnCreated();
        // The resting places are recorded here, before a death can detach or shrink a part.
        _originData = Array.ConvertAll(_parts, part => new PartData(part.Transform));
        _parentNullAtStart = _originData is [{ Parent: null }, ..];
        if (_hidePartAtStart)
            foreach (var part in _parts)
                part.SceneObject.SetActive(false);
    }

    protected override void OnEnabled()
    {
        // Timers left from an earlier death must go first, or one could fire in the new life and
        // pull back a part that has just been thrown again. The loop below then puts the parts
        // back at once instead.
        _resetCoroutines.ForEach(CoroutineService.Stop);
        _resetCoroutines.Clear();
        for (var i = 0; i < _originData.Length; i++)
            ResetPart(i);
    }

    protected override void OnDeath()
    {
        for (var i = 0; i < _parts.Length; i++)
            RemovePart(i, _parts[i], Hp.LastDamage);
    }

    private void RemovePart(int index, Body3D part, Damage damage)
    {
        if (Chance.Value < _chanceToRemoveInsteadOfExplode)
            ResetPart(index);
        // The part may have been hidden since creation, so it is shown before it flies.
        part.SceneObject.SetActive(true);
        // Detached, the part no longer moves, hides or disappears with its dying owner.
        part.Transform.SetParent(null);
        part.UsesGravity = true;
        // A kinematic body does not respond to forces, so this has to come before the two pushes
        // below.
        part.IsKinematic = false;
        part.AddExplosionForce(_force, damage.Position, BlastRadius);
        part.AddForce(_additionalForce);

        _explosionFx?.GetAt(part.Transform.Position, Quaternion.Identity)?.Play();
        // The tween is kept so that ResetPart can stop it. With the default values the shrinking
        // starts 1 second after the death and ends at 2, and the part stays at zero scale until
        // its reset at 5.
        if (_scaleDownWhenRemoved)
            _originData[index].ScaleTween = part
                .Transform.TweenScale(Vector3.Zero, _scaleDuration)
                .WithDelay(_scaleDelay);
        // The wait goes through CoroutineService and not through this component, and its handle is
        // stored so that OnEnabled can cancel it.
        _resetCoroutines.Add(CoroutineService.Delay(_partLifeTime, () => ResetPart(index)));
    }

    /// <summary>
    /// Serves both the timer of a thrown part and OnEnabled, so it must also work on a part that
    /// never left its place.
    /// </summary>
    private void ResetPart(int index)
    {
        var (part, origin) = (_parts[index], _originData[index]);
        // The level may have been unloaded while the part was lying about.
        if (!part.IsAlive())
            return;
        if (_hidePartAtStart)
            part.SceneObject.SetActive(false);
        // The owner's hierarchy was destroyed while the part was loose, so there is nowhere to put
        // it back, and left alone it would stay in the scene.
        if (!_parentNullAtStart && !origin.Parent.IsAlive())
        {
            Destroy(part.SceneObject);
            return;
        }

        part.UsesGravity = false;
        part.IsKinematic = true;
        // A tween still running would go on shrinking the part after its scale is restored below.
        origin.ScaleTween?.Kill();
        // The parent comes first, because the recorded position, rotation and scale are relative
        // to it.
        part.Transform.SetParent(origin.Parent);
        part.Transform.LocalPosition = origin.Position;
        part.Transform.LocalRotation = origin.Rotation;
        part.Transform.LocalScale = origin.Scale;
    }

    /// <summary>Where a part belongs.</summary>
    private sealed class PartData(Transform part)
    {
        /// <summary>
        /// These initializers run once, when the object is built, so they hold the pose of that
        /// moment and do not follow the part as it moves.
        /// </summary>
        public Vector3 Position { get; } = part.LocalPosition;
        public Quaternion Rotation { get; } = part.LocalRotation;
        public Vector3 Scale { get; } = part.LocalScale;
        public Transform? Parent { get; } = part.Parent;
        public Tween? ScaleTween { get; set; }
    }
}
