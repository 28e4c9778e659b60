using System.Runtime.CompilerServices;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Tests.FrontEnd;
using BusRoute.Game.Tests.GamePlay;

namespace BusRoute.Game.Tests.Memory;

/// <summary>
/// Menu -> level -> Home, several times, headless: once a scene is gone, nothing in the engine
/// or the game may keep its objects (and so its textures) alive, or every trip adds a scene.
/// </summary>
public class SceneReleaseTests
{
    private const int Trips = 4;

    [Fact]
    public void RepeatedTrips_LeaveNoTextureOrObjectOfEarlierScenesAlive()
    {
        GamePlayRig.ResetClassWide();
        var rig = MenuRig.Start();
        var firstTrip = new Tracked();
        var lastTrip = new Tracked();
        for (int trip = 1; trip <= Trips; trip++)
        {
            var tracked = trip == 1 ? firstTrip : trip == Trips ? lastTrip : new Tracked();
            tracked.Add(rig.Engine);
            rig.Engine.LoadScene(SceneNames.GamePlay);
            rig.Step(30);
            Assert.Equal(SceneNames.GamePlay, rig.Engine.ActiveScene.Name);
            tracked.Add(rig.Engine);
            GameManagerU.instance!.OnClickHome();
            rig.Step(30);
            Assert.Equal(SceneNames.Menu, rig.Engine.ActiveScene.Name);
        }

        var inUse = Tracked.TexturesIn(rig.Engine);
        Collect();

        Assert.True(firstTrip.Textures.Count > 10, $"only {firstTrip.Textures.Count} textures were found in the first trip's scenes");
        Assert.True(firstTrip.AliveObjects() == 0, "alive: " + firstTrip.AliveNames());
        Assert.Equal(0, firstTrip.AliveTextures(inUse));
        // Of the last trip only the menu now shown may live on; its level is gone too.
        Assert.True(lastTrip.AliveObjects() <= lastTrip.ObjectsOf(SceneNames.Menu), "objects of the last level outlived it");
        GC.KeepAlive(inUse);
    }

    // Two passes: objects with finalizers come free only in the second.
    private static void Collect()
    {
        for (int i = 0; i < 2; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    private sealed class Tracked
    {
        private readonly List<(string Scene, WeakReference Object)> _objects = new();
        public List<WeakReference<Texture>> Textures { get; } = new();

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Add(GameEngine engine)
        {
            foreach (var o in engine.AllObjects()) _objects.Add((o.Scene.Name, new WeakReference(o)));
            foreach (var t in TexturesIn(engine)) Textures.Add(new WeakReference<Texture>(t));
        }

        public int ObjectsOf(string scene) => _objects.Count(o => o.Scene == scene);

        public int AliveObjects() => _objects.Count(o => o.Object.IsAlive);

        public string AliveNames() => string.Join(", ", _objects.Where(o => o.Object.IsAlive).Select(o => $"{o.Scene}/{o.Object.Target}"));

        public int AliveTextures(HashSet<Texture> except) =>
            Textures.Count(w => w.TryGetTarget(out var t) && !except.Contains(t));

        public static HashSet<Texture> TexturesIn(GameEngine engine)
        {
            var found = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
            foreach (var o in engine.AllObjects())
                foreach (var c in o.Components)
                {
                    if (c is MeshRenderer { SharedMaterial.MainTexture: { } t }) found.Add(t);
                    if (c is Image { Sprite.Texture: { } s }) found.Add(s);
                }
            return found;
        }
    }
}
