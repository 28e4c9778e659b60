using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using Raylib_cs;
using EngineCamera = BusRoute.Engine.Rendering.Camera;

namespace BusRoute.Desktop.Rendering;

public sealed partial class WorldRenderer
{
    private void DrawCamera(GameEngine engine, EngineCamera camera, int width, int height)
    {
        var rect = camera.PixelRect(width, height);
        int x = (int)MathF.Round(rect.X), y = (int)MathF.Round(rect.Y);
        int w = (int)MathF.Round(rect.Right) - x, h = (int)MathF.Round(rect.Bottom) - y;
        if (w <= 0 || h <= 0) return;

        ClearViewport(engine, camera, x, y, w, h);

        var pose = camera.Transform;
        var position = pose.Position;
        var view = CameraMatrices.View(position, pose.Rotation);
        var projection = CameraMatrices.Perspective(camera.FieldOfView, (float)w / h, camera.Near, camera.Far);

        // BeginMode3D would take its aspect from the whole target, so the matrices are set by hand.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, height - (y + h), w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        try
        {
            DrawBatches(position);
        }
        finally
        {
            // Always undone, so a fault while drawing cannot leave the next camera or the UI in 3D.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
            Rlgl.Viewport(0, 0, width, height);
        }
    }

    private void DrawBatches(Vector3 position)
    {
        _shader.SetViewPosition(position);
        _static.Draw();
        _dynamic.Draw();
        if (_staticSeeThrough.InstanceCount + _dynamicSeeThrough.InstanceCount > 0)
        {
            // Unsorted, but see-through surfaces at least never hide what lies behind them.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            _staticSeeThrough.Draw();
            _dynamicSeeThrough.Draw();
            Rlgl.EnableDepthMask();
        }
    }

    private void ClearViewport(GameEngine engine, EngineCamera camera, int x, int y, int w, int h)
    {
        Raylib.BeginScissorMode(x, y, w, h);
        switch (camera.Clear)
        {
            case CameraClear.DepthOnly:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case CameraClear.Sky when RenderSettings.Of(engine).SkyMaterial is { } sky:
                Raylib.ClearBackground(ColorConvert.ToRaylib(sky.Color with { A = 1f }));
                if (sky.MainTexture is { } texture)
                {
                    var gpu = _textures.Get(texture);
                    Raylib.DrawTexturePro(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height), new Rectangle(x, y, w, h),
                        Vector2.Zero, 0f, ColorConvert.ToRaylib(sky.Color));
                }
                break;
            default:
                Raylib.ClearBackground(ColorConvert.ToRaylib(camera.ClearColor with { A = 1f }));
                break;
        }
        Raylib.EndScissorMode();
    }
}
