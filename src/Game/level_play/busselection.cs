using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;

namespace BusRoute.Game.LevelPlay;

/// <summary>Dresses the bus body in the livery chosen in the shop, once when the scene begins.</summary>
#pragma warning disable CS8981 // the game's own all-lower-case class name
public class busselection : Component
#pragma warning restore CS8981
{
    /// <summary>One material per livery, in the shop's order.</summary>
    public Material[] Colors = Array.Empty<Material>();
    /// <summary>The bus body's renderer.</summary>
    public MeshRenderer? Body;

    protected override void OnStart()
    {
        if (Body == null)
        {
            Log.Error($"{Object.Name}: busselection has no {nameof(Body)} to dress");
            return;
        }
        int i = Engine.Preferences.GetInt(PrefKeys.SelectedPlayer, 0);
        if (i < 0 || i >= Colors.Length || Colors[i] == null)
        {
            // A livery the scene does not carry: better the first one than a crash or a bare body.
            Log.Error($"{Object.Name}: livery {i} is not among the {Colors.Length} bus liveries; the bus keeps the first");
            if (Colors.Length > 0 && Colors[0] != null) Body.Material = Colors[0];
            return;
        }
        Body.Material = Colors[i];
    }
}
