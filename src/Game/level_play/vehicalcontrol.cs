using BusRoute.Engine.Audio;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// The crash counter on the bus: one more on its slider for every physics step of contact with
/// a crash obstacle; at exactly 3 the game-over panel shows and all audio pauses.
/// </summary>
#pragma warning disable CS8981 // the game's own all-lower-case class name
public class vehicalcontrol : Component
#pragma warning restore CS8981
{
    public Slider? parksli;
    public SceneObject? parkslid;
    /// <summary>The game-over panel.</summary>
    public SceneObject? goverp;
    public SceneObject? Car;
    /// <summary>The crash display.</summary>
    public Slider? Powers;

    private int hitCount;

    /// <summary>Steps of contact counted since the last game-over (1 right after one).</summary>
    public int HitCount => hitCount;

    protected override void OnStart()
    {
        // The menu's music switch may have left all audio paused.
        AudioSettings.Of(Engine).Paused = false;
        hitCount = 0;
    }

    protected override void OnCollisionPersisting(Collision collision)
    {
        if (collision.Other.Tag != Tags.GameOver) return;
        hitCount++;
        if (!SceneChecks.Has(Powers, this, nameof(Powers))) return;
        Powers.Value = Powers.Value + 1;
        if (Powers.Value != 3f) return;
        Log.Info("Gameover");
        if (SceneChecks.Has(goverp, this, nameof(goverp))) goverp.SetActive(true);
        Log.Info("Gameover");
        AudioSettings.Of(Engine).Paused = true;
        hitCount = 1;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag == Tags.Finish) Log.Info("Enter finish");
    }
}
