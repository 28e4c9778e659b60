using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Game.FrontEnd;

/// <summary>One entry of the bus shop, as the scene fills it.</summary>
public sealed class _StoreElementProperties
{
    public string _Name = "";
    public float _Price;
    public SceneObject? _Element;
    public Sprite? _Properties;
}
