using System.Numerics;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;

namespace BusRoute.Game.Scenes.Gameplay.Bus;

/// <summary>
/// The cutscene camera's moves, one animator state each. The camera sits on a rig that keeps with
/// the bus (its position and heading), so every move is laid out round a bus standing at the
/// origin facing +z, its door on the right (+x) side towards the front; it frames the bus
/// wherever it stops. Stop moves last the 9 s until the park panel; the final stand's holds on.
/// </summary>
internal static class CutsceneClips
{
    /// <summary>Where the bus's front door is, in the rig's space.</summary>
    public static readonly Vector3 Door = new(1.4f, 1.5f, 3.4f);

    private static readonly Vector3 Centre = new(0f, 1.6f, 0f);

    /// <summary>Adds every state to <paramref name="animator"/>.</summary>
    public static void AddTo(Animator animator)
    {
        // Level start: round the bus from ahead on its left to behind it.
        animator.AddState("Start1", Move("Start1",
            (0f, new(-14f, 7f, 18f), Centre), (3f, new(12f, 6f, 14f), Centre), (6f, new(14f, 8f, -10f), Centre), (8f, new(0f, 9f, -18f), new(0f, 1f, 8f))));
        // Down the bus's side towards the door.
        animator.AddState("Drop1", Move("Drop1", (0f, new(12f, 4f, 16f), Centre), (4f, new(8f, 2.6f, 8f), Door), (9f, new(6.5f, 2.2f, 4.5f), Door)));
        // A crane shot rising over the stop.
        animator.AddState("Drop2", Move("Drop2", (0f, new(7f, 3f, -9f), Door), (5f, new(11f, 9f, 2f), Door), (9f, new(9f, 15f, 10f), Centre)));
        // From the pavement ahead, looking back at the door.
        animator.AddState("Drop3", Move("Drop3", (0f, new(6f, 2f, 16f), Door), (5f, new(5f, 2.2f, 10f), Door), (9f, new(4.6f, 2.4f, 8f), Door)));
        // Along the kerb side, rear to front.
        animator.AddState("Drop4_1", Move("Drop4_1", (0f, new(7.5f, 3f, -12f), Centre), (4.5f, new(8f, 3f, 0f), Door), (9f, new(7f, 3f, 11f), Door)));
        // Across the front, left to right.
        animator.AddState("Drop4_2", Move("Drop4_2", (0f, new(-9f, 3.5f, 14f), Centre), (4.5f, new(0f, 3f, 15f), Centre), (9f, new(9f, 3f, 11f), Door)));
        // Straight down from high above, sinking to the door.
        animator.AddState("drop5", Move("drop5", (0f, new(2f, 28f, 0.5f), Centre), (5f, new(5f, 14f, 4f), Door), (9f, new(7f, 6f, 6f), Door)));
        // Low at the kerb, beside the door.
        animator.AddState("Drop6", Move("Drop6", (0f, new(3.8f, 0.9f, 9f), Door), (4.5f, new(4.6f, 1.1f, 6f), Door), (9f, new(5f, 1.4f, 1.5f), Door)));
        // Wide, from across the street corner.
        animator.AddState("Pick7_1", Move("Pick7_1", (0f, new(22f, 11f, 22f), Centre), (5f, new(16f, 7f, 10f), Centre), (9f, new(11f, 4.5f, 6f), Door)));
        // From high behind on the right, coming round to the side.
        animator.AddState("Park8_2", Move("Park8_2", (0f, new(10f, 11f, -16f), Centre), (4.5f, new(13f, 6f, -4f), Centre), (9f, new(11f, 3.5f, 5f), Door)));
        // The final stand: from ahead round to the station side, and holding there.
        animator.AddState("Park1", Move("Park1", (0f, new(-6f, 4f, 20f), Centre), (4f, new(3f, 6f, 19f), Centre), (8f, new(7f, 3.2f, 12f), Door)));
    }

    private static AnimationClip Move(string name, params (float Time, Vector3 Position, Vector3 LookAt)[] keys)
    {
        var clip = new AnimationClip(name, loop: false, Interpolation.Smooth);
        foreach (var (time, position, lookAt) in keys)
            clip.AddPose(time, position, EulerMath.LookRotation(lookAt - position, Vector3.UnitY));
        return clip;
    }
}
