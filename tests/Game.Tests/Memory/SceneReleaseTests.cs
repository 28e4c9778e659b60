using System.Runtime.CompilerServices;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Tests.FrontEnd;
using BusRoute.Testing;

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
        GameStatics.Reset();
        using var rig = MenuRig.Start();
        var firstTrip = new Tracked();
        // Textures the last trip shows too are shared by every load (built once per process).
        var shared = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        for (int trip = 1; trip <= Trips; trip++)
        {
            if (trip == 1) firstTrip.Add(rig.Engine);
            if (trip == Trips) shared.UnionWith(Tracked.TexturesIn(rig.Engine));
            rig.Engine.LoadScene(SceneNames.GamePlay);
            rig.Step(30);
            Assert.Equal(SceneNames.GamePlay, rig.Engine.ActiveScene.Name);
            if (trip == 1) firstTrip.Add(rig.Engine);
            if (trip == Trips) shared.UnionWith(Tracked.TexturesIn(rig.Engine));
            GameManagerU.instance!.OnClickHome();
            rig.Step(30);
            Assert.Equal(SceneNames.Menu, rig.Engine.ActiveScene.Name);
        }

        shared.UnionWith(Tracked.TexturesIn(rig.Engine));
        Collect();

        int ownTextures = firstTrip.Textures.Count(w => w.TryGetTarget(out var t) ? !shared.Contains(t) : true);
        Assert.True(ownTextures > 5, $"only {ownTextures} textures of the first trip's scenes were its own");
        Assert.True(firstTrip.AliveTextures(shared).Count == 0, "alive: " + string.Join(", ", firstTrip.AliveTextures(shared).Select(t => t.Name)));
        // Components that subscribed to a service's events stay subscribed, and so alive, with
        // their own object; but a destroyed object must let go of the rest of its scene.
        Assert.All(firstTrip.Alive(), o => Assert.True(o.Parent == null && o.ChildCount == 0 && o.Scene.Roots.Count == 0,
            $"{o.Scene.Name}/{o.Name} keeps part of its scene alive"));
        Assert.True(firstTrip.Alive().Count <= 3, "alive: " + string.Join(", ", firstTrip.Alive()));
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
        private readonly List<WeakReference> _objects = new();
        public List<WeakReference<Texture>> Textures { get; } = new();

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Add(GameEngine engine)
        {
            foreach (var o in engine.AllObjects()) _objects.Add(new WeakReference(o));
            foreach (var t in TexturesIn(engine)) Textures.Add(new WeakReference<Texture>(t));
        }

        public List<SceneObject> Alive() => _objects.Select(o => o.Target).OfType<SceneObject>().Distinct().ToList();

        public List<Texture> AliveTextures(HashSet<Texture> except) =>
            Textures.Select(w => w.TryGetTarget(out var t) ? t : null).OfType<Texture>().Where(t => !except.Contains(t)).Distinct().ToList();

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
