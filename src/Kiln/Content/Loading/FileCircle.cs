using System.Text;

namespace Kiln;

/// <summary>Tells files that extend or place each other in a circle as the chain that they form.</summary>
internal static class FileCircle
{
    /// <summary>
    /// The error for a circle of two files or more. Each link is a file's path, with the name of the next file as it is
    /// written there; the last names the first. The chain is told from the file whose path sorts first, so that it reads
    /// the same from whichever file the load came in, and a check that loads every file lists it once.
    /// </summary>
    public static ContentException Failure(IReadOnlyList<(string Path, ContentNode Next, string Verb)> links)
    {
        var first = Enumerable.Range(0, links.Count).MinBy(i => links[i].Path, StringComparer.Ordinal);
        var chain = new StringBuilder(links[first].Path);
        for (var step = 0; step < links.Count; step++)
        {
            var (_, next, verb) = links[(first + step) % links.Count];
            chain.Append(step == 0 ? " " : ", which ").Append(verb).Append(' ').Append(next.Text);
        }
        return links[first].Next.Failure(chain.Append(" again.").ToString());
    }
}
