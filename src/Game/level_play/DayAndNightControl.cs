using System.Globalization;
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// Runs a looping day in scaled time: turns and fades the sun, spins the star dome and fades
/// its stars, names the period of the day, counts the days and shows both in two GUI boxes.
/// </summary>
public class DayAndNightControl : Component
{
    public SceneObject? StarDome;
    public int currentDay;
    private int _dayShown;
    private string? _dayText;
    public string? DayState;
    public Light? directionalLight;
    public float SecondsInAFullDay = 120f;
    /// <summary>Time of day, 0 to 1: 0 midnight, 0.25 dawn, 0.5 noon, 0.75 dusk.</summary>
    public float currentTime;
    public float timeMultiplier = 1f;
    private float baseLightIntensity;
    private Material? starDomeMaterial;
    private bool _reportedDayLength;

    protected override void OnStart()
    {
        if (directionalLight != null) baseLightIntensity = directionalLight.Intensity;
        else Log.Error($"{nameof(DayAndNightControl)} on {Object.Name}: no {nameof(directionalLight)}, the sun stays as it is");

        if (StarDome?.GetComponent<MeshRenderer>() is { } dome) starDomeMaterial = dome.Material;
        else Log.Error($"{nameof(DayAndNightControl)} on {Object.Name}: no {nameof(StarDome)} with a mesh renderer, there are no stars");
    }

    protected override void OnUpdate()
    {
        UpdateLight();
        UpdateDayState();

        if (!(SecondsInAFullDay > 0f))
        {
            // A zero or negative day length would make the time of day infinite or NaN.
            if (!_reportedDayLength) Log.Error($"{nameof(DayAndNightControl)} on {Object.Name}: {nameof(SecondsInAFullDay)} must be above 0, the clock stands still");
            _reportedDayLength = true;
            return;
        }
        currentTime += Engine.Time.DeltaTime / SecondsInAFullDay * timeMultiplier;
        if (currentTime >= 1f)
        {
            currentTime = 0f;
            currentDay += 1;
        }
    }

    protected override void OnGui()
    {
        var gui = GuiLayer.Of(Engine);
        // Made again only when the day changes: the GUI pass runs every frame.
        if (_dayShown != currentDay || _dayText == null)
        {
            _dayShown = currentDay;
            _dayText = "Day: " + currentDay.ToString(CultureInfo.InvariantCulture);
        }
        gui.Box(new Rect(15f, 15f, 100f, 25f), _dayText);
        gui.Box(new Rect(40f, 40f, 200f, 30f), DayState ?? "");
    }

    private void UpdateLight()
    {
        float t = currentTime;
        float dt = Engine.Time.DeltaTime;
        StarDome?.Transform.Rotate(new Vector3(0f, 0f, 2f * dt));
        if (directionalLight != null) directionalLight.Transform.LocalEulerAngles = new Vector3(t * 360f - 90f, 170f, 0f);

        float m;
        if (t <= 0.23f || t >= 0.75f)
        {
            m = 0f;
            SetStars(1f - Math.Clamp(dt, 0f, 1f));
        }
        else if (t <= 0.25f)
        {
            m = Math.Clamp((t - 0.23f) * 50f, 0f, 1f);
            SetStars(Math.Clamp(dt, 0f, 1f));
        }
        else if (t <= 0.73f) m = 1f;
        else m = Math.Clamp(1f - (t - 0.73f) * 50f, 0f, 1f);

        if (directionalLight != null) directionalLight.Intensity = m * baseLightIntensity;
    }

    private void SetStars(float alpha)
    {
        if (starDomeMaterial != null) starDomeMaterial.Color = new Color(1f, 1f, 1f, alpha);
    }

    private void UpdateDayState()
    {
        float t = currentTime;
        if (t < 0.25f || t > 1f) DayState = "Midnight";
        if (t > 0.25f) DayState = "Morning";
        if (t > 0.25f && t < 0.5f) DayState = "Mid Noon";
        if (t > 0.5f && t < 0.75f) DayState = "Evening";
        if (t > 0.75f && t < 1f) DayState = "Night";
    }
}
