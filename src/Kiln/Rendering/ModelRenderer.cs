namespace Kiln;

/// <summary>
/// Stands for all the mesh renderers on and below its object. Its material, white at first, flashes, tints and fades
/// them together whatever their colours, and switching it off hides them.
/// </summary>
public sealed class ModelRenderer : Renderer
{
    /// <summary>The model that this one is a piece of.</summary>
    public ModelRenderer? Outer => Transform.Parent?.FindComponentInParent<ModelRenderer>(includeInactive: true);

    public override Bounds Bounds
    {
        get
        {
            Bounds? bounds = null;
            Measure(Transform, ref bounds);
            return bounds ?? base.Bounds;
        }
    }

    private static void Measure(Transform node, ref Bounds? bounds)
    {
        if (node.FindComponent<MeshRenderer>() is { IsActiveAndEnabled: true } renderer)
            bounds = bounds?.Including(renderer.Bounds) ?? renderer.Bounds;
        for (int i = 0; i < node.Children.Count; i++)
            Measure(node.Children[i], ref bounds);
    }
}
