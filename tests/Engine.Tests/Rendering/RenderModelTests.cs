/*
 * Checks what a renderer would read from the engine: the live renderers, cameras and lights in
 * RenderModel, materials, the settings of the active scene, and colour parsing. Most tests build a
 * scene on a headless host, keep the components in captured variables, then change them and read
 * the model again. Enabling, disabling and depth changes must show at once, while destroying an
 * object or loading a scene is followed by a Step before the check.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Rendering;

public class RenderModelTests
{
    [Fact]
    public void Registry_FollowsRenderersComingOnAndGoingOff()
    {
        MeshRenderer? a = null, b = null;
        SceneObject? parent = null;
        using var host = HeadlessHost.WithScene(s =>
        {
            parent = s.Create("street");
            a = s.Create("house", parent).AddComponent<MeshRenderer>();
            b = s.Create("tree").AddComponent<MeshRenderer>();
            s.Create("off").AddComponent<MeshRenderer>().Enabled = false;
        }).Start();
        var model = RenderModel.Of(host.Engine);
        // Compared as sets, since order does not matter here. The renderer on "off" is missing
        // because it was disabled while the scene was built.
        Assert.Equal(new[] { a!, b! }.ToHashSet(), model.Renderers.ToHashSet());

        // Switching the street off must take the house below it out of the list too, with no step
        // between.
        parent!.SetActive(false);
        Assert.Equal(new[] { b! }, model.Renderers);
        parent.SetActive(true);
        b!.Object.Destroy();
        // Destroy takes effect at the end of the frame, so the list is read after a step.
        host.Step();
        Assert.Equal(new[] { a! }, model.Renderers);
    }

    [Fact]
    public void StaticVersion_ChangesOnlyForStaticRenderers()
    {
        MeshRenderer? wall = null, car = null;
        using var host = HeadlessHost.WithScene(s =>
        {
            wall = s.Create("wall").AddComponent<MeshRenderer>();
            wall.IsStatic = true;
            car = s.Create("car").AddComponent<MeshRenderer>();
        }).Start();
        var model = RenderModel.Of(host.Engine);
        int v = model.StaticVersion;
        // The car is not static, so neither its going off nor its new colour may move the version.
        // Code that keeps work for static renderers can compare versions to see whether to redo
        // it.
        car!.Object.SetActive(false);
        car.Material.Color = Color.Red;
        Assert.Equal(v, model.StaticVersion);
        wall!.Object.SetActive(false);
        Assert.NotEqual(v, model.StaticVersion);
    }

    [Fact]
    public void OwnMaterial_IsACopy_WhileSharedChangesReachEveryUser()
    {
        var shared = new Material("Road", Color.Gray);
        MeshRenderer? a = null, b = null;
        using var host = HeadlessHost.WithScene(s =>
        {
            a = s.Create("a").AddComponent<MeshRenderer>();
            b = s.Create("b").AddComponent<MeshRenderer>();
            a.SharedMaterial = shared;
            b.SharedMaterial = shared;
        }).Start();

        shared.Color = Color.Black;
        Assert.Equal(Color.Black, b!.SharedMaterial!.Color);

        // The first read of Material gives this renderer its own copy and puts it in place as
        // SharedMaterial; later reads return that same copy. From then on changes to the shared
        // material no longer reach "a".
        var own = a!.Material;
        own.Color = Color.Yellow;
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Color.Black, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void Cameras_AreInDepthOrder_AndTheMainLightIsTheFirstLive()
    {
        Camera? main = null, minimap = null;
        Light? sun = null, spare = null;
        using var host = HeadlessHost.WithScene(s =>
        {
            minimap = s.Create("minimap").AddComponent<Camera>();
            // Created first but deeper than the main camera's default, so creation order alone
            // would give the wrong list.
            minimap.Depth = 2;
            main = s.Create("main").AddComponent<Camera>();
            sun = s.Create("sun").AddComponent<Light>();
            spare = s.Create("spare").AddComponent<Light>();
        }).Start();
        var model = RenderModel.Of(host.Engine);
        Assert.Equal(new[] { main!, minimap! }, model.Cameras);
        // A depth changed while running must reorder the list without a step.
        minimap!.Depth = -1;
        Assert.Equal(new[] { minimap!, main! }, model.Cameras);
        Assert.Same(sun, model.MainLight);
        sun!.Enabled = false;
        Assert.Same(spare, model.MainLight);
    }

    [Fact]
    public void Cameras_OfEqualDepth_KeepTheOrderTheyCameOn()
    {
        // More cameras than a sort handles by insertion, so an unstable sort would show.
        var cameras = new List<Camera>();
        using var host = HeadlessHost.WithScene(s =>
        {
            // Depths alternate 0 and 1, so the expected list is the 20 even cameras followed by
            // the 20 odd ones, each group in creation order.
            for (int i = 0; i < 40; i++) cameras.Add(s.Create($"camera {i}").AddComponent(new Camera { Depth = i % 2 }));
        }).Start();
        var model = RenderModel.Of(host.Engine);
        Assert.Equal(cameras.Where((_, i) => i % 2 == 0).Concat(cameras.Where((_, i) => i % 2 == 1)), model.Cameras);

        // Going off and on counts as coming on last, which puts the camera at the end of its own
        // depth group: index 19, after the other 19 cameras of depth 0.
        cameras[0].Enabled = false;
        cameras[0].Enabled = true;
        Assert.Same(cameras[0], model.Cameras[19]);
    }

    [Fact]
    public void CameraPixelRect_HasItsOriginAtTheTopLeft()
    {
        // The viewport counts y from the bottom and the pixel rectangle from the top, so y is (1 -
        // 0.75 - 0.25) * 720 = 0. The x is 0.75 * 1280 = 960, and the size a quarter of each side.
        var cam = new Camera { Viewport = new Rect(0.75f, 0.75f, 0.25f, 0.25f) };
        Assert.Equal(new Rect(960, 0, 320, 180), cam.PixelRect(1280, 720));
    }

    [Fact]
    public void RenderSettings_BelongToTheActiveScene()
    {
        var sky = new Material("Sky", Color.Blue);
        var scenes = new[]
        {
            new SceneDefinition("Foggy", b =>
            {
                // Written while the scene is being built, so the values belong to "Foggy", the
                // first scene and the one Start loads.
                var settings = RenderSettings.Of(b.Engine);
                settings.Fog = true;
                settings.SkyMaterial = sky;
            }),
            new SceneDefinition("Clear", _ => { }),
        };
        using var host = new HeadlessHost(scenes).Start();
        Assert.True(RenderSettings.Of(host.Engine).Fog);
        Assert.Same(sky, RenderSettings.Of(host.Engine).SkyMaterial);

        host.Engine.LoadScene("Clear");
        host.Step();
        // Settings are fetched again after the load. "Clear" sets nothing, so any fog or sky seen
        // here would have leaked from the scene before.
        Assert.False(RenderSettings.Of(host.Engine).Fog);
        Assert.Null(RenderSettings.Of(host.Engine).SkyMaterial);
    }

    /// <summary>
    /// The leading # is optional. Six digits give an alpha of 1; with eight, the last pair is the
    /// alpha, here 0x80 = 128 of 255.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("00000080", 0f, 0f, 0f, 128 / 255f)]
    public void Color_FromHex_ReadsRgbAndRgba(string hex, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), Color.FromHex(hex));
    }

    /// <summary>
    /// The three-digit shorthand is refused, not expanded.
    /// </summary>
    [Fact]
    public void Color_FromHex_RejectsOtherShapes() => Assert.Throws<FormatException>(() => Color.FromHex("#FFF"));
}
