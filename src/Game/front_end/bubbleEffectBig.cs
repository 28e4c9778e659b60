using BusRoute.Engine.Core;
using BusRoute.Platform.Tweening;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// Grows its object to four times its scale over 1 s of real time, snapping back and growing
/// again endlessly while the component is enabled. Any object will do, UI element or not.
/// </summary>
public class bubbleEffectBig : Component
{
    private int tweenId1;

    protected override void OnEnabled() => bubbleEffect1();

    protected override void OnDisabled() => Tweens.Of(Engine).Cancel(tweenId1);

    private void bubbleEffect1()
    {
        tweenId1 = Tweens.Of(Engine).ScaleTo(Object, Transform.LocalScale * 4f, 1f)
            .SetEase(Ease.InOutSine)
            .LoopRestart()
            .IgnoreTimeScale()
            .Id;
    }
}
