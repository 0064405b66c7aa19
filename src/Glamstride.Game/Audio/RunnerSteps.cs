using Glamstride.Engine.Core;

namespace Glamstride.Game.Audio;

/// <summary>
/// Her footfalls and skate pushes, heard on the events her walk, strut and skate clips send at
/// each one. Sits on the model, beside the animator that sends them.
/// </summary>
public sealed class RunnerSteps : Component
{
    /// <summary>Under everything else: she takes two steps a second.</summary>
    private const float StepVolume = 0.45f;
    private const float PushVolume = 0.6f;

    public const string FootfallEvent = nameof(Footfall);
    public const string PushEvent = nameof(SkatePush);

    public void Footfall() => World.Audio.Play(GameSounds.Footstep, StepVolume);

    public void SkatePush() => World.Audio.Play(GameSounds.Skate, PushVolume);
}
