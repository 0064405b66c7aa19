using System.Numerics;

namespace Glamstride.Engine.Input;

/// <summary>One finger this frame: its phase, where it is and how far it moved since the last frame, in pixels.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
