namespace Glamstride.Engine.Animation;

/// <summary>A state of the base layer: the clip it plays, its speed and where it goes when the clip ends.</summary>
public sealed class AnimatorState(string name, AnimationClip clip)
{
    public string Name { get; } = name;
    public AnimationClip Clip { get; } = clip;
    public float Speed { get; set; } = 1f;
    /// <summary>When set, the state moves on to this one as its clip ends (a clip that loops never ends).</summary>
    public string? NextOnEnd { get; set; }
    public float NextOnEndFade { get; set; } = 0.15f;
}

/// <summary>A move between states, taken when its trigger is set and its bool conditions hold.</summary>
public sealed class AnimatorTransition
{
    /// <summary>The source state, or null for any state.</summary>
    public string? From { get; init; }
    public required string To { get; init; }
    public string? Trigger { get; init; }
    public (string Name, bool Value)[] Bools { get; init; } = Array.Empty<(string, bool)>();
    public float FadeSeconds { get; init; } = 0.15f;
}

/// <summary>The states and transitions an <see cref="Animator"/> runs; shared by every animator of one rig kind.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);

    public required string DefaultState { get; init; }
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>Some transition needs no trigger (it waits on bools, or on nothing), so the state may move without one.</summary>
    public bool HasUntriggeredTransitions
    {
        get
        {
            foreach (var t in Transitions)
                if (t.Trigger is null) return true;
            return false;
        }
    }

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        var s = new AnimatorState(name, clip);
        states[name] = s;
        return s;
    }

    public AnimatorState? GetState(string name) => states.TryGetValue(name, out var s) ? s : null;

    public IEnumerable<AnimatorState> States => states.Values;

    /// <summary>Shorthand for the common case: the trigger of a state's own name enters it from any state.</summary>
    public void AddTriggerFromAny(string stateName, float fadeSeconds = 0.15f) =>
        Transitions.Add(new AnimatorTransition { To = stateName, Trigger = stateName, FadeSeconds = fadeSeconds });
}
