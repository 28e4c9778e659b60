/*
 * Exports a frame by running the ordinary Draw with _export set, so the environment, camera and
 * batch code writes its values out as it draws. Draw reuses the records of the last Collect, so
 * that must have run first. The static helpers and SkyTexture describe how a camera clears its
 * viewport.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using Raylib_cs;
using EngineCamera = BusRoute.Engine.Rendering.Camera;
using EngineColor = BusRoute.Engine.Rendering.Color;

namespace BusRoute.Desktop.Rendering;

public sealed partial class WorldRenderer
{
    /// <summary>
    /// Null except while Export runs, which turns the recording calls in the drawing code into
    /// no-ops.
    /// </summary>
    private SceneExport? _export;

    /// <summary>
    /// Draws the world once more into the current target and writes what was drawn to
    /// <paramref name="folder"/> (see <see cref="SceneExport"/>); call between BeginDrawing and EndDrawing.
    /// </summary>
    public void Export(GameEngine engine, int width, int height, string folder)
    {
        // Disposed after the finally block, so the mesh and texture files are written even when
        // Draw throws.
        using var export = new SceneExport(folder);
        _export = export;
        try
        {
            Draw(engine, width, height);
        }
        finally
        {
            _export = null;
        }
    }

    /// <summary>
    /// Sky without a sky material falls through to "color", the same choice ClearViewport makes.
    /// </summary>
    private static string ClearKind(GameEngine engine, EngineCamera camera) => camera.Clear switch
    {
        CameraClear.DepthOnly => "depth",
        CameraClear.Sky when RenderSettings.Of(engine).SkyMaterial != null => "sky",
        _ => "color",
    };

    private static EngineColor ClearColor(GameEngine engine, EngineCamera camera) =>
        ClearKind(engine, camera) == "sky" ? RenderSettings.Of(engine).SkyMaterial!.Color : camera.ClearColor with { A = 1f };

    /// <summary>
    /// Null for a sky without a texture, which SceneExport.Camera writes as id 0.
    /// </summary>
    private Texture2D? SkyTexture(GameEngine engine, EngineCamera camera) =>
        ClearKind(engine, camera) == "sky" && RenderSettings.Of(engine).SkyMaterial!.MainTexture is { } texture ? _textures.Get(texture) : null;
}
