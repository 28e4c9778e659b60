using BusRoute.Game.Advertising;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Testing;

/// <summary>
/// The game's class-wide state, put back as a fresh process has it: the components' class-wide
/// instances, the chosen level, the showroom camera's place, and the process-wide vehicle
/// settings. Every rig that builds game scenes calls it first, so no test sees what an earlier
/// one left behind.
/// </summary>
public static class GameStatics
{
    /// <summary>Clears every class-wide field of the game.</summary>
    public static void Reset()
    {
        LevelSelectionDemo.ResetHolder();
        MenuManager.instance = null;
        StoreManager.instance = null;
        lerp_cam_main.isLerp = false;
        lerp_cam_main.i = 0;
        lerp_cam_main.Instance = null;
        GameManagerU.instance = null;
        EndStand.instance = null;
        PassengerTrigger.instance = null;
        AnimationsControls.instance = null;
        Ads_Manager.ResetInstance();
        VehicleSettings.Current.Reset();
    }
}
