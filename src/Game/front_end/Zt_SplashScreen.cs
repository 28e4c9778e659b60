using System.Collections;
using BusRoute.Engine.Core;
using BusRoute.Engine.Scheduling;
using BusRoute.Game.Common;

namespace BusRoute.Game.FrontEnd;

/// <summary>The splash screen: after a short wait at normal speed it moves on to the title scene.</summary>
public class Zt_SplashScreen : Component
{
    protected override void OnStart()
    {
        // The scene before may have left the game slowed or stopped.
        Engine.Time.Scale = 1f;
        StartRoutine(StartGame());
    }

    private IEnumerator StartGame()
    {
        yield return Wait.Seconds(3f);
        Engine.LoadScene(SceneNames.MainMenu);
    }
}
