using BusRoute.Engine.Core;
using BusRoute.Engine.UI;
using BusRoute.Platform.Tweening;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// A quick, slight pulse of a UI element (0.98 and back, 0.2 s each way, real time) that runs
/// while the component is enabled and stops where it stands when disabled.
/// </summary>
public class BubbleFast : Component
{
    private int tweenId1;
    private int tweenId2;
    // Made once and reused: a new delegate and tween for every pulse would be garbage several times a second.
    private Action? _then1, _then2;
    private Tween? _tween;

    protected override void OnEnabled() => bubbleEffect1();

    protected override void OnDisabled()
    {
        var tweens = Tweens.Of(Engine);
        tweens.Cancel(tweenId1);
        tweens.Cancel(tweenId2);
    }

    private void bubbleEffect1()
    {
        if (Pulse(0.98f, _then2 ??= bubbleEffect2) is { } id) tweenId1 = id;
    }

    private void bubbleEffect2()
    {
        if (Pulse(1.0204082f, _then1 ??= bubbleEffect1) is { } id) tweenId2 = id;
    }

    private int? Pulse(float factor, Action next)
    {
        if (GetComponent<UiRect>() == null)
        {
            Log.Error($"{nameof(BubbleFast)} on {Object.Name}: the object is not a UI element, nothing pulses");
            return null;
        }
        _tween = Tweens.Of(Engine).ScaleTo(Object, Transform.LocalScale * factor, 0.2f, _tween)
            .SetEase(Ease.InOutSine)
            .OnComplete(next)
            .IgnoreTimeScale();
        return _tween.Id;
    }
}
