using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Keeps each sprite drawn at about the sizes at which it is shown, and forgets the sizes that fall out of use.</summary>
internal sealed class SpriteTextures : IDisposable
{
    // Sizes come in steps, so that an animation needs a few pictures and not one for each frame.
    private const float StepsPerDoubling = 3;
    private const float Smallest = 16;
    private const float LargestInFineSteps = 256;
    private const int Largest = 2048;
    private const int FramesKept = 3600;

    private readonly Dictionary<(Sprite Sprite, int Step), (uint Id, int UsedAt)> _textures = [];
    private int _frame;

    /// <param name="pixels">The size on screen of the whole sprite.</param>
    public uint Of(Sprite sprite, Vector2 pixels)
    {
        var longest = Math.Max(sprite.Size.X, sprite.Size.Y);
        var needed = longest * Math.Max(pixels.X / sprite.Size.X, pixels.Y / sprite.Size.Y);
        needed = Math.Min(needed, Math.Min(sprite.Largest, Screen.Height));
        var step = (int)MathF.Ceiling(MathF.Log2(Math.Clamp(needed, Smallest, Largest)) * StepsPerDoubling);

        // Large pictures are slow to draw, so they come only in doublings.
        if (needed > LargestInFineSteps)
            step = (int)(MathF.Ceiling(step / StepsPerDoubling) * StepsPerDoubling);
        if (!_textures.TryGetValue((sprite, step), out var texture))
        {
            var size = Vector2.Max(Vector2.One, sprite.Size * (MathF.Pow(2, step / StepsPerDoubling) / longest));
            int width = (int)MathF.Round(size.X),
                height = (int)MathF.Round(size.Y);
            texture.Id = SvgRasteriser.Upload(sprite, width, height);
        }
        _textures[(sprite, step)] = (texture.Id, _frame);
        return texture.Id;
    }

    public void EndFrame()
    {
        if (++_frame % FramesKept == 0)
            ForgetUnusedSince(_frame - FramesKept);
    }

    public void Dispose() => ForgetUnusedSince(int.MaxValue);

    private void ForgetUnusedSince(int frame)
    {
        foreach (var (key, texture) in _textures)
        {
            if (texture.UsedAt >= frame)
                continue;
            Rlgl.UnloadTexture(texture.Id);
            _textures.Remove(key);
        }
    }
}
