using System.Diagnostics;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Analytics;

// Finding message files and reading them a few at a time, so a full inbox never stalls a frame.
public sealed partial class LocalMessagingService
{
    /// <summary>The largest message file that is read; a larger one is set aside unread.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private readonly Queue<string> _pending = new();

    // Files that could be neither removed nor set aside: left in place and never read again.
    private readonly HashSet<string> _leftInPlace = new(StringComparer.Ordinal);

    /// <summary>At most this many inbox files are handled in one frame.</summary>
    public int MaxFilesPerFrame { get; init; } = 8;

    /// <summary>After this much time in one frame no further inbox file is started; the rest wait for the next frame.</summary>
    public TimeSpan FrameBudget { get; init; } = TimeSpan.FromMilliseconds(2);

    // Removing a delivered file; replaceable so a failed removal can be shown.
    internal Action<string> DeleteFile { get; set; } = File.Delete;

    private void ListInbox()
    {
        string[] files;
        try
        {
            if (RealFolderProblem(InboxFolder) is { } problem)
            {
                if (!_inboxFailureReported) _log.Error($"Messaging: the inbox {LogText.Clean(InboxFolder)} is refused: {problem}");
                _inboxFailureReported = true;
                return;
            }
            files = Directory.GetFiles(InboxFolder, "*.json");
            _inboxFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_inboxFailureReported) _log.Error($"Messaging: the inbox {LogText.Clean(InboxFolder)} cannot be read: {LogText.Clean(e.Message)}");
            _inboxFailureReported = true;
            return;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
            if (!_leftInPlace.Contains(file)) _pending.Enqueue(file);
    }

    private void ReadSome()
    {
        long start = Stopwatch.GetTimestamp();
        for (int n = 0; n < MaxFilesPerFrame && _pending.Count > 0; n++)
        {
            if (n > 0 && Stopwatch.GetElapsedTime(start) >= FrameBudget) return;
            var file = _pending.Dequeue();
            try
            {
                ReadOne(file);
            }
            catch (Exception e)
            {
                // Whatever goes wrong with one file, the files after it are still read.
                _leftInPlace.Add(file);
                _log.Error($"Messaging: inbox file {LogText.Clean(Path.GetFileName(file))} could not be handled and is left in place: {e.GetType().Name}: {LogText.Clean(e.Message)}");
            }
        }
    }

    private void ReadOne(string file)
    {
        var info = new FileInfo(file);
        if (!info.Exists) return; // taken away since the listing
        // A link is never followed: it could reach outside the data folder, or a device that never ends.
        if (info.LinkTarget != null || (info.Attributes & FileAttributes.ReparsePoint) != 0)
        {
            SetAside(file, "a symbolic link, which is not followed");
            return;
        }
        // A pipe, a device or a socket lists with no length; opening one could block, so none is opened.
        if (info.Length == 0)
        {
            SetAside(file, "empty or not a regular file");
            return;
        }
        if (info.Length > MaxFileBytes)
        {
            SetAside(file, $"larger than {MaxFileBytes / 1024} KiB");
            return;
        }
        byte[]? bytes;
        try
        {
            bytes = ReadRegularFile(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return; // still being moved in, or briefly locked: the next look tries again
        }
        if (bytes == null)
        {
            SetAside(file, $"not a regular file of at most {MaxFileBytes / 1024} KiB once opened");
            return;
        }
        if (TryParse(bytes, out var message, out var problem)) Deliver(file, message!);
        else SetAside(file, problem!);
    }

    // The file's bytes, or null when what was opened is not a regular file within the size limit
    // (it was swapped after the checks). A file still growing is left for the next look.
    private static byte[]? ReadRegularFile(string file)
    {
        using var stream = new FileStream(file, new FileStreamOptions { Mode = FileMode.Open, Access = FileAccess.Read, Share = FileShare.Read, BufferSize = 0 });
        if (!stream.CanSeek) return null;
        long length = stream.Length;
        if (length <= 0 || length > MaxFileBytes) return null;
        // One byte more than the length, to notice a file that grows while it is read.
        var buffer = new byte[length + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        if (total != length) throw new IOException("the file changed while it was read");
        return buffer[..total];
    }

    private void Deliver(string file, PushMessage message)
    {
        MessageReceived.Raise(this, new MessageReceivedEventArgs(message));
        try
        {
            DeleteFile(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _leftInPlace.Add(file); // never deliver it twice
            _log.Error($"Messaging: delivered inbox file {LogText.Clean(Path.GetFileName(file))} could not be removed: {LogText.Clean(e.Message)}");
        }
    }
}
