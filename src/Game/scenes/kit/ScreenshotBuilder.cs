using BusRoute.Engine.Core;
using BusRoute.Engine.Scenes;
using BusRoute.Game.FrontEnd;

namespace BusRoute.Game.Scenes.Kit;

/// <summary>Puts the screenshot key into a scene being built.</summary>
public static class ScreenshotBuilder
{
    /// <summary>Sub-folder of the data folder that the pictures go to.</summary>
    public const string FolderName = "screenshots";

    /// <summary>
    /// Adds an object holding a <see cref="CaptureScreenshot"/>. Its pictures go to the data
    /// folder, since the working directory of a desktop game may be anywhere, even read-only.
    /// </summary>
    public static CaptureScreenshot AddTo(SceneBuilder b, SceneObject? parent = null)
    {
        var capture = b.Create("CaptureScreenshot", parent).AddComponent<CaptureScreenshot>();
        capture.path = Path.Combine(b.Engine.Options.DataFolder, FolderName);
        return capture;
    }
}
