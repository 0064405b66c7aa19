using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Scene.Track;

/// <summary>
/// Little posts along both sides of the runway, placed from the track's own pieces as the level is
/// built: candy-striped poles with a sweet or a gem on top, so the frame's sides are never empty.
/// The car's road has none: its speed lines already fill the ride, which must stay cheap to draw.
/// Purely for the eye: no collider, and outside the track's edges, so the runner never touches one.
/// </summary>
internal static class TracksideProps
{
    private const float Spacing = 40f;
    /// <summary>Where along a piece the first pair stands, so pieces that meet do not double up.</summary>
    private const float FirstAt = 5f;
    /// <summary>Clear of the raised edge and the side skirt.</summary>
    private const float OutsideEdge = 0.45f;
    private const float PostDepth = 0.9f, PostHeight = 1.1f, PostWidth = 0.12f;
    /// <summary>Past the meadow and below the depth a fall ends at.</summary>
    private const float PitDepth = 11f;
    /// <summary>
    /// The hole's rim: a white lip on the track at the cut and a plum band down its face, no deeper
    /// than the track's side skirts, so it never stands between her and the camera following her down.
    /// </summary>
    private const float LipDepth = 0.22f, LipHeight = 0.12f, CutDepth = 0.9f, CutThickness = 0.06f;

    public static void Place(Transform parent, IReadOnlyList<TrackPiece> pieces, LevelMaterials m)
    {
        int n = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (piece.Kind == PieceKinds.Gap)
            {
                PitFloor(parent, piece, m);
                if (i > 0) Rim(parent, piece, piece.Position.Z, -1f, m);
                if (i + 1 < pieces.Count && pieces[i + 1].Kind != PieceKinds.Gap) Rim(parent, piece, piece.Position.Z + piece.Length, 1f, m);
            }
            if (piece.Kind is PieceKinds.Gap or PieceKinds.Road || piece.Length <= FirstAt) continue;
            for (float dz = FirstAt; dz < piece.Length; dz += Spacing, n++)
            {
                float y = piece.Position.Y + (piece.Rise ?? 0f) * (dz / piece.Length);
                foreach (float sx in new[] { -1f, 1f })
                {
                    var at = new Vector3(piece.Position.X + sx * (piece.Width / 2f + OutsideEdge), y, piece.Position.Z + dz);
                    Candy(parent, at, (n + (sx > 0 ? 1 : 0)) % 2, m);
                }
            }
        }
    }

    // A striped pole from below the track's rim up past it, with a round sweet or a gem on top.
    private static void Candy(Transform parent, Vector3 at, int look, LevelMaterials m)
    {
        var post = LevelShapes.Node(parent, "TracksidePost", at);
        var stripes = look == 0
            ? m.Patterned("PostPink", LevelColors.Snow, MaterialPattern.Stripes, LevelColors.Pink, 3f)
            : m.Patterned("PostMint", LevelColors.Snow, MaterialPattern.Stripes, LevelColors.Mint, 3f);
        LevelShapes.Part(post.Transform, "Pole", MeshShape.Cylinder, stripes, new Vector3(0f, (PostHeight - PostDepth) / 2f, 0f), new Vector3(PostWidth, PostHeight + PostDepth, PostWidth));
        if (look == 0)
            LevelShapes.Part(post.Transform, "Sweet", MeshShape.Cylinder, m.Plain("SweetPink", LevelColors.PinkSoft), new Vector3(0f, PostHeight + 0.18f, 0f), new Vector3(0.5f, 0.14f, 0.5f), new Vector3(90f, 0f, 0f));
        else
            LevelShapes.Part(post.Transform, "Gem", MeshShape.Cube, m.Plain("SweetLilac", LevelColors.Lilac), new Vector3(0f, PostHeight + 0.12f, 0f), new Vector3(0.3f), new Vector3(45f, 0f, 45f));
    }

    // One edge of a hole at depth z, on the track that lies towards side (-1 before it, +1 after).
    private static void Rim(Transform parent, TrackPiece gap, float z, float side, LevelMaterials m)
    {
        var at = new Vector3(gap.Position.X, gap.Position.Y, z);
        LevelShapes.Part(parent, "RimLip", MeshShape.Cube, m.Plain("Edge", LevelColors.Edge),
            at + new Vector3(0f, LipHeight / 2f, side * LipDepth / 2f), new Vector3(gap.Width, LipHeight, LipDepth));
        LevelShapes.Part(parent, "RimCut", MeshShape.Cube, m.Plain("RimCut", LevelColors.Plum),
            at + new Vector3(0f, (LipHeight - CutDepth) / 2f, -side * CutThickness / 2f), new Vector3(gap.Width + 0.2f, LipHeight + CutDepth, CutThickness));
    }

    // A floor deep under a hole, below where a fall ends, so the fall shows the pit she drops into
    // rather than empty sky. No walls: she keeps moving forward as she falls, and the camera comes
    // down after her, so anything standing in the hole would come between them.
    private static void PitFloor(Transform parent, TrackPiece gap, LevelMaterials m)
    {
        LevelShapes.Part(parent, "PitFloor", MeshShape.Cube, m.Patterned("PitFloor", LevelColors.Lilac, MaterialPattern.Dots, LevelColors.PinkSoft, 1f),
            gap.Position + new Vector3(0f, -PitDepth, gap.Length / 2f), new Vector3(gap.Width + 6f, 0.2f, gap.Length + 6f));
    }
}
