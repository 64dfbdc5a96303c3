/// <summary>Tells of every press on the graphic of its object.</summary>
[Requires<RectTransform>]
public sealed class InputDownOverGraphic : SceneBehaviour, IPointerDownHandler, IValidated
{
    public event Action? Down;

    public void OnPointerDown(PointerEvent pointer) => Down?.Invoke();

    public IEnumerable<string> Validate() =>
        FindComponent<Graphic>() is null ? ["it needs a graphic on its object"] : [];
}
