using System.Collections;
using BusRoute.Engine.Audio;
using BusRoute.Engine.Core;
using BusRoute.Engine.Scheduling;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// The bus's dashboard: the engine start/stop button, the gear control, horn, headlights, turn
/// indicators and hazard lights. It raises events so the game can follow it (swap button
/// pictures, hide hints) without the kit knowing the game. Every press of a dashboard control
/// raises <see cref="DashboardPressed"/> before the control does its own work. The on-screen
/// buttons bind to its public Press methods by name.
/// </summary>
public sealed class VehicleDashboard : Component
{
    /// <summary>Seconds from the start of the start sequence until the engine runs.</summary>
    public const float CrankSeconds = 1f;

    /// <summary>Seconds from the engine running until the start sequence ends and presses count again.</summary>
    public const float SettleSeconds = 1f;

    private float _gear;

    /// <summary>Raised when the engine start sequence begins.</summary>
    public event Action? EngineStarting;

    /// <summary>Raised when a running engine is switched off.</summary>
    public event Action? EngineStopped;

    /// <summary>Raised when the gear control's whole-number part changes; true for reverse.</summary>
    public event Action<bool>? GearChanged;

    /// <summary>Raised at every press of a dashboard control, before the control's own work.</summary>
    public event Action? DashboardPressed;

    /// <summary>Played when the start sequence begins; optional.</summary>
    public AudioSource? StartSound { get; set; }

    /// <summary>True while the engine runs (from 1 s into the start sequence until it is switched off).</summary>
    public bool EngineRunning { get; private set; }

    /// <summary>True during the start sequence; presses of the engine button are ignored meanwhile.</summary>
    public bool IsStarting { get; private set; }

    /// <summary>The gear control's value, 0..1: at 1 reverse, below 1 the first forward gear.</summary>
    public float Gear => _gear;

    /// <summary>True while the gear control stands at reverse.</summary>
    public bool Reverse => (int)_gear == 1;

    /// <summary>The engine button: starts a stopped engine, stops a running one; ignored during the start sequence.</summary>
    public void PressEngine()
    {
        DashboardPressed?.Invoke();
        if (IsStarting) return;
        if (EngineRunning)
        {
            EngineRunning = false;
            EngineStopped?.Invoke();
            return;
        }
        if (!Object.ActiveInHierarchy)
        {
            Log.Error($"{Object.Name}: the engine cannot start while the dashboard is off");
            return;
        }
        StartRoutine(StartSequence());
    }

    /// <summary>Moves the gear control to <paramref name="value"/> (clamped to 0..1; NaN counts as 0).</summary>
    public void SetGear(float value)
    {
        DashboardPressed?.Invoke();
        float next = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        int before = (int)_gear;
        _gear = next;
        if ((int)next != before) GearChanged?.Invoke(Reverse);
    }

    /// <summary>The gear button: moves the gear control to the other end (forward to reverse and back).</summary>
    public void PressGear() => SetGear(Reverse ? 0f : 1f);

    private IEnumerator StartSequence()
    {
        IsStarting = true;
        EngineStarting?.Invoke();
        StartSound?.Play();
        // Both marks are timed from the press, so frame rounding does not add up; the small
        // allowance absorbs the float drift of summed frame times.
        double start = Engine.Time.ScaledTime;
        yield return Wait.Until(() => Engine.Time.ScaledTime >= start + CrankSeconds - 1e-6);
        EngineRunning = true;
        yield return Wait.Until(() => Engine.Time.ScaledTime >= start + CrankSeconds + SettleSeconds - 1e-6);
        IsStarting = false;
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        // A start cut short by switching the dashboard off ends here, whether the object went
        // off (which stops the routine anyway) or only this component did; the button is free again.
        StopAllRoutines();
        IsStarting = false;
    }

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
