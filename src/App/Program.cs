using System.Reflection;
using Kiln.Desktop;

string[] game = ["Tiltwood.Toolkit", "Tiltwood.Framework", "Tiltwood.UI", "Tiltwood.Game", "Tiltwood.Debug"];

return DesktopHost.Run(
    new EngineOptions
    {
        ContentFolder = args is [var folder] ? folder : FindContent(),
        Assemblies = [.. game.Select(Assembly.Load)],
    }
);

// A published game has its content beside it; one built in a checkout finds it a few folders up.
static string FindContent()
{
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        if (File.Exists(Path.Join(folder.FullName, "content", "project.yaml")))
            return Path.Join(folder.FullName, "content");
    return Path.Join(AppContext.BaseDirectory, "content");
}
