/*
 * Keeps the road materials and the decoration objects in line with the look chosen in
 * EnvirementName. The choice is read again on every update, and each branch both applies its own
 * look and hides the other's objects, so changing the field while the scene runs takes effect at
 * the next update. References are checked once at the start, and unassigned objects and materials
 * are then passed over.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// Dresses the scene in the snow or the forest look every frame: road and roadside textures
/// and tint, the look's decorations and the snowfall. The sky is set once at the start.
/// </summary>
#pragma warning disable CS8981 // the game's own all-lower-case class name
public class qa_EnvirementManager : Component
#pragma warning restore CS8981
{
    public enum EnvirementType
    {
        Snow = 0,
        Forest = 1,
    }

    public EnvirementType EnvirementName = EnvirementType.Snow;

    // Materials
    public Material? SnowSkyBox;
    public Material? ForestSkyBox;
    public Material? RoadSides;
    public Material? Road;

    // Texrtures
    public Texture? SnowTexture;
    public Texture? SnowRoadTexture;
    public Texture? ForestRoadTexture;
    public Texture? ForestSideTexture;

    // Objects
    public SceneObject? SnowEnvirementEelemets;
    public SceneObject? SnowFall;
    public SceneObject? ForestEnvirementElements;

    protected override void OnStart()
    {
        ReportMissing();
        // Snowfall stays off until the first update, which turns it on again if the snow look is
        // chosen.
        SnowFall?.SetActive(false);
        RenderSettings.Of(Engine).SkyMaterial = SnowSkyBox;
    }

    protected override void OnUpdate()
    {
        // Any value other than Snow gets the forest look, so a new enum member needs its own
        // branch here.
        if (EnvirementName == EnvirementType.Snow)
        {
            ApplySnow();
            ForestEnvirementElements?.SetActive(false);
        }
        else
        {
            ApplyForest();
            HideSnow();
        }
    }

    /// <summary>
    /// Only logs: textures, tint and decorations stay as the last update left them.
    /// </summary>
    protected override void OnDisabled() => Log.Info("script was removed");

    private void ApplySnow()
    {
        SnowFall?.SetActive(true);
        // Writes into the material itself, so whatever shares it changes too. Texture and tint are
        // set together because both looks use the same Road material and would otherwise keep the
        // other's values.
        if (Road != null)
        {
            Road.MainTexture = SnowRoadTexture;
            Road.Color = new Color(0.55f, 0.55f, 0.55f, 1f);
        }
        if (RoadSides != null) RoadSides.MainTexture = SnowTexture;
        SnowEnvirementEelemets?.SetActive(true);
    }

    /// <summary>
    /// Shows the forest only; the caller must also run HideSnow, or both sets of decorations stand
    /// together.
    /// </summary>
    private void ApplyForest()
    {
        if (Road != null)
        {
            Road.MainTexture = ForestRoadTexture;
            Road.Color = new Color(0.4f, 0.4f, 0.4f, 1f);
        }
        if (RoadSides != null) RoadSides.MainTexture = ForestSideTexture;
        ForestEnvirementElements?.SetActive(true);
    }

    // Unassigned references are skipped each frame; say so once.
    private void ReportMissing()
    {
        var missing = new List<string>();
        if (Road == null) missing.Add(nameof(Road));
        if (RoadSides == null) missing.Add(nameof(RoadSides));
        if (SnowFall == null) missing.Add(nameof(SnowFall));
        if (SnowEnvirementEelemets == null) missing.Add(nameof(SnowEnvirementEelemets));
        if (ForestEnvirementElements == null) missing.Add(nameof(ForestEnvirementElements));
        if (missing.Count > 0) Log.Error($"{nameof(qa_EnvirementManager)} on {Object.Name}: not assigned: {string.Join(", ", missing)}");
    }

    private void HideSnow()
    {
        SnowFall?.SetActive(false);
        SnowEnvirementEelemets?.SetActive(false);
    }
}
