/*
 * Turns a map into one data asset: the map's "extends" chain is gathered and reversed, the type is
 * read from the furthest layer, and each layer is then filled over the same object so that nearer
 * values win. A caller that passes whenKnown gets the asset before any field is read, which lets
 * files that refer to each other in a circle find it. FinishCreation runs last, once the layers
 * have been applied.
 */
namespace Kiln;

/// <summary>Builds a data asset from a file, or from a map written in place, over the assets it extends.</summary>
internal sealed class AssetBuilder(ContentLoader loader)
{
    public bool Describes(ContentNode top) => Layers(top)[0]["asset"] is not null;

    public DataAsset Build(ContentNode node, Type family, string name, Action<DataAsset>? whenKnown = null)
    {
        var layers = Layers(node);
        var isInline = whenKnown is null;
        // Only an in-place map that extends nothing can choose its type with "type"; otherwise
        // "asset" in the furthest layer decides, or the family itself where that is missing.
        var typeKey = isInline && layers.Count == 1 && TypeNames.ChoosesType(node, family) ? "type" : "asset";
        var type = layers[0][typeKey] is { } typeName ? TypeNames.Resolve(typeName, family) : family;
        if (type.IsAbstract)
            throw node.Failure($"say which kind of {family.Name} this is, with 'type'");

        var asset = DataAsset.Construct(type);
        asset.Name = name;
        whenKnown?.Invoke(asset);
        var reader = new ValueReader(loader, null);
        foreach (var layer in layers)
            reader.Fill(asset, layer, key => key is "extends" or "abstract" || (key == typeKey && layer == layers[0]));
        loader.NoteMade(asset, node);
        try
        {
            asset.FinishCreation();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw node.Failure(Reason.Of(exception, $"a {type.Name} cannot be set up from these values"));
        }
        return asset;
    }

    /// <summary>The node and all it extends, the furthest first.</summary>
    private List<ContentNode> Layers(ContentNode node)
    {
        List<ContentNode> layers = [node];
        while (layers[^1]["extends"] is { } name)
        {
            if (layers.Count > ContentLoader.MostFilesDeep)
                throw FileChain.Failure(
                    [.. layers.Select(layer => (ContentFiles.PathOf(layer.File), layer["extends"]!, "extends"))],
                    ContentLoader.TooDeep
                );
            // IndexOf compares nodes by reference, which works because ContentFiles hands out the
            // same parsed node for a file until it is forgotten. With layers [a, b] and b
            // extending a, open is 0 and the circle is told from a.
            var parent = loader.FileNamedBy(name);
            var open = layers.IndexOf(parent);
            if (open == layers.Count - 1)
                throw name.Failure($"'{name.Text}' extends itself");
            if (open >= 0)
                throw FileCircle.Failure([
                    .. layers[open..].Select(layer => (ContentFiles.PathOf(layer.File), layer["extends"]!, "extends")),
                ]);
            layers.Add(parent);
        }
        layers.Reverse();
        return layers;
    }
}
