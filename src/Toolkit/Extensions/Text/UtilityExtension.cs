namespace SmarterKiln;

/// <summary>Random codes, and logging of whole collections.</summary>
public static class UtilityExtension
{
    public const string chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static string GenerateRandomString(int length)
    {
        var text = new char[length];
        for (var i = 0; i < length; i++)
            text[i] = chars[Chance.Range(0, chars.Length)];
        return new string(text);
    }

    /// <summary>The same seed always gives the same text.</summary>
    public static string GenerateRandomString(int length, uint seed)
    {
        var text = new char[length];
        var random = new Xorshift32(seed);
        for (var i = 0; i < length; i++)
            text[i] = chars[random.NextIndex(chars.Length)];
        return new string(text);
    }

    /// <summary>Logs each item, or all of them in one message.</summary>
    public static void LogAll<T>(this IEnumerable<T> collection, bool oneline = false)
    {
        if (oneline)
        {
            EngineLog.Info(string.Concat(collection.Select(item => $"{item}, ")));
            return;
        }
        foreach (var item in collection)
            EngineLog.Info($"{item}");
    }
}
