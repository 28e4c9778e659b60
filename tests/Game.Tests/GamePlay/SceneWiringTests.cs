using BusRoute.Engine.Diagnostics;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes;

namespace BusRoute.Game.Tests.GamePlay;

public class SceneWiringTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(10)]
    public void Scene_StartsTheChosenLevelWithoutErrors(int level)
    {
        var rig = GamePlayRig.Start(level);
        rig.Host.Step(10);

        Assert.Empty(rig.Errors.Select(l => l.Text));
        var groups = rig.Manager.levelsdata!.Children;
        Assert.Equal(10, groups.Count);
        for (int i = 0; i < groups.Count; i++) Assert.Equal(i == level - 1, groups[i].ActiveSelf);
        Assert.Equal(9, rig.Manager.playerPositions!.ChildCount);
        var route = RouteTable.For(level)!;
        var start = LevelRouteBuilder.StartPose(route).Position;
        Assert.True(System.Numerics.Vector2.Distance(new(rig.Bus.Transform.Position.X, rig.Bus.Transform.Position.Z), new(start.X, start.Z)) < 0.5f);
        Assert.True(rig.Manager.start_panel!.ActiveSelf);
    }
}
