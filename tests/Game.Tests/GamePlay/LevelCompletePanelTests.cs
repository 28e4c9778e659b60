/*
 * Checks that the level complete panel's Reward text reads exactly "+5000", plus sign included, in
 * the built scene.
 */
using BusRoute.Engine.UI;

namespace BusRoute.Game.Tests.GamePlay;

public class LevelCompletePanelTests(BuiltScene scene) : IClassFixture<BuiltScene>
{
    [Fact]
    public void Reward_ShowsTheCoinsACompletedLevelAdds()
    {
        var reward = scene.Manager.levelCompletePanel!.FindChild("Reward")!.GetComponent<Text>()!;
        Assert.Equal("+5000", reward.Value);
    }
}
