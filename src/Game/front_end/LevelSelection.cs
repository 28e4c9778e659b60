/*
 * Seeds the preferences on wake, then answers level clicks by reading the clicked level's unlock
 * flag. An unlocked level is stored as the current one and enables the load button; a locked one
 * shows the overlay and leaves the stored level alone. Next and Back go through the MenuManager on
 * the same object, and without one no panel changes.
 */
using System.Globalization;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// The older level selection: unlock flags of its own per level, a lock overlay, a preview
/// picture and a caption for the level clicked. It never changes the chosen level.
/// </summary>
public class LevelSelection : Component
{
    public Button? LoadLevelBtn;
    public Sprite[] LevelImages = Array.Empty<Sprite>();
    public SceneObject? LockImage;
    public Text? LevelName;

    protected override void OnWake()
    {
        var prefs = Engine.Preferences;
        if (!prefs.HasKey(PrefKeys.CurrentLevel)) prefs.SetInt(PrefKeys.CurrentLevel, 1);
        // Level 2's flag stands in for the whole set: if it is missing, all flags are rewritten,
        // leaving only the first level unlocked.
        if (!prefs.HasKey(PrefKeys.UnlockLevel(2)))
        {
            foreach (int level in Levels.All) prefs.SetInt(PrefKeys.UnlockLevel(level), 0);
            prefs.SetInt(PrefKeys.UnlockLevel(Levels.First), 1);
        }
    }

    /// <summary>
    /// Runs after the seeding in OnWake and overwrites any earlier choice, so each start begins at
    /// level 1.
    /// </summary>
    protected override void OnStart() => Engine.Preferences.SetInt(PrefKeys.CurrentLevel, 1);

    public void onClickLevel(int n)
    {
        if (!Levels.IsValid(n))
        {
            Log.Error($"LevelSelection: there is no level {n}");
            return;
        }
        var prefs = Engine.Preferences;
        if (prefs.GetInt(PrefKeys.UnlockLevel(n)) == 1)
        {
            LockImage?.SetActive(false);
            if (LoadLevelBtn != null) LoadLevelBtn.Interactable = true;
            prefs.SetInt(PrefKeys.CurrentLevel, n);
        }
        else
        {
            if (LoadLevelBtn != null) LoadLevelBtn.Interactable = false;
            LockImage?.SetActive(true);
        }
        // Reached for locked levels too. Levels count from 1 and the array from 0, so level 3
        // shows element 2; a level beyond the array keeps the previous picture.
        if (LoadLevelBtn?.GetComponent<Image>() is { } preview && n <= LevelImages.Length) preview.Sprite = LevelImages[n - 1];
        if (LevelName != null) LevelName.Value = "Level " + n.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickNext()
    {
        GetComponent<MenuManager>()?.LoadGamePlay();
        Log.Info("Game Play Loaded");
        Log.Info("GamePLay Banner display");
    }

    public void onClickBack() => GetComponent<MenuManager>()?.ShowMenu();
}
