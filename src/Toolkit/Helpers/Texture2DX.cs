/*
 * Loads pictures into textures and saves textures as EXR, JPG, PNG or TGA files. The many
 * overloads mostly build a path: loads end in LoadTexture2D(string), saves in WriteFile, after
 * EncodeTo has made the bytes. Overloads that take a kind add its extension to the name, while the
 * others read the kind from the extension already there. ToExtStr and ToEncodingExt translate
 * between the two, with None for no known kind.
 */
namespace QuillonTools;

/// <summary>Pictures to and from files. What is missing or of an unknown kind gives null or false; a failed write throws.</summary>
public static class Texture2DX
{
    public const string EXR_EXTENSION = ".exr";
    public const string JPG_EXTENSION = ".jpg";
    public const string PNG_EXTENSION = ".png";
    public const string TGA_EXTENSION = ".tga";

    private static readonly char _FILE_SEPARATOR = Path.DirectorySeparatorChar;

    /// <summary>The kinds of picture file.</summary>
    public enum EEncodingType : byte
    {
        EXR,
        JPG,
        PNG,
        TGA,
        None,
    }

    /// <summary>
    /// None gives an empty array, which WriteFile turns into false, so no empty file appears.
    /// </summary>
    public static byte[] EncodeTo(this Texture texture, EEncodingType type) =>
        type switch
        {
            EEncodingType.EXR => ExrEncoder.Encode(texture.Width, texture.Height, texture.Pixels),
            EEncodingType.JPG => JpgEncoder.Encode(texture.Width, texture.Height, texture.Pixels),
            EEncodingType.PNG => PngEncoder.Encode(texture.Width, texture.Height, texture.Pixels),
            EEncodingType.TGA => TgaEncoder.Encode(texture.Width, texture.Height, texture.Pixels),
            _ => [],
        };

    /// <summary>
    /// ToEncodingExt searches these results, so a new kind needs its extension here to be
    /// recognised in paths.
    /// </summary>
    public static string ToExtStr(this EEncodingType type) =>
        type switch
        {
            EEncodingType.EXR => EXR_EXTENSION,
            EEncodingType.JPG => JPG_EXTENSION,
            EEncodingType.PNG => PNG_EXTENSION,
            EEncodingType.TGA => TGA_EXTENSION,
            _ => "",
        };

    /// <summary>The kind with exactly this extension: ".PNG" and ".jpeg" have none.</summary>
    public static EEncodingType ToEncodingExt(this string extension) =>
        Enum.GetValues<EEncodingType>().FirstOrDefault(type => type.ToExtStr() == extension, EEncodingType.None);

    public static Texture? LoadTexture2D(string fullPath)
    {
        // The extension only decides whether the file is tried; Picture.Decode gets the bytes
        // alone and is not told the kind.
        if (!File.Exists(fullPath) || TypeOf(fullPath) == EEncodingType.None)
            return null;
        if (Picture.Decode(File.ReadAllBytes(fullPath)) is not { } picture)
            return null;

        // The 1 by 1 size is provisional: Replace supplies the picture's own size with its pixels.
        var texture = new Texture(1, 1);
        texture.Replace(picture.Width, picture.Height, picture.Pixels);
        return texture;
    }

    /// <summary>
    /// With PNG, "hero" loads "hero.png", but "hero.png" looks for "hero.png.png". With None
    /// nothing is added, so the path's own extension counts.
    /// </summary>
    public static Texture? LoadTexture2D(string fullPath, EEncodingType type) =>
        LoadTexture2D(fullPath + type.ToExtStr());

    public static Texture? LoadTexture2D(string directoryPath, string fileName) =>
        LoadTexture2D(Join(directoryPath, fileName));

    public static Texture? LoadTexture2D(string directoryPath, string fileName, EEncodingType type) =>
        LoadTexture2D(Join(directoryPath, fileName), type);

    /// <summary>The pictures whose file names match a pattern such as "hero*", by name; null without the directory.</summary>
    public static List<Texture>? LoadAllTexture2D(string directoryPath, string fileNamePatern = "*") =>
        Directory.Exists(directoryPath)
            ?
            [
                .. Directory
                    .GetFiles(directoryPath, fileNamePatern)
                    .Order(StringComparer.Ordinal)
                    .Select(LoadTexture2D)
                    .OfType<Texture>(),
            ]
            : null;

    /// <summary>Writes to the path with the extension of the kind added.</summary>
    public static bool SaveTexture2D(
        this Texture? texture,
        string fullPath,
        EEncodingType type,
        bool eraseIfExist = true
    ) => texture.IsAlive() && WriteFile(texture.EncodeTo(type), fullPath + type.ToExtStr(), eraseIfExist);

    /// <summary>Writes to the path as it is, in the kind that its extension names.</summary>
    public static bool SaveTexture2D(this Texture? texture, string fullPath, bool eraseIfExist = true) =>
        texture.IsAlive() && WriteFile(texture.EncodeTo(TypeOf(fullPath)), fullPath, eraseIfExist);

    public static bool SaveTexture2D(
        this Texture? texture,
        string directoryPath,
        string fileName,
        bool eraseIfExist = true
    ) => texture.SaveTexture2D(Join(directoryPath, fileName), eraseIfExist);

    /// <summary>
    /// The suffix comes last and so must end in the extension: "ui_", "coin" and "_big.png" make
    /// "ui_coin_big.png".
    /// </summary>
    public static bool SaveTexture2D(
        this Texture? texture,
        string directoryPath,
        string fileNamePrefix,
        string fileName,
        string fileNameSuffix,
        bool eraseIfExist = true
    ) => texture.SaveTexture2D(directoryPath, fileNamePrefix + fileName + fileNameSuffix, eraseIfExist);

    public static bool SaveTexture2D(
        this Texture? texture,
        string directoryPath,
        string fileName,
        EEncodingType type,
        bool eraseIfExist = true
    ) => texture.SaveTexture2D(Join(directoryPath, fileName), type, eraseIfExist);

    /// <summary>
    /// Here the kind adds the extension after the suffix, so "_big" with PNG ends in "_big.png".
    /// </summary>
    public static bool SaveTexture2D(
        this Texture? texture,
        string directoryPath,
        string fileNamePrefix,
        string fileName,
        string fileNameSuffix,
        EEncodingType type,
        bool eraseIfExist = true
    ) => texture.SaveTexture2D(directoryPath, fileNamePrefix + fileName + fileNameSuffix, type, eraseIfExist);

    private static EEncodingType TypeOf(string path) => Path.GetExtension(path).ToEncodingExt();

    /// <summary>
    /// Plain concatenation, unlike Path.Combine: a rooted file name does not replace the directory,
    /// and a separator ending the directory is doubled.
    /// </summary>
    private static string Join(string directoryPath, string fileName) => directoryPath + _FILE_SEPARATOR + fileName;

    private static bool WriteFile(byte[] bytes, string path, bool eraseIfExist)
    {
        // Checked before writing, so that an unknown kind, or an existing file that must not be
        // erased, leaves the disk untouched.
        if (bytes.Length == 0 || (!eraseIfExist && File.Exists(path)))
            return false;
        // Replaces an existing file whole, but does not create a missing directory; it throws
        // instead.
        File.WriteAllBytes(path, bytes);
        return true;
    }
}
