using BusRoute.Engine.Core;

namespace BusRoute.Engine.Animation;

/// <summary>
/// Plays named states, each an <see cref="AnimationClip"/>, on its object, advancing in
/// scaled time every frame; holds bool parameters, which can switch states through
/// transitions added with <see cref="AddBoolTransition"/>.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> _states = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly List<(string Parameter, bool Value, string State)> _transitions = new();
    private AnimationClip? _clip;
    private long _startFrame = -1;

    /// <summary>The state played when the animator comes on while no state has been played yet; null for none.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The state playing (or finished and holding its last pose), or null before any.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Scaled seconds since the current state started.</summary>
    public float StateTime { get; private set; }

    /// <summary>True when the current state does not loop and has reached its end.</summary>
    public bool IsFinished => _clip != null && !_clip.Loop && StateTime >= _clip.Length;

    /// <summary>The names of the states.</summary>
    public IReadOnlyCollection<string> States => _states.Keys;

    /// <summary>Adds (or replaces) the state <paramref name="name"/>; returns the animator for chaining.</summary>
    public Animator AddState(string name, AnimationClip clip)
    {
        _states[name] = clip;
        if (name == CurrentState) _clip = clip;
        return this;
    }

    /// <summary>True when there is a state of this name.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>When <paramref name="parameter"/> is set to <paramref name="value"/> (from the other value), <paramref name="state"/> starts.</summary>
    public Animator AddBoolTransition(string parameter, bool value, string state)
    {
        _transitions.Add((parameter, value, state));
        return this;
    }

    /// <summary>Starts <paramref name="state"/> from its beginning, posing the object at once. An unknown state writes a warning and changes nothing.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            Log.Warning($"Animator on {Object.Name}: there is no state \"{state}\"");
            return;
        }
        CurrentState = state;
        _clip = clip;
        StateTime = 0f;
        _startFrame = Engine.Time.FrameCount;
        clip.Apply(Object, 0f);
    }

    /// <summary>Sets a bool parameter, running the transitions it triggers.</summary>
    public void SetBool(string name, bool value)
    {
        bool old = GetBool(name);
        _bools[name] = value;
        if (old == value) return;
        foreach (var (parameter, when, state) in _transitions)
            if (parameter == name && when == value)
            {
                Play(state);
                break;
            }
    }

    /// <summary>A bool parameter; false when never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out bool v) && v;

    /// <summary>Plays <see cref="DefaultState"/> if nothing has played yet.</summary>
    protected internal override void OnEnabled()
    {
        if (CurrentState == null && DefaultState != null) Play(DefaultState);
    }

    /// <summary>Advances the current state and poses the object.</summary>
    protected internal override void OnUpdate()
    {
        // A state started this frame shows its first pose this frame.
        if (_clip == null || _startFrame == Engine.Time.FrameCount) return;
        if (IsFinished) return;
        StateTime += Engine.Time.DeltaTime;
        _clip.Apply(Object, _clip.Wrap(StateTime));
    }
}
