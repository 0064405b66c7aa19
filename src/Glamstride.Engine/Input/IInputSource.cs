using System.Numerics;

namespace Glamstride.Engine.Input;

/// <summary>One pointer as the platform sees it this frame: pressed or not, and where, in pixels from the bottom-left.</summary>
public readonly record struct PointerSample(bool Pressed, Vector2 Position);

/// <summary>Where the engine reads the pointer from once a frame: the window's mouse, or a script.</summary>
public interface IInputSource
{
    PointerSample Sample();
}
