/*
 * Moves the picker's aim with the finger and takes the colour that lies under the aim. Each frame
 * reads the finger from MobileInputs, which must have been ticked before; a press places the aim,
 * and a held finger drags it and picks a colour. Screen points become palette pixels by way of
 * Rect, ImageCoordinate and TextureCoordinate, and the pixel's colour goes to SetColor.
 */
using QuillonTools.MobileInputs;

public sealed partial class ColorPicker
{
    private Vector2 position;
    private Vector2 pPosition;
    private Vector2 movement;

    /// <summary>The palette on screen, in pixels. Its x and y are its centre, not its corner.</summary>
    public Rect Rect() =>
        new(TextureRectTransform.Position.XY, TextureRectTransform.Size * TextureRectTransform.WorldScale.XY);

    /// <summary>
    /// A point is inside when confining it changes nothing, so the edges count as inside.
    /// </summary>
    public bool Inside(Vector2 position) => position == Confined(position);

    /// <summary>From (0, 0) at the palette's lower left corner to (1, 1) at its upper right.</summary>
    public Vector2 ImageCoordinate(Vector2 position)
    {
        var rect = Rect();
        // Min is the centre here, so half the size is taken off to reach the corner. With centre
        // (500, 400) and size (200, 100), the point (450, 425) gives (50, 75) / (200, 100) =
        // (0.25, 0.75).
        return (position - (rect.Min - rect.Size / 2)) / rect.Size;
    }

    public (int x, int y) TextureCoordinate(Vector2 position)
    {
        var pixel = ImageCoordinate(position) * new Vector2(_texture?.Width ?? 0, _texture?.Height ?? 0);
        return (Maths.RoundToInt(pixel.X), Maths.RoundToInt(pixel.Y));
    }

    /// <summary>Takes the colour of one of the palette's pixels.</summary>
    public void TrySetColor(int x, int y)
    {
        if (_texture is null)
            return;
        SetColor(_texture.GetPixel(x, y));
        // The aim may have been hidden by a typed colour; one taken from the palette has a place
        // to show again.
        AimRT.SceneObject.SetActive(true);
    }

    public void Move(Vector2 step) => Aim(Confined(position + step * Sensitivity));

    protected override void OnFrame()
    {
        var finger = MobileInputs.position;
        if (!Inside(finger))
            return;
        if (MobileInputs.down)
        {
            Aim(finger);
            movement = Vector2.Zero;
        }
        else if (MobileInputs.hold)
        {
            // This points back from the finger to where it was, and Move scales it by Sensitivity.
            // From 100 to 110 at 0.5 the step is -10, so the aim lands on 105.
            movement = pPosition - finger;
            position = pPosition = finger;
            Move(movement);
            // Move has changed position to the aim's own, so the colour comes from under the aim
            // and not from under the finger.
            var (x, y) = TextureCoordinate(position);
            TrySetColor(x, y);
        }
    }

    private void Aim(Vector2 point) => (position, AimRT.Position) = (point, point.WithZ(0));

    private Vector2 Confined(Vector2 point)
    {
        var rect = Rect();
        return Vector2.Clamp(point, rect.Min - rect.Size / 2, rect.Min + rect.Size / 2);
    }
}
