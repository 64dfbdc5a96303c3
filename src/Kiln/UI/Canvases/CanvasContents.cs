/*
 * Flattens the objects under a root into lists that run in drawing order. Gather empties the lists
 * and starts Visit, which goes depth first, a parent before its children, so a later graphic lies
 * in front of an earlier one. HitTest reads only what the last Gather stored, so Gather must run
 * first, and again once the objects have changed. EventSystem refills one shared instance for each
 * canvas it tests.
 */
namespace Kiln;

/// <summary>The graphics under an object, from back to front: one list for both drawing and hit tests.</summary>
public sealed class CanvasContents
{
    public List<CanvasItem> Items { get; } = [];

    /// <summary>Each mask with the index of the next one around it, or -1.</summary>
    public List<(Mask Mask, int Outer)> Masks { get; } = [];

    /// <summary>Particles, trails and lines, each with its tint and the number of graphics that lie behind it.</summary>
    public List<(ProceduralRenderer Effect, Vector4 Tint, int Behind)> Effects { get; } = [];

    public void Gather(Transform root)
    {
        Items.Clear();
        Masks.Clear();
        Effects.Clear();
        Visit(root, new CanvasItem(null!, Vector4.One, Vector3.Zero, -1, true));
    }

    /// <summary>The frontmost graphic on which a finger at this screen point lands.</summary>
    public Graphic? HitTest(Projection world, Vector2 screenPoint)
    {
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            // Tint and nudge are ignored, so a fully transparent graphic can still be hit.
            var (graphic, _, _, mask, takesTouches) = Items[i];
            if (!takesTouches || !graphic.TakesTouches)
                continue;
            var reach = new Rect(
                graphic.Rect.Min - graphic.TouchMargin.Low,
                graphic.Rect.Size + graphic.TouchMargin.Total
            );
            var hit = Covers(graphic, reach);
            // Climbs from the innermost mask outward and stops at the first that the point misses.
            // An inverted mask lets every point through.
            for (; hit && mask >= 0; mask = Masks[mask].Outer)
                hit = Masks[mask].Mask.Inverted || Covers(Masks[mask].Mask, Masks[mask].Mask.Rect);
            if (hit)
                return graphic;
        }
        return null;

        bool Covers(Component element, Rect rect) =>
            world.Inside(element.Transform).FromScreen(screenPoint) is { } point && rect.Contains(point);
    }

    private void Visit(Transform node, CanvasItem inherited)
    {
        var components = node.SceneObject.Components;
        Mask? mask = null;
        // Collects state from all components before storing any graphic, so a group listed after a
        // graphic on the same object still affects it. Nested groups multiply: 0.5 within 0.5
        // gives 0.25.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case CanvasGroup { Enabled: true } group:
                    inherited = inherited with
                    {
                        Tint = inherited.Tint * new Vector4(1, 1, 1, group.Alpha),
                        TakesTouches = inherited.TakesTouches && group.TakesTouches,
                    };
                    break;
                case Selectable { Enabled: true } control:
                    inherited = inherited with
                    {
                        Tint = inherited.Tint * control.Tint,
                        Nudge = inherited.Nudge + control.Nudge,
                    };
                    break;
                case Mask { Enabled: true } found:
                    mask = found;
                    break;
            }
        }

        // This object's own mask is not in Masks yet, so its graphics answer only to masks further
        // out. With ShowGraphic off they get a zero tint but stay in the list for hit tests.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } graphic)
                Items.Add(
                    inherited with
                    {
                        Graphic = graphic,
                        Tint = mask is { ShowGraphic: false } ? Vector4.Zero : inherited.Tint,
                    }
                );
            else if (components[i] is ProceduralRenderer { Enabled: true } effect && inherited.Tint.W > 0)
                Effects.Add((effect, inherited.Tint, Items.Count));

        if (mask is not null)
        {
            // Added before the children are visited, so Outer is -1 or below the mask's own index,
            // and the climb in HitTest ends.
            Masks.Add((mask, inherited.Mask));
            inherited = inherited with { Mask = Masks.Count - 1 };
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.ActiveSelf)
                Visit(children[i], inherited);
    }
}
