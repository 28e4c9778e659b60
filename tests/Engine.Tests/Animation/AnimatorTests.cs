/*
 * Checks the animator and the clip player by stepping a headless engine 0.1 s a frame and reading
 * the transform or UI rectangle that a clip drives. Make builds one object with two states, a
 * one-second Slide that ends and a two-second Spin that loops, and starts the host. Hosts from
 * Make are kept in _made, which Dispose releases after each test, while the other tests own theirs
 * with using.
 */
using System.Numerics;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.UI;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    private readonly Disposables _made = new();

    // 10 frames a second keeps the arithmetic exact enough to read.
    private (HeadlessHost Host, Animator Animator) Make(Action<Animator>? setup = null)
    {
        Animator? animator = null;
        var host = HeadlessHost.WithScene(b =>
        {
            animator = b.Create("camera").AddComponent<Animator>();
            animator.AddState("Slide", new AnimationClip("slide")
                    .AddPosition(0f, Vector3.Zero)
                    .AddPosition(1f, new Vector3(10, 0, 0)))
                .AddState("Spin", new AnimationClip("spin", loop: true)
                    .AddRotation(0f, new Vector3(0, 0, 0))
                    .AddRotation(2f, new Vector3(0, 180, 0)));
            // Runs while the scene is being built, so a default state set here is in place when
            // Start brings the animator on.
            setup?.Invoke(animator);
        }, frameSeconds: 0.1f).Start();
        _made.Add(host);
        return (host, animator!);
    }

    [Fact]
    public void Play_StartsTheStateFromItsBeginning_AndAdvancesInScaledTime()
    {
        var (host, animator) = Make();
        var t = animator.Transform;
        // Moved away from the first key, so that the check after Play shows Play itself writing
        // the pose before a frame runs.
        t.LocalPosition = new Vector3(5, 5, 5);

        animator.Play("Slide");
        Assert.Equal("Slide", animator.CurrentState);
        Assert.Equal(Vector3.Zero, t.LocalPosition);

        // Five frames are 0.5 s, half of the way from 0 to 10.
        host.Step(5);
        Assert.Equal(5f, t.LocalPosition.X, 3);

        // With a scale of 0 the frames still run but the clip's time stands still.
        host.Engine.Time.Scale = 0f;
        host.Step(5);
        Assert.Equal(5f, t.LocalPosition.X, 3);

        host.Engine.Time.Scale = 1f;
        // Two more seconds go well past the end of the clip, which holds its last key.
        host.Step(20);
        Assert.Equal(10f, t.LocalPosition.X, 3);
        Assert.True(animator.IsFinished);

        // Playing the state that is already current starts it over and clears IsFinished.
        animator.Play("Slide");
        Assert.Equal(0f, t.LocalPosition.X);
        Assert.False(animator.IsFinished);
    }

    [Fact]
    public void LoopingState_WrapsAround()
    {
        var (host, animator) = Make();
        animator.Play("Spin");
        host.Step(25); // 2.5 s into a 2 s loop: a quarter of the way, 45 degrees
        Assert.Equal(45f, animator.Transform.LocalEulerAngles.Y, 2);
        // The clip has passed its end once, but a loop doesn't count as finished.
        Assert.False(animator.IsFinished);
    }

    [Fact]
    public void UnknownState_WritesAWarning_AndChangesNothing()
    {
        var (host, animator) = Make();
        animator.Play("Slide");
        // Moves the object off its first key, so a restart by the failed Play would show.
        host.Step(3);
        var before = animator.Transform.LocalPosition;

        animator.Play("Drop9");

        Assert.Equal("Slide", animator.CurrentState);
        Assert.Equal(before, animator.Transform.LocalPosition);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "Animator on camera: there is no state \"Drop9\"");
    }

    [Fact]
    public void BoolParameters_DefaultToFalse_AndTheirTransitionsPlayStates()
    {
        var (_, animator) = Make(a => a.AddBoolTransition("onOff", true, "Slide").AddBoolTransition("onOff", false, "Spin"));
        Assert.False(animator.GetBool("onOff"));
        // The parameter is already false, yet the transition for false has not fired: it takes a
        // change of value to play a state.
        Assert.Null(animator.CurrentState);

        animator.SetBool("onOff", !animator.GetBool("onOff"));
        Assert.True(animator.GetBool("onOff"));
        Assert.Equal("Slide", animator.CurrentState);

        animator.SetBool("onOff", true); // unchanged: no new transition
        animator.SetBool("onOff", !animator.GetBool("onOff"));
        Assert.Equal("Spin", animator.CurrentState);
        // A parameter that was never declared reads as false.
        Assert.False(animator.GetBool("other"));
    }

    [Fact]
    public void DefaultState_PlaysWhenTheAnimatorFirstComesOn()
    {
        var (_, animator) = Make(a => a.DefaultState = "Spin");
        Assert.Equal("Spin", animator.CurrentState);
    }

    [Fact]
    public void ClipPlayer_RunsItsClipWhileEnabled_AndRestartsOnEnable()
    {
        ClipPlayer? player = null;
        using var host = HeadlessHost.WithScene(b =>
        {
            player = b.Create("passenger").AddComponent<ClipPlayer>();
            player.Clip = new AnimationClip("idle", loop: true).AddPosition(0f, Vector3.Zero).AddPosition(1f, Vector3.UnitY);
            // Off before the host starts, so the first three frames must leave the pose alone.
            player.Enabled = false;
        }, frameSeconds: 0.1f).Start();
        var t = player!.Transform;

        host.Step(3);
        Assert.Equal(0f, t.LocalPosition.Y);

        player.Enabled = true;
        host.Step(4);
        Assert.Equal(0.4f, t.LocalPosition.Y, 3);

        player.Enabled = false;
        host.Step(3);
        Assert.Equal(0.4f, t.LocalPosition.Y, 3);

        player.Enabled = true;
        // No frame has run since enabling, so it is enabling itself that rewinds the clip and
        // writes its first key.
        Assert.Equal(0f, t.LocalPosition.Y);
    }

    [Fact]
    public void PositionKeys_MoveAUiObjectOnItsCanvas()
    {
        Animator? animator = null;
        using var host = HeadlessHost.WithScene(b =>
        {
            var canvas = b.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var menu = b.Create("menu", canvas);
            // With a UiRect on the object, the X and Y of the position keys go to its Position.
            menu.AddComponent<UiRect>();
            animator = menu.AddComponent<Animator>();
            animator.AddState("open", new AnimationClip("open").AddPosition(0f, new Vector3(-300, 0, 0)).AddPosition(0.5f, Vector3.Zero));
        }, frameSeconds: 0.1f).Start();

        animator!.Play("open");
        Assert.Equal(new Vector2(-300, 0), animator.GetComponent<UiRect>()!.Position);
        // Ten frames are 1 s, twice the clip's length, so the menu rests on the last key.
        host.Step(10);
        Assert.Equal(Vector2.Zero, animator.GetComponent<UiRect>()!.Position);
    }

    public void Dispose() => _made.Dispose();
}
