/*
 * Tests scale tweens by stepping a headless host with fixed frame lengths, so each expected value
 * can be worked out by hand. Setup creates one object, sets its starting scale and returns it with
 * the engine's tween runner. A test starts tweens between frames, steps the host, and reads the
 * object's scale, the tween's state and the runner's count. The cases cover easing, time scale,
 * chaining, looping, cancelling, reuse of finished tweens and destroyed objects.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Platform.Tweening;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Services;

public class TweenTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>
    /// The frame argument is the length of a step in seconds. The object exists only once Start has
    /// built the scene, so its scale is set after that.
    /// </summary>
    private (HeadlessHost host, Tweens tweens, SceneObject obj) Setup(float frame, Vector3 scale)
    {
        SceneObject? obj = null;
        var host = HeadlessHost.WithScene(b => obj = b.Create("button"), frame).Start();
        _made.Add(host);
        obj!.Transform.LocalScale = scale;
        return (host, Tweens.Of(host.Engine), obj);
    }

    /// <summary>
    /// The eased share is (1 - cos(pi t)) / 2. After one 0.25 s frame it is 0.14645, and going from
    /// 2 to 4 gives 2 + 2 x 0.14645 = 2.29289.
    /// </summary>
    [Theory]
    [InlineData(1, 2.2928932f)]
    [InlineData(2, 3.0f)]
    [InlineData(3, 3.7071068f)]
    [InlineData(4, 4.0f)]
    public void InOutSine_FollowsTheCosineCurve_FromTheFrameAfterItBegan(int frames, float expected)
    {
        var (host, tweens, obj) = Setup(0.25f, new Vector3(2f));
        tweens.ScaleTo(obj, new Vector3(4f), 1f).SetEase(Ease.InOutSine);
        host.Step(frames);
        Assert.Equal(expected, obj.Transform.LocalScale.X, 5);
        Assert.Equal(obj.Transform.LocalScale.X, obj.Transform.LocalScale.Z);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 1f)]
    public void AtTimeScaleZero_OnlyATweenThatIgnoresTheTimeScaleMoves(bool ignore, float expected)
    {
        var (host, tweens, obj) = Setup(0.25f, Vector3.One);
        host.Engine.Time.Scale = 0f;
        var tween = tweens.ScaleTo(obj, new Vector3(2f), 0.5f);
        if (ignore) tween.IgnoreTimeScale();
        // Four frames make 1 s, twice the tween's length, so the tween that ignores the time scale
        // has surely reached its end.
        host.Step(4);
        Assert.Equal(expected, obj.Transform.LocalScale.X, 5);
    }

    /// <summary>
    /// Each callback reads the object's current scale to work out the next target, so the end value
    /// must be in place before OnComplete runs. Shrinking gives 0.9, and 0.9 x 1.1111112 brings it
    /// back to about 1.
    /// </summary>
    [Fact]
    public void TwoStepPulse_ChainedByOnComplete_ReturnsToItsScale_AfterEachCycle()
    {
        var (host, tweens, obj) = Setup(1f / 60f, Vector3.One);
        host.Engine.Time.Scale = 0.000001f;
        int completions = 0;
        void Shrink() => tweens.ScaleTo(obj, obj.Transform.LocalScale * 0.9f, 0.6f).SetEase(Ease.InOutSine).OnComplete(Grow).IgnoreTimeScale();
        void Grow()
        {
            completions++;
            tweens.ScaleTo(obj, obj.Transform.LocalScale * 1.1111112f, 0.6f).SetEase(Ease.InOutSine).OnComplete(() => { completions++; Shrink(); }).IgnoreTimeScale();
        }
        Shrink();
        host.StepSeconds(0.6);
        Assert.Equal(1, completions);
        Assert.Equal(0.9f, obj.Transform.LocalScale.X, 5);
        host.StepSeconds(0.6);
        Assert.Equal(2, completions);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 5);
        // 2.4 s hold four more 0.6 s halves, so the count goes from 2 to 6. That works only if a
        // tween started in a callback loses no frame. The looser precision allows for rounding
        // that builds up through the multiplications.
        host.StepSeconds(2.4);
        Assert.Equal(6, completions);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 4);
        // Only the successor started by the last callback is left; finished tweens no longer
        // count.
        Assert.Equal(1, tweens.RunningCount);
    }

    [Fact]
    public void LoopRestart_JumpsBackToTheStartEachRepetition_AndNeverCompletes()
    {
        var (host, tweens, obj) = Setup(0.25f, Vector3.One);
        bool completed = false;
        var tween = tweens.ScaleTo(obj, new Vector3(4f), 1f).SetEase(Ease.InOutSine).LoopRestart().OnComplete(() => completed = true);
        host.Step(3);
        // At 0.75 s the eased share is 0.85355, so the scale is 1 + 3 x 0.85355, about 3.5607.
        Assert.Equal(1f + 3f * 0.85355339f, obj.Transform.LocalScale.X, 4);
        host.Step(1);
        // The frame that fills the full second already shows the start value 1, not the end value
        // 4.
        Assert.Equal(1f, obj.Transform.LocalScale.X, 5);
        host.Step(2);
        Assert.Equal(2.5f, obj.Transform.LocalScale.X, 4);
        // Ten more repetitions pass here without a call to OnComplete.
        host.Step(40);
        Assert.False(completed);
        Assert.True(tweens.IsRunning(tween.Id));
    }

    [Fact]
    public void Cancel_LeavesTheObjectWhereItStands_WithoutOnComplete_AndIgnoresUnknownAndFinishedIds()
    {
        var (host, tweens, obj) = Setup(0.25f, Vector3.One);
        bool completed = false;
        // A tween of exactly one frame, used to get the id of a finished tween for the checks
        // below.
        var done = tweens.ScaleTo(obj, Vector3.One, 0.25f);
        host.Step(1);
        Assert.False(done.IsRunning);

        var tween = tweens.ScaleTo(obj, new Vector3(3f), 1f).OnComplete(() => completed = true);
        host.Step(2);
        var reached = obj.Transform.LocalScale;
        // No ease was set, so movement is linear: half of the way from 1 to 3 is 2.
        Assert.Equal(2f, reached.X, 5);
        // Zero, a finished id and an unknown id each return false and leave the running tween
        // alone.
        Assert.False(tweens.Cancel(0));
        Assert.False(tweens.Cancel(done.Id));
        Assert.False(tweens.Cancel(tween.Id + 1000));
        Assert.True(tweens.IsRunning(tween.Id));

        Assert.True(tweens.Cancel(tween.Id));
        Assert.False(tweens.Cancel(tween.Id));
        host.Step(10);
        Assert.Equal(reached, obj.Transform.LocalScale);
        Assert.False(completed);
        Assert.False(tween.IsRunning);
    }

    /// <summary>
    /// The last argument of ScaleTo offers an old tween for reuse. A finished one is returned
    /// restarted, with a new id, so an id kept from its earlier run does not refer to the new one.
    /// </summary>
    [Fact]
    public void AFinishedTweenGivenForReuse_BeginsAgainWithANewIdAndDefaultSettings_ARunningOneIsLeftAlone()
    {
        var (host, tweens, obj) = Setup(0.25f, Vector3.One);
        int completions = 0;
        var first = tweens.ScaleTo(obj, new Vector3(2f), 0.25f).SetEase(Ease.InOutSine).IgnoreTimeScale().OnComplete(() => completions++);
        int firstId = first.Id;
        host.Step(1);
        Assert.False(first.IsRunning);

        var again = tweens.ScaleTo(obj, new Vector3(3f), 1f, first);
        Assert.Same(first, again);
        Assert.NotEqual(firstId, again.Id);
        Assert.True(tweens.IsRunning(again.Id));
        // The start is the object's scale now, 2, and the ease and time scale settings of the
        // first run are gone.
        Assert.Equal((new Vector3(2f), Ease.Linear, false, false), (again.From, again.Easing, again.IgnoresTimeScale, again.Loops));
        var other = tweens.ScaleTo(obj, Vector3.One, 1f, again);
        Assert.NotSame(again, other);
        // Cancelled so that two tweens do not both write this object's scale in the steps below.
        Assert.True(tweens.Cancel(other.Id));

        host.Step(2);
        Assert.Equal(2.5f, obj.Transform.LocalScale.X, 5);
        host.Step(2);
        Assert.Equal(3f, obj.Transform.LocalScale.X, 5);
        Assert.False(again.IsRunning);
        // Still 1 after the second run ended, so the earlier OnComplete was dropped on reuse.
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The 50 tweens run on the same object at once, with no frame stepped in between, so no id is
    /// freed while the others are handed out.
    /// </summary>
    [Fact]
    public void Ids_AreUniqueAndNeverZero()
    {
        var (_, tweens, obj) = Setup(0.25f, Vector3.One);
        var ids = Enumerable.Range(0, 50).Select(_ => tweens.ScaleTo(obj, Vector3.One, 1f).Id).ToList();
        Assert.DoesNotContain(0, ids);
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void TweenOfADestroyedObject_EndsSilently_AndOneOfAnInactiveObjectRunsOn()
    {
        var (host, tweens, obj) = Setup(0.25f, Vector3.One);
        var other = host.Engine.CreateObject("other");
        bool completed = false;
        var gone = tweens.ScaleTo(obj, new Vector3(2f), 1f).OnComplete(() => completed = true);
        var hidden = tweens.ScaleTo(other, new Vector3(2f), 0.5f);
        other.SetActive(false);
        host.Step(1);
        obj.Destroy();
        // Five frames make 1.25 s, longer than either tween. The destroyed object's tween would
        // have completed by now, yet its callback did not run.
        host.Step(4);
        Assert.False(completed);
        Assert.False(gone.IsRunning);
        Assert.Equal(2f, other.Transform.LocalScale.X, 5);
        Assert.False(hidden.IsRunning);
        Assert.Equal(0, tweens.RunningCount);
    }

    public void Dispose() => _made.Dispose();
}
