using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Scene.Track;

/// <summary>The track pieces: solid slabs with a two-tone print and raised side edges; gaps are left open.</summary>
internal static class TrackVisuals
{
    private const float SlabDepth = 0.4f;
    private const float EdgeWidth = 0.14f;
    private const float EdgeHeight = 0.12f;
    private const float SideDrop = 0.9f;
    /// <summary>Pattern repeats per unit on the car's road: a check every two units.</summary>
    private const float RoadChecks = 0.25f;

    public static void Piece(Transform parent, TrackPiece piece, LevelMaterials m)
    {
        switch (piece.Kind)
        {
            case PieceKinds.Gap:
                return; // nothing to stand on: the ground ray finds no floor and a drop is a drop
            case PieceKinds.Ramp:
                Slab(parent, piece, m.Patterned("Ramp", LevelColors.Runway, MaterialPattern.Stripes, LevelColors.RunwayTone, 1.5f), m, piece.Rise ?? 0f);
                return;
            case PieceKinds.Skate:
                Slab(parent, piece, m.Patterned("Rink", LevelColors.Rink, MaterialPattern.Zigzag, LevelColors.RinkTone, 0.8f), m, 0f);
                return;
            case PieceKinds.Road:
                // Soft checks rather than stripes, which run up the slab's sides and leave its top plain:
                // squares that rush under the car show its speed.
                Slab(parent, piece, m.Patterned("Road", LevelColors.Road, MaterialPattern.Checks, LevelColors.RoadTone, RoadChecks), m, 0f);
                return;
            default:
                Slab(parent, piece, m.Patterned("Runway", LevelColors.Runway, MaterialPattern.Checks, LevelColors.RunwayTone, 0.5f), m, 0f);
                return;
        }
    }

    /// <summary>
    /// One slab whose top runs from the piece's start to its far end, <paramref name="rise"/> higher,
    /// with a solid box for the runner's ground ray and edges along both sides.
    /// </summary>
    private static void Slab(Transform parent, TrackPiece piece, Material top, LevelMaterials m, float rise)
    {
        float run = MathF.Sqrt(piece.Length * piece.Length + rise * rise);
        // A positive pitch tips the far end down, so a rising ramp leans back.
        float pitch = -MathF.Atan2(rise, piece.Length) * 180f / MathF.PI;
        var centreTop = piece.Position + new Vector3(0f, rise / 2f, piece.Length / 2f);

        var slab = LevelShapes.Node(parent, piece.Kind, centreTop);
        slab.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        var body = LevelShapes.Part(slab.Transform, "Surface", MeshShape.Cube, top, new Vector3(0f, -SlabDepth / 2f, 0f), new Vector3(piece.Width, SlabDepth, run));
        var floor = body.GameObject.AddComponent<BoxCollider>();
        floor.IsTrigger = false;

        var edge = m.Plain("Edge", LevelColors.Edge);
        var side = m.Plain("Side", LevelColors.Side);
        float half = piece.Width / 2f;
        foreach (float sx in new[] { -1f, 1f })
        {
            LevelShapes.Part(slab.Transform, "Edge", MeshShape.Cube, edge, new Vector3(sx * (half - EdgeWidth / 2f), EdgeHeight / 2f, 0f), new Vector3(EdgeWidth, EdgeHeight, run));
            LevelShapes.Part(slab.Transform, "Side", MeshShape.Cube, side, new Vector3(sx * (half + 0.05f), -SideDrop / 2f, 0f), new Vector3(0.1f, SideDrop, run));
        }
    }
}
