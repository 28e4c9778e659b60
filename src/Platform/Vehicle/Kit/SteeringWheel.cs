using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.UI;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// The on-screen steering wheel: press on it and drag round its centre to turn it (clockwise
/// on screen steers right); let go and it turns back to centre. Needs a <see cref="UiControl"/>
/// (a <see cref="Button"/>) and a <see cref="UiRect"/> on its object. The drag keeps going when
/// the pointer leaves the wheel, until it is released.
/// </summary>
public sealed class SteeringWheel : Component
{
    private float _angle;
    private float _grabAngle;
    private bool _dragging;
    private bool _grabbed;
    private float _shownDegrees;

    /// <summary>Wheel turn at full lock, in degrees either way.</summary>
    public float MaxTurnDegrees { get; set; } = 135f;

    /// <summary>How fast the released wheel turns back to centre, in degrees per second.</summary>
    public float ReturnDegreesPerSecond { get; set; } = 360f;

    /// <summary>The wheel's turn in degrees, negative to the left.</summary>
    public float TurnDegrees => _angle * 180f / MathF.PI;

    /// <summary>Steering from the wheel, -1 (full left) .. 1 (full right).</summary>
    public float Value => MaxTurnDegrees > 0f ? Math.Clamp(TurnDegrees / MaxTurnDegrees, -1f, 1f) : 0f;

    /// <summary>True while the pointer holds the wheel.</summary>
    public bool IsHeld => _dragging;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var control = GetComponent<UiControl>();
        var rect = GetComponent<UiRect>()?.ScreenRect;
        bool held = control != null && rect != null && UiSystem.Of(Engine).Pressed == control;
        if (!held)
        {
            _dragging = _grabbed = false;
            float back = ReturnDegreesPerSecond * MathF.PI / 180f * Engine.Time.DeltaTime;
            if (float.IsFinite(back) && back > 0f) _angle = MathF.Sign(_angle) * MathF.Max(MathF.Abs(_angle) - back, 0f);
        }
        else
        {
            var r = rect!.Value;
            Vector2 fromCentre = Engine.Input.PointerPosition - new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
            // Window pixels run downwards, so the angle grows clockwise on screen.
            float pointerAngle = MathF.Atan2(fromCentre.Y, fromCentre.X);
            // Too near the centre the angle jumps about: hold the wheel still there.
            bool usable = fromCentre.LengthSquared() > 16f;
            _dragging = true;
            if (usable && _grabbed)
            {
                float limit = MaxTurnDegrees * MathF.PI / 180f;
                _angle = Math.Clamp(_angle + Wrap(pointerAngle - _grabAngle), -limit, limit);
            }
            if (usable)
            {
                _grabAngle = pointerAngle;
                _grabbed = true;
            }
        }
        // Shown turned where the host draws UI rotation (about Z, counter-clockwise positive).
        if (_shownDegrees == TurnDegrees) return;
        _shownDegrees = TurnDegrees;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -_shownDegrees);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _dragging = _grabbed = false;
        _angle = 0f;
    }

    private static float Wrap(float a)
    {
        while (a > MathF.PI) a -= 2f * MathF.PI;
        while (a < -MathF.PI) a += 2f * MathF.PI;
        return a;
    }
}
