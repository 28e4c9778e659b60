/*
 * Keeps the player's last rating-dialog answer in a JSON file between runs. The constructor reads
 * it into LastChoice, and CloseDialog writes each new answer; file errors caught here are logged,
 * not passed on.
 */
using System.Text.Json;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Review;

public sealed partial class LocalReviewService
{
    private sealed record StoredChoice(string Choice, int Stars, DateTime Time);

    private ReviewChoice? ReadChoice()
    {
        if (!File.Exists(ChoicePath)) return null;
        try
        {
            var stored = JsonSerializer.Deserialize<StoredChoice>(File.ReadAllText(ChoicePath));
            // Thrown into the catch below, so JSON null or an unknown word ends like malformed
            // text: logged, then null.
            if (stored == null || (stored.Choice != "sent" && stored.Choice != "not-now")) throw new JsonException("no choice in the file");
            // Stars outside the range are pulled in, so a stored 9 loads as 5.
            return new ReviewChoice(stored.Choice == "sent", Math.Clamp(stored.Stars, 0, 5), stored.Time);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log.Error($"Review choice {LogText.Clean(ChoicePath)} could not be read ({LogText.Clean(e.Message)}); the dialog will be offered again");
            return null;
        }
    }

    /// <summary>
    /// LastChoice is set before this runs, so a failed save still counts until the game closes.
    /// </summary>
    private void WriteChoice(ReviewChoice choice)
    {
        var temp = ChoicePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(ChoicePath)!);
            var stored = new StoredChoice(choice.Sent ? "sent" : "not-now", choice.Stars, choice.TimeUtc);
            File.WriteAllText(temp, JsonSerializer.Serialize(stored));
            // Moving a fully written file into place keeps a failed write from damaging the
            // previous choice.
            File.Move(temp, ChoicePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Review choice could not be saved to {LogText.Clean(ChoicePath)}: {LogText.Clean(e.Message)}");
        }
    }
}
