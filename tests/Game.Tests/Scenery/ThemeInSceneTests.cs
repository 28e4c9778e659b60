using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Testing;
using Look = BusRoute.Game.LevelPlay.qa_EnvirementManager.EnvirementType;

namespace BusRoute.Game.Tests.Scenery;

public class ThemeInSceneTests
{
    [Theory]
    [InlineData(1, Look.Forest, 0.4f)]
    [InlineData(2, Look.Snow, 0.55f)]
    [InlineData(9, Look.Forest, 0.4f)]
    [InlineData(10, Look.Snow, 0.55f)]
    public void ChosenLevel_GivesItsLook_WithItsGroupsOn_AndTheRoadKeepsItsPaint(int level, Look look, float tint)
    {
        using var rig = GamePlayRig.Start(level);
        rig.Host.Step(3);
        var themes = rig.Engine.FindAll<qa_EnvirementManager>();
        var theme = Assert.Single(themes);
        bool snow = look == Look.Snow;

        Assert.Equal(look, theme.EnvirementName);
        Assert.Equal(snow, theme.SnowEnvirementEelemets!.ActiveInHierarchy);
        Assert.Equal(snow, theme.SnowFall!.ActiveInHierarchy);
        Assert.Equal(!snow, theme.ForestEnvirementElements!.ActiveInHierarchy);
        Assert.Same(theme.SnowSkyBox, RenderSettings.Of(rig.Engine).SkyMaterial);
        Assert.Same(snow ? theme.SnowRoadTexture : theme.ForestRoadTexture, theme.Road!.MainTexture);
        Assert.Equal(new Color(tint, tint, tint, 1f), theme.Road.Color);
        Assert.Same(snow ? theme.SnowTexture : theme.ForestSideTexture, theme.RoadSides!.MainTexture);

        // The whole road surface is the material the theme dresses, so no street keeps the other look.
        var streets = Renderers(rig.Engine).Where(r => r.Object.Name.StartsWith("Street ", StringComparison.Ordinal)).ToList();
        Assert.Equal(StreetCount, streets.Count);
        Assert.All(streets, r => Assert.Same(theme.Road, r.SharedMaterial));

        // The paint is drawn on its own, in materials of its own, and is there in either look.
        var markings = rig.Find("Road markings")!;
        Assert.True(markings.ActiveInHierarchy);
        var paint = markings.GetComponentsInChildren<MeshRenderer>();
        Assert.All(paint, r => Assert.True(r.Enabled && r.Object.ActiveInHierarchy && r.SharedMaterial != theme.Road && r.SharedMaterial!.MainTexture != theme.Road.MainTexture));
        Assert.Equal(2 * StreetCount, paint.Count(r => r.Object.Name == "Edge line"));
        Assert.Equal(StreetCount, paint.Count(r => r.Object.Name == "Centre line"));
        Assert.Equal(CrossingCount, paint.Count(r => r.Object.Name == "Crossing"));

        // The look's trees, bushes, verges and snowbanks stand off the road, every corner of their footprints.
        var dressing = (snow ? theme.SnowEnvirementEelemets : theme.ForestEnvirementElements)!.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Object.Name is not ("Snow cover" or "Roof snow")).ToList();
        Assert.NotEmpty(dressing);
        Assert.All(dressing, r => Assert.DoesNotContain(Footprint(r), p => CityLayout.OnRoad(p)));
        Assert.Empty(rig.Errors);
    }

    // The corners of a shape's box, or every corner of a mesh made of many shapes.
    private static IEnumerable<Vector2> Footprint(MeshRenderer r)
    {
        var t = r.Transform;
        if (r.Mesh.Kind == MeshKind.Generated)
        {
            foreach (var v in r.Mesh.Positions.ToArray())
            {
                var p = Vector3.Transform(v, t.LocalToWorld);
                yield return new Vector2(p.X, p.Z);
            }
            yield break;
        }
        var half = t.LocalScale / 2f;
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            var p = t.Position + Vector3.Transform(new Vector3(x * half.X, 0f, z * half.Z), t.Rotation);
            yield return new Vector2(p.X, p.Z);
        }
    }

    /// <summary>Streets of the 6 x 5 grid.</summary>
    private const int StreetCount = 5 * 5 + 6 * 4;

    /// <summary>One crossing at each end of every street.</summary>
    private const int CrossingCount = 2 * StreetCount;

    private static IEnumerable<MeshRenderer> Renderers(GameEngine e) => RenderModel.Of(e).Renderers;
}
