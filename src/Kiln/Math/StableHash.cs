namespace Kiln;

/// <summary>Hashes texts to numbers that, unlike the runtime's, are the same in every run.</summary>
public static class StableHash
{
    public static int Of(string text)
    {
        uint hash = 2166136261;
        foreach (char letter in text)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }
}
