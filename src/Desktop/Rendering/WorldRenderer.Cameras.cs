using System.Numerics;
using System.Runtime.InteropServices;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using Raylib_cs;
using EngineCamera = BusRoute.Engine.Rendering.Camera;

namespace BusRoute.Desktop.Rendering;

public sealed partial class WorldRenderer
{
    // On-screen radius, in pixels, below which round shapes are drawn with fewer triangles.
    private const float MediumBelowPixels = 60f;
    private const float LowBelowPixels = 16f;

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
        // Pixels per unit of size at unit distance: M22 is the cotangent of half the field of view.
        Gather(new Frustum(view * projection), position, projection.M22 * h / 2f, camera.CullingMask);
        _export?.Camera(x, y, w, h, ClearKind(engine, camera), ColorConvert.ToRaylib(ClearColor(engine, camera)), SkyTexture(engine, camera), view, projection, position);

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

    /// <summary>Fills the batches with what this camera may see, each round shape at the detail its size on the screen needs.</summary>
    private void Gather(in Frustum frustum, Vector3 eye, float pixelsPerUnit, uint layers)
    {
        _solid.Clear();
        _seeThrough.Clear();
        _unlit.Clear();
        Gather(_staticRecords, frustum, eye, pixelsPerUnit, layers);
        Gather(_dynamicRecords, frustum, eye, pixelsPerUnit, layers);
    }

    private void Gather(List<InstanceRecord> records, in Frustum frustum, Vector3 eye, float pixelsPerUnit, uint layers)
    {
        // By reference: the records are large, and this runs for every renderer and camera.
        var span = CollectionsMarshal.AsSpan(records);
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var record = ref span[i];
            if ((record.LayerBit & layers) == 0 || !frustum.MaySee(record.Centre, record.Radius)) continue;
            var meshes = record.Meshes;
            var detail = MeshDetail.High;
            if (meshes.HasLevels)
            {
                float distance = Vector3.Distance(eye, record.Centre);
                float pixels = distance > record.Radius ? record.Radius * pixelsPerUnit / distance : float.MaxValue;
                detail = pixels >= MediumBelowPixels ? MeshDetail.High : pixels >= LowBelowPixels ? MeshDetail.Medium : MeshDetail.Low;
            }
            var mesh = meshes.For(detail);
            (record.Unlit ? _unlit : record.SeeThrough ? _seeThrough : _solid).Add(mesh, record.Material, record.World, record.Tint);
            TrianglesDrawn += mesh.TriangleCount;
        }
    }

    private void DrawBatches(Vector3 position)
    {
        CamerasDrawn++;
        _shader.SetViewPosition(position);
        _solid.Draw();
        _export?.Batches(_solid, false);
        DrawCalls += _solid.LastDrawCalls;
        InstancesDrawn += _solid.InstanceCount + _seeThrough.InstanceCount + _unlit.InstanceCount;
        if (_unlit.InstanceCount > 0)
        {
            // Lamps and stars, after the solid shapes so see-through stars blend over the sky.
            Rlgl.DrawRenderBatchActive();
            _shader.SetUnlit(true);
            _unlit.Draw();
            _shader.SetUnlit(false);
            _export?.Batches(_unlit, false);
            DrawCalls += _unlit.LastDrawCalls;
        }
        if (_seeThrough.InstanceCount == 0) return;
        // Unsorted, but see-through surfaces at least never hide what lies behind them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        _seeThrough.Draw();
        _export?.Batches(_seeThrough, true);
        Rlgl.EnableDepthMask();
        DrawCalls += _seeThrough.LastDrawCalls;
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
                var skyColor = (sky.Color * _daylight) with { A = 1f };
                Raylib.ClearBackground(ColorConvert.ToRaylib(skyColor));
                if (sky.MainTexture is { } texture)
                {
                    var gpu = _textures.Get(texture);
                    Raylib.DrawTexturePro(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height), new Rectangle(x, y, w, h),
                        Vector2.Zero, 0f, ColorConvert.ToRaylib(skyColor));
                }
                break;
            default:
                Raylib.ClearBackground(ColorConvert.ToRaylib(camera.ClearColor with { A = 1f }));
                break;
        }
        Raylib.EndScissorMode();
    }
}
