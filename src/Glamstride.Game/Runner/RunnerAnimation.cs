namespace Glamstride.Game.Runner;

/// <summary>
/// The runner animator's trigger and state names: each trigger enters the state of its own name.
/// <see cref="DragControls"/> fires them and the rig's clips are built under them.
/// </summary>
public static class RunnerAnimation
{
    public const string Walk = "Walk", SexyWalk = "SexyWalk", Spin = "Spin", Clap = "Clap", Glide = "Glide", Umbrella = "Umbrella";
    public const string Skate = "Skate", Present = "Present", Idle = "Idle", Wave = "Wave", Kiss = "Kiss", Cry = "Cry";

    public static readonly string[] States = [Walk, SexyWalk, Spin, Clap, Glide, Umbrella, Skate, Present, Idle, Wave, Kiss, Cry];
}
