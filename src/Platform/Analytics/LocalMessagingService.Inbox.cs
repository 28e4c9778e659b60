using System.Text.Json;

namespace BusRoute.Platform.Analytics;

public sealed partial class LocalMessagingService
{
    private void PollInbox()
    {
        string[] files;
        try
        {
            Directory.CreateDirectory(InboxFolder);
            files = Directory.GetFiles(InboxFolder, "*.json");
            _inboxFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_inboxFailureReported) _log.Error($"Messaging: the inbox {InboxFolder} cannot be read: {e.Message}");
            _inboxFailureReported = true;
            return;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (_delivered.Contains(file)) continue;
            string text;
            try { text = File.ReadAllText(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; } // still being moved in; next look
            if (TryParse(text, out var message, out var problem)) Deliver(file, message!);
            else SetAside(file, problem!);
        }
    }

    private void Deliver(string file, PushMessage message)
    {
        MessageReceived.Raise(this, new MessageReceivedEventArgs(message));
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _delivered.Add(file); // never deliver it twice
            _log.Error($"Messaging: delivered inbox file {LogSafeText.Clean(Path.GetFileName(file))} could not be removed: {e.Message}");
        }
    }

    private void SetAside(string file, string problem)
    {
        var name = LogSafeText.Clean(Path.GetFileName(file));
        try
        {
            var aside = Path.Combine(InboxFolder, UnreadableFolderName);
            Directory.CreateDirectory(aside);
            var target = Path.Combine(aside, Path.GetFileName(file));
            if (File.Exists(target)) target = Path.Combine(aside, $"{Path.GetFileNameWithoutExtension(file)}-{Guid.NewGuid():N}.json");
            File.Move(file, target);
            _log.Error($"Messaging: inbox file {name} could not be read ({problem}); moved to {UnreadableFolderName}/{LogSafeText.Clean(Path.GetFileName(target))}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _delivered.Add(file);
            _log.Error($"Messaging: inbox file {name} could not be read ({problem}) nor moved aside: {e.Message}");
        }
    }

    /// <summary>Reads a message file's text; false with the reason when it is not a message.</summary>
    internal static bool TryParse(string text, out PushMessage? message, out string? problem)
    {
        message = null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("not a JSON object", out problem);
            if (!root.TryGetProperty("from", out var from) || from.ValueKind != JsonValueKind.String)
                return Fail("no \"from\" text", out problem);
            var sender = LogSafeText.Clean(from.GetString());
            if (sender.Length == 0) return Fail("an empty \"from\"", out problem);
            var data = new Dictionary<string, string>(StringComparer.Ordinal);
            if (root.TryGetProperty("data", out var payload))
            {
                if (payload.ValueKind != JsonValueKind.Object) return Fail("\"data\" is not an object", out problem);
                foreach (var item in payload.EnumerateObject())
                {
                    if (item.Value.ValueKind != JsonValueKind.String) return Fail("a \"data\" value is not text", out problem);
                    data[item.Name] = item.Value.GetString()!;
                }
            }
            message = new PushMessage(sender, data);
            problem = null;
            return true;
        }
        catch (JsonException)
        {
            return Fail("not valid JSON", out problem);
        }
    }

    private static bool Fail(string why, out string? problem)
    {
        problem = why;
        return false;
    }
}
