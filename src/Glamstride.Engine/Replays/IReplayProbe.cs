using Glamstride.Engine.Core;

namespace Glamstride.Engine.Replays;

/// <summary>Reads the values of a world that a replay's state checks compare; the game supplies it.</summary>
public interface IReplayProbe
{
    IReadOnlyList<string> Names { get; }
    long[] Read(World world);
    /// <summary>A value as a person reads it, for the line that says where a replay diverged.</summary>
    string Format(int index, long value);
}
