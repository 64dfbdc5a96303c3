/*
 * Tests saving textures to files and loading them back, singly or by directory. Each test works in
 * DataFolder and checks both the returned value and the files on disk. Refused saves return false
 * and must leave the directory as it was.
 */
using QuillonTools;
using QuillonTools.Core.Extensions;
using static QuillonTools.Texture2DX;

namespace Toolkit.Tests;

public class TextureFileTests : EngineTest
{
    private readonly Texture _texture = Color.Red.ToTexture2D(3, 2);

    [Theory]
    [InlineData(EEncodingType.EXR, "a_b_c.exr")]
    [InlineData(EEncodingType.JPG, "a_b_c.jpg")]
    [InlineData(EEncodingType.PNG, "a_b_c.png")]
    [InlineData(EEncodingType.TGA, "a_b_c.tga")]
    public void Picture_is_saved_inside_its_directory_and_loads_again(EEncodingType type, string fileName)
    {
        // The file name is joined from prefix, name and suffix, and the type adds the extension.
        Assert.True(_texture.SaveTexture2D(DataFolder, "a_", "b", "_c", type));

        Assert.Equal([Path.Join(DataFolder, fileName)], Directory.GetFiles(DataFolder));
        var loaded = LoadTexture2D(DataFolder, "a_b_c", type)!;
        Assert.Equal((3, 2), (loaded.Width, loaded.Height));
        // The tolerance leaves room for the lossy JPG format.
        Assert.Equal(1f, loaded.GetPixel(2, 1).R, 0.02f);
    }

    [Fact]
    public void Unknown_extension_missing_texture_and_protected_file_write_nothing()
    {
        var kept = Path.Join(DataFolder, "kept.png");
        File.WriteAllText(kept, "");

        // The format is taken from the extension, which must match exactly: neither jpeg nor
        // upper-case PNG is recognised.
        Assert.False(_texture.SaveTexture2D(DataFolder, "a.jpeg"));
        Assert.False(_texture.SaveTexture2D(DataFolder, "a.PNG"));
        Assert.False(Texture2DX.SaveTexture2D(null, DataFolder, "a.png"));
        Assert.False(_texture.SaveTexture2D(kept, eraseIfExist: false));

        Assert.Equal([kept], Directory.GetFiles(DataFolder));
        // The file was created empty, so any byte in it would mean it had been overwritten.
        Assert.Empty(File.ReadAllBytes(kept));
    }

    [Fact]
    public void Loading_a_directory_skips_what_is_no_picture_or_does_not_match()
    {
        _texture.SaveTexture2D(DataFolder, "hero.png");
        _texture.SaveTexture2D(DataFolder, "other.png");
        File.WriteAllText(Path.Join(DataFolder, "hero-empty.png"), "");
        File.Copy(Path.Join(DataFolder, "hero.png"), Path.Join(DataFolder, "hero.txt"));

        // The pattern also matches hero-empty.png, which holds no picture, and hero.txt, which has
        // the wrong extension; both are skipped.
        Assert.Single(LoadAllTexture2D(DataFolder, "hero*")!);
        // A missing directory gives null, not an empty result.
        Assert.Null(LoadAllTexture2D(Path.Join(DataFolder, "missing"), "*"));
    }
}
