using System.Text;

namespace Kiln;

/// <summary>Tells a chain of files, each reached by a name written in the one before it, that goes too deep to load.</summary>
internal static class FileChain
{
    // Enough to see where the chain starts and how it goes on; the last link, where it went too deep, follows them.
    private const int FirstLinksShown = 3;

    /// <summary>
    /// The error at the last link. Each link is the path of a file, with the name of the next file as it is written
    /// there and how that file is reached.
    /// </summary>
    public static ContentException Failure(
        IReadOnlyList<(string Path, ContentNode Next, string Verb)> links,
        string why
    )
    {
        var chain = new StringBuilder(links[0].Path);
        for (var link = 0; link < links.Count; link++)
        {
            if (link == FirstLinksShown && links.Count > FirstLinksShown + 1)
            {
                chain.Append(", …");
                link = links.Count - 1;
            }
            var (_, next, verb) = links[link];
            chain.Append(link == 0 ? " " : ", which ").Append(verb).Append(' ').Append(next.Text);
        }
        return links[^1].Next.Failure($"{chain}: {why}.");
    }
}
