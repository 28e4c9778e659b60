using BusRoute.Engine.Audio;

namespace BusRoute.Platform.Vehicle;

public sealed partial class VehicleDashboard
{
    /// <summary>Played by the horn button; optional.</summary>
    public AudioSource? HornSound { get; set; }

    /// <summary>True while the headlights are on.</summary>
    public bool Headlights { get; private set; }

    /// <summary>The turn indicator that is on, if any; the hazard lights are separate.</summary>
    public TurnIndicator Indicator { get; private set; }

    /// <summary>True while the hazard lights are on (both sides flash, whatever <see cref="Indicator"/> says).</summary>
    public bool Hazard { get; private set; }

    /// <summary>True while the left lamps should flash: the left indicator or the hazard lights.</summary>
    public bool LeftFlashing => Hazard || Indicator == TurnIndicator.Left;

    /// <summary>True while the right lamps should flash: the right indicator or the hazard lights.</summary>
    public bool RightFlashing => Hazard || Indicator == TurnIndicator.Right;

    /// <summary>The horn button: sounds the horn.</summary>
    public void PressHorn()
    {
        DashboardPressed?.Invoke();
        HornSound?.Play();
    }

    /// <summary>The headlights button: switches the headlights on or off.</summary>
    public void PressLights()
    {
        DashboardPressed?.Invoke();
        Headlights = !Headlights;
    }

    /// <summary>The hazard button: switches the hazard lights on or off.</summary>
    public void PressHazard()
    {
        DashboardPressed?.Invoke();
        Hazard = !Hazard;
    }

    /// <summary>The left indicator button: switches the left indicator on, or off when it is on.</summary>
    public void PressLeftIndicator()
    {
        DashboardPressed?.Invoke();
        Indicator = Indicator == TurnIndicator.Left ? TurnIndicator.Off : TurnIndicator.Left;
    }

    /// <summary>The right indicator button: switches the right indicator on, or off when it is on.</summary>
    public void PressRightIndicator()
    {
        DashboardPressed?.Invoke();
        Indicator = Indicator == TurnIndicator.Right ? TurnIndicator.Off : TurnIndicator.Right;
    }

    /// <summary>Sets the turn indicators without a button press; off also ends the hazard lights.</summary>
    public void SetIndicator(TurnIndicator indicator)
    {
        Indicator = indicator;
        if (indicator == TurnIndicator.Off) Hazard = false;
    }
}
