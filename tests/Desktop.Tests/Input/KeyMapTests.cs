/*
 * Checks that KeyMap gives each engine key except None a window key of its own.
 */
using BusRoute.Desktop.Input;
using BusRoute.Engine.Input;
using Raylib_cs;

namespace BusRoute.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void EveryEngineKey_HasItsOwnWindowKey_EscapeIsBack()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        var mapped = keys.Select(KeyMap.ToWindow).ToArray();
        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        // Equal counts prove that no two engine keys share a window key, which would make one
        // press trigger both.
        Assert.Equal(keys.Length, mapped.Distinct().Count());
        Assert.Equal(KeyboardKey.Escape, KeyMap.ToWindow(Key.Escape));
        Assert.Equal(KeyboardKey.W, KeyMap.ToWindow(Key.W));
        Assert.Equal(KeyboardKey.Seven, KeyMap.ToWindow(Key.Digit7));
        Assert.Equal(KeyboardKey.F12, KeyMap.ToWindow(Key.F12));
    }
}
