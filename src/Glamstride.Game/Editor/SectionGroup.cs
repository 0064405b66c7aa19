using Glamstride.Game.Levels;

namespace Glamstride.Game.Editor;

/// <summary>
/// A section placed in the editor, kept as one group: its kind and where it was laid, the objects
/// and pieces it put in the level (known by reference, so an object edited on its own leaves the
/// group) and the plain runway its pieces took the place of, given back when it goes.
/// </summary>
public sealed record SectionGroup(SectionKind Kind, float X, float Z, IReadOnlySet<object> Members, IReadOnlyList<TrackPiece> Replaced)
{
    public bool Holds(object item) => Members.Contains(item);
}
