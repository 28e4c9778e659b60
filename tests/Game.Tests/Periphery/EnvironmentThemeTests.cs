/*
 * Checks that qa_EnvirementManager applies either a snow or a forest look to a scene, and does so
 * again on every frame. Start assigns the materials, textures and scene objects, runs one frame
 * and returns the component. AssertSnow and AssertForest then compare which objects are on, what
 * the road materials show and which sky is set. The tests change the chosen look or the applied
 * values between frames and expect the next frame to put them in line.
 */
using BusRoute.Engine.Rendering;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;
using static BusRoute.Game.LevelPlay.qa_EnvirementManager;

namespace BusRoute.Game.Tests.Periphery;

public class EnvironmentThemeTests : IDisposable
{
    private readonly Disposables _made = new();

    private (PeripheryRig Rig, qa_EnvirementManager Env) Start(EnvirementType look)
    {
        qa_EnvirementManager env = null!;
        var rig = PeripheryRig.Build(b =>
        {
            // Each piece gets its own instance, so the Assert.Same checks can tell a wrong one
            // from the right one.
            env = b.Create("Environment").AddComponent(new qa_EnvirementManager
            {
                EnvirementName = look,
                SnowSkyBox = new Material("SnowSky"),
                ForestSkyBox = new Material("ForestSky"),
                Road = new Material("Road"),
                RoadSides = new Material("RoadSides"),
                SnowTexture = Texture.Plain("SnowSide", Color.White),
                SnowRoadTexture = Texture.Plain("SnowRoad", Color.Gray),
                ForestRoadTexture = Texture.Plain("ForestRoad", Color.Black),
                ForestSideTexture = Texture.Plain("ForestSide", Color.Green),
                SnowEnvirementEelemets = b.Create("SnowTrees"),
                SnowFall = b.Create("SnowFall"),
                ForestEnvirementElements = b.Create("ForestTrees"),
            });
        });
        _made.Add(rig);
        rig.Step();
        return (rig, env);
    }

    private static void AssertSnow(PeripheryRig rig, qa_EnvirementManager env)
    {
        Assert.True(env.SnowFall!.ActiveSelf);
        Assert.True(env.SnowEnvirementEelemets!.ActiveSelf);
        Assert.False(env.ForestEnvirementElements!.ActiveSelf);
        Assert.Same(env.SnowRoadTexture, env.Road!.MainTexture);
        // Road is one material used by both looks, so its texture and colour must be rewritten on
        // a change. The greys differ, 0.55 here and 0.4 for forest, so a colour left over from the
        // other look fails the test.
        Assert.Equal(new Color(0.55f, 0.55f, 0.55f, 1f), env.Road.Color);
        Assert.Same(env.SnowTexture, env.RoadSides!.MainTexture);
        Assert.Same(env.SnowSkyBox, RenderSettings.Of(rig.Engine).SkyMaterial);
    }

    private static void AssertForest(PeripheryRig rig, qa_EnvirementManager env)
    {
        Assert.False(env.SnowFall!.ActiveSelf);
        Assert.False(env.SnowEnvirementEelemets!.ActiveSelf);
        Assert.True(env.ForestEnvirementElements!.ActiveSelf);
        Assert.Same(env.ForestRoadTexture, env.Road!.MainTexture);
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1f), env.Road.Color);
        Assert.Same(env.ForestSideTexture, env.RoadSides!.MainTexture);
        // The sky is the same material under both looks; ForestSkyBox is assigned too, so showing
        // it would fail here.
        Assert.Same(env.SnowSkyBox, RenderSettings.Of(rig.Engine).SkyMaterial);
    }

    [Fact]
    public void SnowLook_FromTheFirstFrame()
    {
        var (rig, env) = Start(EnvirementType.Snow);
        AssertSnow(rig, env);
        Assert.Equal(0, rig.ErrorCount);
    }

    [Theory]
    [InlineData(EnvirementType.Forest)]
    [InlineData((EnvirementType)7)]
    public void ForestLook_ForEveryValueButSnow_UnderTheSnowSky(EnvirementType look)
    {
        // The cast value 7 is neither Snow nor Forest and must still end in the complete forest
        // look.
        var (rig, env) = Start(look);
        AssertForest(rig, env);
    }

    [Fact]
    public void ChangingTheLookWhileRunning_ShowsFromTheNextFrame_BothWays()
    {
        var (rig, env) = Start(EnvirementType.Snow);
        env.EnvirementName = EnvirementType.Forest;
        rig.Step();
        AssertForest(rig, env);
        env.EnvirementName = EnvirementType.Snow;
        rig.Step();
        AssertSnow(rig, env);
    }

    [Fact]
    public void ChangesByOtherCode_AreOverruledAtTheNextFrame()
    {
        var (rig, env) = Start(EnvirementType.Forest);
        // One object, one texture and one colour are altered while EnvirementName stays the same,
        // so a component that reacts just to a new name would not pass.
        env.SnowFall!.SetActive(true);
        env.Road!.MainTexture = env.SnowRoadTexture;
        env.Road.Color = Color.Red;
        rig.Step();
        AssertForest(rig, env);
    }

    [Fact]
    public void SwitchingItsObjectOff_LogsOnce()
    {
        var (rig, env) = Start(EnvirementType.Snow);
        env.Object.SetActive(false);
        rig.Step(3);
        // Count compares the whole text of a line, so rewording the message breaks this test.
        Assert.Equal(1, rig.Count("script was removed"));
    }

    [Fact]
    public void UnassignedPieces_AreNamedInOneErrorLine_AndTheRestIsApplied()
    {
        var road = new Material("Road");
        using var rig = PeripheryRig.Build(b => b.Create("Environment").AddComponent(new qa_EnvirementManager { Road = road }));
        rig.Step(3);
        var error = Assert.Single(rig.Engine.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
        Assert.Contains("RoadSides", error.Text);
        // EnvirementName is left at its default here, and the 0.55 grey shows that this means
        // snow. The colour arrives although no road texture is assigned.
        Assert.Equal(new Color(0.55f, 0.55f, 0.55f, 1f), road.Color);
    }

    public void Dispose() => _made.Dispose();
}
