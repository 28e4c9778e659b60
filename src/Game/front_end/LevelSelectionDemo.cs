using System.Globalization;
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// The level selection of the menu scene. Its class-wide <see cref="instance"/> is the holder
/// of the chosen level; the component binds itself to it when it wakes, so its
/// <see cref="currentLevel"/> and the holder's are one value.
/// </summary>
public class LevelSelectionDemo : Component
{
    /// <summary>How far right of the chosen level's button the selector sits, in canvas units.</summary>
    public const float SelectorOffset = 100f;

    public SceneObject? levelpanel;
    public Image? Selector;
    public Button[] btn = Array.Empty<Button>();

    /// <summary>The process-wide chosen-level holder.</summary>
    public static ChosenLevelHolder instance { get; } = new();

    private int _ownLevel = 1;

    /// <summary>The chosen level; while this component is bound, reads and writes go to the holder.</summary>
    public int currentLevel
    {
        get => instance.Bound == this ? instance.currentLevel : _ownLevel;
        set
        {
            _ownLevel = value;
            if (instance.Bound == this) instance.currentLevel = value;
        }
    }

    /// <summary>Puts the holder back to its first state (tests start from a fresh process state).</summary>
    public static void ResetHolder()
    {
        instance.currentLevel = 1;
        if (instance.Bound is { } b) instance.Unbind(b);
    }

    protected override void OnWake()
    {
        instance.Bind(this);
        var prefs = Engine.Preferences;
        if (!prefs.HasKey(PrefKeys.CurrentLevel)) prefs.SetInt(PrefKeys.CurrentLevel, 1);
        if (!prefs.HasKey(PrefKeys.Levels)) prefs.SetInt(PrefKeys.Levels, 0);
    }

    protected override void OnDestroyed() => instance.Unbind(this);

    // Enabling the reached levels, choosing one, and the Next and Back handlers.
    protected override void OnStart()
    {
        currentLevel = 1;
        int reached = Engine.Preferences.GetInt(PrefKeys.Levels);
        if (levelpanel != null)
        {
            for (int i = 0; i <= reached && i < levelpanel.ChildCount; i++)
                if (levelpanel.Children[i].GetComponent<Button>() is { } button) button.Interactable = true;
        }
        Engine.Preferences.SetInt(PrefKeys.CurrentLevel, 1);
    }

    public void levelSelection(int n)
    {
        if (n < 1 || n > btn.Length || btn[n - 1] == null)
        {
            Log.Error($"LevelSelectionDemo: there is no level button {n}");
            return;
        }
        currentLevel = n;
        if (Selector != null) PlaceSelector(Selector.Object, btn[n - 1].Object);
        Log.Info(n.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickNext()
    {
        GetComponent<MenuManager>()?.LoadGamePlay();
        Log.Info("Game Play Loaded");
        Log.Info("GamePLay Banner display");
    }

    public void onClickBack() => GetComponent<MenuManager>()?.ShowMenu();

    // The selector goes beside the button and becomes its child, so it follows the button.
    // UI objects are placed by their rectangles: its pivot is put on the button's pivot, moved
    // along the canvas's x axis by the offset (undoing the button's scale, which the child inherits).
    private static void PlaceSelector(SceneObject selector, SceneObject button)
    {
        selector.SetParent(button, keepWorldPose: true);
        var rect = selector.GetComponent<UiRect>();
        var buttonRect = button.GetComponent<UiRect>();
        if (rect == null || buttonRect == null) return;
        float scale = CanvasScaleOf(button);
        rect.AnchorMin = buttonRect.Pivot;
        rect.AnchorMax = buttonRect.Pivot;
        rect.Position = new Vector2(scale == 0f ? SelectorOffset : SelectorOffset / scale, 0f);
    }

    private static float CanvasScaleOf(SceneObject obj)
    {
        float scale = 1f;
        for (var o = obj; o != null && o.GetComponent<Canvas>() == null; o = o.Parent) scale *= o.Transform.LocalScale.X;
        return scale;
    }
}
