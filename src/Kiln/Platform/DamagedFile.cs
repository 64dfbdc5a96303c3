namespace Kiln;

/// <summary>Keeps a file that could not be read beside it, under a name that nothing else in its folder has.</summary>
public static class DamagedFile
{
    // Past this many kept copies something keeps damaging the file, and the oldest copies matter most.
    private const int MAX_COPIES = 1000;

    /// <summary>"player.save.corrupt" for the first copy, then "player.save.2.corrupt", "player.save.3.corrupt" and so on.</summary>
    public static string CopyName(string path, int number) =>
        number < 2 ? path + ".corrupt" : $"{path}.{number}.corrupt";

    /// <summary>Copies the file, or moves it when it cannot be copied. Returns where it lies now, or null.</summary>
    public static string? Keep(string path) => Transfer(path, Copy) ?? Transfer(path, File.Move);

    /// <summary>Moves the file out of the way; a copy would take as much room again. Returns the kept path, or null.</summary>
    public static string? SetAside(string path) => Transfer(path, File.Move);

    private static string? Transfer(string path, Action<string, string, bool> transfer)
    {
        // A copy cut short would be taken for the damaged file itself.
        using var writing = WriteGate.Hold();
        for (var number = 1; number <= MAX_COPIES; number++)
        {
            var target = CopyName(path, number);
            // A folder or a link, even one to nothing, takes a name as surely as a file does.
            if (Path.Exists(target))
                continue;
            try
            {
                // Never over another copy, even one that appeared since the look above.
                transfer(path, target, false);
                return target;
            }
            catch (IOException error) when (IsTaken(error))
            {
                // Refused before anything was made: the next name is as good.
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                // Whatever the transfer may have left half made, no copy is tried over it.
                return null;
            }
        }
        return null;
    }

    /// <summary>Copies only a regular file, so that a pipe put in its place since it was read cannot make this wait.</summary>
    private static void Copy(string path, string target, bool overwrite)
    {
        using var source = RegularFile.OpenExisting(path);
        using var from = new FileStream(source, FileAccess.Read, bufferSize: 0);
        using var to = new FileStream(target, overwrite ? FileMode.Create : FileMode.CreateNew, FileAccess.Write);
        RegularFile.Read(path, () => from.CopyTo(to));
    }

    private static bool IsTaken(IOException error) =>
        error.HResult
            is 17 // EEXIST
                or unchecked((int)0x80070050) // ERROR_FILE_EXISTS
                or unchecked((int)0x800700B7); // ERROR_ALREADY_EXISTS
}
