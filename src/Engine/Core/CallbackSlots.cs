using System.Runtime.CompilerServices;

namespace BusRoute.Engine.Core;

/// <summary>A component's place in each of the engine's four callback lists: index + 1, 0 when not listed.</summary>
[InlineArray(4)]
internal struct CallbackSlots
{
    private int _first;
}
