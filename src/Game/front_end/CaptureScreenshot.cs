/*
 * Prepares the target folder and a base name without extension at start, then polls the K key each
 * frame. A press tries numbered paths until one is free and hands it to the screen capture. The
 * counter lives only in memory, so a new run starts at 0 and steps past files already on disk.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Input;
using BusRoute.Engine.Rendering;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// Developer tool: each press of K saves the screen as a numbered PNG in a folder, taking the
/// first number at or above its counter whose file does not exist yet.
/// </summary>
public class CaptureScreenshot : Component
{
    public enum CaptureQuality
    {
        Size1 = 1,
        Size2 = 2,
        Size3 = 3,
        Size4 = 4,
        Size5 = 5,
    }

    public const string DefaultFolder = "Assets/Screenshots";

    public CaptureQuality quality = CaptureQuality.Size1;
    public string path = "";
    public string fileName = "Screenshot";
    private int counter;

    protected override void OnStart()
    {
        if (path.Length == 0) path = DefaultFolder;
        if (!Directory.Exists(path))
        {
            try { Directory.CreateDirectory(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error($"Screenshot folder {LogText.Clean(path)} cannot be created: {LogText.Clean(e.Message)}");
            }
        }
        // Cuts only from the last dot, because Candidate adds ".png" itself: "shot.v2.png" becomes
        // "shot.v2".
        int dot = fileName.LastIndexOf('.');
        if (dot >= 0) fileName = fileName[..dot];
    }

    protected override void OnUpdate()
    {
        if (!Engine.Input.IsKeyDown(Key.K)) return;
        bool captured = false;
        while (!captured)
        {
            var candidate = Candidate();
            if (!File.Exists(candidate))
            {
                ScreenCapture.Of(Engine).Request(candidate, (int)quality);
                captured = true;
            }
            // Advances after a capture too, so the next press starts beyond the path just
            // requested. With only number 0 on disk, 0 is skipped, 1 is requested and the counter
            // ends at 2.
            counter++;
        }
    }

    private string Candidate() => Path.Combine(path, $"{fileName}-{counter}.png");
}
