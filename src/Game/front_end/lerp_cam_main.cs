/*
 * Steps a shared index through the showcase entries and moves the camera for it. LerpNext and
 * LerpPreviouse change i and raise isLerp; the next OnUpdate lowers the flag and starts
 * LerpToTarget, which blends from initialPos towards target[i]. The same i picks the object Armor
 * toggles and the preference keys Pluse writes. Both i and isLerp are static, so instances share
 * them and they outlive a scene change.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// A showcase screen: the camera glides to the display pose of the current entry, next and
/// previous buttons step through the entries, and upgrade points buy stat raises.
/// </summary>
#pragma warning disable CS8981 // the game's own all-lower-case class name
public class lerp_cam_main : Component
#pragma warning restore CS8981
{
    public const int UpgradeCost = 500;

    public float transitionDuration = 3.5f;
    public List<Transform> target = new();
    public List<SceneObject> horsePnl = new();
    public List<SceneObject> horses = new();
    public Transform? initialPos;
    public SceneObject? lerpCam;
    public static bool isLerp;
    public static int i;
    public SceneObject? btnPlay;
    public SceneObject? btnBuy;
    public static lerp_cam_main? Instance;
    public SceneObject? notCoins;

    protected override void OnStart()
    {
        LerpNext();
        Instance = this;
        // Reset after LerpNext, which has already moved i on; the requested camera move therefore
        // goes to entry 0.
        i = 0;
    }

    protected override void OnUpdate()
    {
        if (!isLerp) return;
        // Lowered before the routine starts, so one request starts one routine and not one per
        // frame.
        isLerp = false;
        StartRoutine(LerpToTarget());
    }

    public void LerpNext()
    {
        isLerp = true;
        if (i < target.Count - 1) i++;
        else i = 0;
    }

    public void LerpPreviouse()
    {
        isLerp = true;
        // Wraps to the last entry; with an empty target list i becomes -1, which the range checks
        // elsewhere catch.
        if (i > 0) i--;
        else i = target.Count - 1;
    }

    /// <summary>
    /// Raises no isLerp, so no new camera move starts; one already running turns to entry 0.
    /// </summary>
    public void ChangeIndex() => i = 0;

    public void Armor()
    {
        // i is kept in range for target, not for horses, which may be shorter.
        if (i < 0 || i >= horses.Count) return;
        var entry = horses[i];
        if (entry.ChildCount == 0 || entry.Children[0].ChildCount == 0) return;
        var part = entry.Children[0].Children[0];
        part.SetActive(!part.ActiveSelf);
    }

    public void Pluse(string stat)
    {
        var prefs = Engine.Preferences;
        if (prefs.GetInt(PrefKeys.Score) >= UpgradeCost)
        {
            // The slider under the control just pressed; without one nothing changes at all.
            if (SelectedSlider() is not { } slider) return;
            slider.Value += 5f;
            // Looked up again after the change; if no slider is selected any more, the method ends
            // before anything is stored or paid.
            if (SelectedSlider() is not { } again) return;
            int v = (int)again.Value;
            // The entry index is part of the key: stat "Speed" with i = 2 writes "Speed2" and
            // "maxSpeed2". The cast drops any fraction, so 42.9 is stored as 42.
            prefs.SetInt(stat + Index(), v);
            prefs.SetInt("max" + stat + Index(), v);
            prefs.SetInt(PrefKeys.Score, prefs.GetInt(PrefKeys.Score) - UpgradeCost);
        }
        else
        {
            notCoins?.SetActive(true);
            CallLater(nameof(ResetPnl), 1f);
        }
        Log.Info(prefs.GetInt(PrefKeys.SpeedPrefix + Index()).ToString(CultureInfo.InvariantCulture));
    }

    public void ResetPanals()
    {
        foreach (var panel in horsePnl) panel.SetActive(false);
        // Comes after the loop, which switches the first panel off too.
        if (horsePnl.Count > 0) horsePnl[0].SetActive(true);
    }

    public void Buy() { }

    public void ResetPnl() { }

    /// <summary>
    /// Invariant digits keep the preference keys the same whatever the device's culture.
    /// </summary>
    private static string Index() => i.ToString(CultureInfo.InvariantCulture);

    private Slider? SelectedSlider() => UiSystem.Of(Engine).Selected?.GetComponentInChildren<Slider>();

    private IEnumerator LerpToTarget()
    {
        float t = 0f;
        while (true)
        {
            var time = Engine.Time;
            // At scale 1 and the default 3.5 s, t reaches 1 after 3.5 s and the end value 2 after
            // 7 s; at scale 0 it stands still.
            t += time.DeltaTime * (time.Scale / transitionDuration);
            if (i < 0 || i >= target.Count || initialPos == null || lerpCam == null) yield break;
            // Read anew each frame, so a running move follows i when the entry changes.
            var to = target[i];
            float factor = Math.Clamp(t * time.DeltaTime, 0f, 1f);
            lerpCam.Transform.Position = Vector3.Lerp(initialPos.Position, to.Position, factor);
            lerpCam.Transform.Rotation = Quaternion.Lerp(initialPos.Rotation, to.Rotation, factor);
            yield return null;
            if (t >= 2f) break;
        }
        isLerp = false;
    }
}
