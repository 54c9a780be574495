using Funfair.Platform.Scenes;

namespace Funfair.Platform.Animation;

/// <summary>
/// An animation controller without a skeleton: named states with lengths, played by name, and
/// named float, int and bool parameters. It drives nothing by itself; renderers and components
/// read its state and parameters to pose their objects procedurally. It advances once per frame
/// after every update (so a state played in an update has run one frame by the late updates),
/// by the scaled frame time times <see cref="Speed"/>. Playing a state takes effect at once.
/// Switched off, or on an inactive object, it stands in its rest pose: no state, time 0; it
/// starts again from its first state when switched back on, unless a state was played meanwhile.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>States in the order added; the first is where the animator starts.</summary>
    public List<AnimatorState> States = new();

    /// <summary>Multiplies the rate at which states run.</summary>
    public float Speed = 1f;

    private readonly Dictionary<string, AnimatorParameter> _parameters = new(StringComparer.Ordinal);
    private AnimatorState? _current;
    private float _time;
    private bool _missingNextReported;

    /// <summary>Adds a state; <paramref name="next"/> names the state that follows when a non-looping one ends.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false, string? next = null)
    {
        if (FindState(name) is not null) throw new ArgumentException($"The animator already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(name, length, loop, next);
        States.Add(state);
        return state;
    }

    public bool HasState(string name) => FindState(name) is not null;

    /// <summary>Starts the named state from its beginning (or from <paramref name="normalizedTime"/>), even if it is playing.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        AnimatorState? state = FindState(stateName);
        if (state is null)
        {
            World.ErrorLog($"Animator on \"{Name}\" has no state \"{stateName}\".");
            return;
        }
        Enter(state, Math.Max(0f, normalizedTime) * state.Length);
    }

    /// <summary>The state playing on a layer; there is one layer, 0. Before the first frame it is the first state at time 0.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (layerIndex != 0) throw new ArgumentOutOfRangeException(nameof(layerIndex), layerIndex, "The animator has one layer, 0.");
        return new AnimatorStateInfo(_current ?? DefaultState, _time);
    }

    public void SetFloat(string name, float value)
    {
        if (Parameter(name, AnimatorParameterType.Float) is { } p) p.FloatValue = value;
    }

    public void SetInteger(string name, int value)
    {
        if (Parameter(name, AnimatorParameterType.Int) is { } p) p.IntValue = value;
    }

    public void SetBool(string name, bool value)
    {
        if (Parameter(name, AnimatorParameterType.Bool) is { } p) p.BoolValue = value;
    }

    /// <summary>The parameter's value; 0 when it was never written.</summary>
    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float)?.FloatValue ?? 0f;

    public int GetInteger(string name) => Read(name, AnimatorParameterType.Int)?.IntValue ?? 0;

    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool)?.BoolValue ?? false;

    protected override void OnEnable()
    {
        if (_current is null) Enter(DefaultState, 0f);
        AnimationSystem.For(World).Add(this);
    }

    protected override void OnDisable()
    {
        AnimationSystem.For(World).Remove(this);
        _current = null;
        _time = 0f;
    }

    internal void Advance(float deltaTime)
    {
        if (_current is null) return;
        _time = Math.Max(0f, _time + deltaTime * Speed);
        // Bounded, so a ring of zero-length states cannot spin for ever.
        for (int hops = 0; hops < States.Count; hops++)
        {
            AnimatorState state = _current;
            if (state.Loop || state.Next is null || _time < state.Length) return;
            AnimatorState? next = FindState(state.Next);
            if (next is null)
            {
                if (!_missingNextReported) World.ErrorLog($"Animator on \"{Name}\": state \"{state.Name}\" is followed by \"{state.Next}\", which does not exist.");
                _missingNextReported = true;
                return;
            }
            _current = next;
            _time -= state.Length;
        }
    }

    private AnimatorState? DefaultState => States.Count > 0 ? States[0] : null;

    private void Enter(AnimatorState? state, float time)
    {
        _current = state;
        _time = time;
        _missingNextReported = false;
    }

    private AnimatorState? FindState(string name)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name) return States[i];
        }
        return null;
    }

    private AnimatorParameter? Parameter(string name, AnimatorParameterType type)
    {
        if (!_parameters.TryGetValue(name, out AnimatorParameter? p))
        {
            p = new AnimatorParameter(type);
            _parameters.Add(name, p);
        }
        else if (p.Type != type)
        {
            World.ErrorLog($"Animator on \"{Name}\": parameter \"{name}\" is a {p.Type}, not a {type}.");
            return null;
        }
        return p;
    }

    private AnimatorParameter? Read(string name, AnimatorParameterType type) =>
        _parameters.TryGetValue(name, out AnimatorParameter? p) && p.Type == type ? p : null;
}
