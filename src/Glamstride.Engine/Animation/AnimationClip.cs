namespace Glamstride.Engine.Animation;

/// <summary>A named moment of a clip at which the animator calls a parameterless method of its object's components.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName);

/// <summary>
/// A clip written in code: a function of time that poses named nodes of a rig as offsets from
/// their rest pose. Clips are data; they hold no game logic.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop, Action<Pose, float> sample)
{
    public string Name { get; } = name;
    /// <summary>Seconds; a clip of length 0 holds one pose.</summary>
    public float Length { get; } = Math.Max(0f, length);
    public bool Loop { get; } = loop;
    public Action<Pose, float> Sample { get; } = sample;
    public List<AnimationEvent> Events { get; } = new();
}
