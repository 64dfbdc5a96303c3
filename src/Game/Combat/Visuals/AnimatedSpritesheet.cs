/// <summary>Steps its renderer's texture along, every few frames.</summary>
[Requires<Renderer>]
public sealed class AnimatedSpritesheet : SceneBehaviour
{
    [Serialized]
    private string _propertyName = Material.BaseMapName;

    [Serialized, Range(1f)]
    private int _everyNFrame = 5;

    [Serialized]
    private Vector2 _offset = Vector2.One;

    private Renderer _renderer = null!;
    private Vector2 _texOffset;
    private int _frameCount;

    protected override void OnCreated()
    {
        _renderer = GetComponent<Renderer>();
        // Steps are added to the offset that the material starts with, not to zero.
        _texOffset = _renderer.Material.GetTextureOffset(_propertyName);
    }

    protected override void OnFrame()
    {
        // The count starts at 0, so the first frame already steps. With 5, the texture moves on
        // frames 1, 6, 11 and so on, because the count is zeroed and then raised in the same
        // frame.
        if (_renderer.IsAlive() && _frameCount % _everyNFrame == 0)
        {
            _frameCount = 0;
            _texOffset += _offset;
            _renderer.Material.SetTextureOffset(_propertyName, _texOffset);
        }
        _frameCount++;
    }
}
