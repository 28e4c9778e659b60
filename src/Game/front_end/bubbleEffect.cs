using BusRoute.Engine.Core;
using BusRoute.Engine.UI;
using BusRoute.Platform.Tweening;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// A slow endless pulse of a UI element: shrink to 0.9 and grow back, 0.6 s each way, in real
/// time. Started once; nothing stops it but the object's destruction.
/// </summary>
public class bubbleEffect : Component
{
    // Made once and reused: a new delegate and tween for every pulse would be garbage several times a second.
    private Action? _then1, _then2;
    private Tween? _tween;

    protected override void OnStart() => bubbleEffect1();

    private void bubbleEffect1() => Pulse(0.9f, _then2 ??= bubbleEffect2);

    private void bubbleEffect2() => Pulse(1.1111112f, _then1 ??= bubbleEffect1);

    private void Pulse(float factor, Action next)
    {
        if (GetComponent<UiRect>() == null)
        {
            Log.Error($"{nameof(bubbleEffect)} on {Object.Name}: the object is not a UI element, nothing pulses");
            return;
        }
        _tween = Tweens.Of(Engine).ScaleTo(Object, Transform.LocalScale * factor, 0.6f, _tween)
            .SetEase(Ease.InOutSine)
            .OnComplete(next)
            .IgnoreTimeScale();
    }
}
