/// <summary>A ring of floating texts, which leave in turn along a few scattered directions and face the camera.</summary>
public abstract class PopupPooler<TPooler, TPopup> : SingletonBasePooler<TPooler>
    where TPooler : PopupPooler<TPooler, TPopup>
    where TPopup : Text3DPopup
{
    [Serialized, Range(1f)]
    private int _directionCount = 15;

    /// <summary>How many degrees a direction may lean from straight off the board.</summary>
    [Serialized]
    private float _dispersion = 15f;

    private Vector3[] _randomDirections = [];
    private int _directionCounter;
    private Camera? _internalCam;

    protected override void OnCreated()
    {
        base.OnCreated();
        _randomDirections = new Vector3[_directionCount];
        for (var i = 0; i < _directionCount; i++)
            _randomDirections[i] = MathExtension.RandomVector3(Vector3.Back, _dispersion, true).Normalized;
        foreach (var copy in instancePool)
            copy.GetComponent<TPopup>().SetDirection(NextDirection());
    }

    protected TPopup ShowNext(Vector3 position)
    {
        // The pools may be older than the camera, and may outlive it.
        if (!_internalCam.IsAlive())
            _internalCam = Camera.Main;
        var popup = CreateInstance(position).GetComponent<TPopup>();
        popup.SetDirection(NextDirection());
        popup.SetOrientation(_internalCam?.Transform.Forward ?? Vector3.Forward);
        return popup;
    }

    private Vector3 NextDirection()
    {
        var direction = _randomDirections[_directionCounter];
        _directionCounter = (_directionCounter + 1) % _randomDirections.Length;
        return direction;
    }
}
