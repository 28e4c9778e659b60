using System.Globalization;
using BusRoute.Engine.Core;
using BusRoute.Engine.UI;

namespace BusRoute.Platform.Vehicle;

/// <summary>Shows the bus's speed in whole km/h in the <see cref="Text"/> on its object.</summary>
public sealed class SpeedReadout : Component
{
    private int _shown = -1;

    /// <summary>The controller whose speed is shown.</summary>
    public CarController? Controller { get; set; }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Controller is not { IsDestroyed: false } controller || GetComponent<Text>() is not { } text) return;
        int kmh = (int)MathF.Round(controller.SpeedKmh);
        if (kmh == _shown) return;
        _shown = kmh;
        text.Value = kmh.ToString(CultureInfo.CurrentCulture) + " km/h";
    }
}
