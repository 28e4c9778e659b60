using BusRoute.Engine.Core;
using BusRoute.Game.Common;

namespace BusRoute.Game.FrontEnd;

/// <summary>A timed loader: a while after its scene begins it loads the menu by build index.</summary>
public class AAA : Component
{
    protected override void OnStart() => CallLater(nameof(Up), 4f);

    private void Up()
    {
        Engine.LoadScene(SceneNames.MenuBuildIndex);
        Log.Info("At home Banner hide");
    }
}
