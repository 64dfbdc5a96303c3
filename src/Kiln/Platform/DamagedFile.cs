namespace Kiln;

/// <summary>Keeps a file that could not be read beside it, under a name that no earlier kept copy has.</summary>
public static class DamagedFile
{
    // Past this many kept copies something keeps damaging the file, and the oldest copies matter most.
    private const int MAX_COPIES = 1000;

    /// <summary>"player.save.corrupt" for the first copy, then "player.save.2.corrupt", "player.save.3.corrupt" and so on.</summary>
    public static string CopyName(string path, int number) =>
        number < 2 ? path + ".corrupt" : $"{path}.{number}.corrupt";

    /// <summary>Copies the file, or moves it when it cannot be copied. Returns where it lies now, or null.</summary>
    public static string? Keep(string path) => Transfer(path, File.Copy) ?? Transfer(path, File.Move);

    /// <summary>Moves the file out of the way, or copies it when it cannot be moved. Returns the kept path, or null.</summary>
    public static string? SetAside(string path) => Transfer(path, File.Move) ?? Transfer(path, File.Copy);

    private static string? Transfer(string path, Action<string, string, bool> transfer)
    {
        for (var number = 1; number <= MAX_COPIES; number++)
        {
            var target = CopyName(path, number);
            if (File.Exists(target))
                continue;
            try
            {
                // Never over another copy, even one that appeared since the look above.
                transfer(path, target, false);
                return target;
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                return null;
            }
        }
        return null;
    }
}
