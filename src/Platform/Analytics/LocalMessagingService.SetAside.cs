using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Analytics;

// Moving unreadable inbox files out of the way, into a folder that really is inside the inbox.
public sealed partial class LocalMessagingService
{
    private void SetAside(string file, string problem)
    {
        var name = LogText.Clean(Path.GetFileName(file));
        var aside = Path.Combine(InboxFolder, UnreadableFolderName);
        try
        {
            if (RealFolderProblem(aside) is { } refused)
            {
                _leftInPlace.Add(file);
                _log.Error($"Messaging: inbox file {name} could not be read ({problem}) and is left in place: {UnreadableFolderName}/ is refused: {refused}");
                return;
            }
            var target = Path.Combine(aside, Path.GetFileName(file));
            if (File.Exists(target)) target = Path.Combine(aside, $"{Path.GetFileNameWithoutExtension(file)}-{Guid.NewGuid():N}.json");
            // A move renames the entry itself: a link moves as a link, a pipe is never opened.
            File.Move(file, target);
            _log.Error($"Messaging: inbox file {name} could not be read ({problem}); moved to {UnreadableFolderName}/{LogText.Clean(Path.GetFileName(target))}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _leftInPlace.Add(file);
            _log.Error($"Messaging: inbox file {name} could not be read ({problem}) nor moved aside: {LogText.Clean(e.Message)}");
        }
    }

    /// <summary>
    /// Null when <paramref name="folder"/> is a real folder (made if missing); otherwise why it is
    /// refused. A symbolic link is refused, since what moves through it lands wherever it points.
    /// </summary>
    private static string? RealFolderProblem(string folder)
    {
        var info = new DirectoryInfo(folder);
        if (info.LinkTarget != null || (info.Exists && (info.Attributes & FileAttributes.ReparsePoint) != 0))
            return "it is a symbolic link, not a folder";
        Directory.CreateDirectory(folder);
        return null;
    }
}
