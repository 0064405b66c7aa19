/*
 * Draws one piece of scenery from primitive meshes, chosen by the prop's kind. Each prop gets a
 * node at its template position, and its parts are stacked upwards from that node's origin, which
 * is the ground. Materials are fetched by name from the level's cache, so props of different kinds
 * share them.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Scene.Track;

/// <summary>Scenery beside the track, standing on its position.</summary>
internal static class PropVisuals
{
    public static void Prop(Transform parent, LevelProp prop, LevelMaterials m)
    {
        var t = LevelShapes.Node(parent, prop.Kind, prop.Position).Transform;
        // Scaling the node scales offsets and sizes together, so a prop keeps its foot on the
        // ground at any scale.
        t.LocalScale = new Vector3(prop.Scale);
        // A kind with no case leaves an empty node.
        switch (prop.Kind)
        {
            case PropKinds.Tree:
                // A centre at half the height puts the foot at zero: 0.8 for a trunk of 1.6. The
                // stem, pole and string follow the same rule.
                LevelShapes.Part(t, "Trunk", MeshShape.Cylinder, m.Plain("Trunk", LevelColors.Peach), new Vector3(0f, 0.8f, 0f), new Vector3(0.3f, 1.6f, 0.3f));
                // The crown reaches down to 1.3, hiding the trunk's top at 1.6.
                LevelShapes.Part(t, "Crown", MeshShape.Sphere, m.Plain("Leaves", LevelColors.Mint), new Vector3(0f, 2.2f, 0f), new Vector3(1.8f));
                break;
            case PropKinds.Bush:
                // "Leaves" also colours the tree's crown and the flower's stem, so a new colour
                // must be given in all three places or under a new name.
                LevelShapes.Part(t, "Bush", MeshShape.HemiSphere, m.Plain("Leaves", LevelColors.Mint), Vector3.Zero, new Vector3(1.2f, 0.8f, 1.2f));
                break;
            case PropKinds.Flower:
                LevelShapes.Part(t, "Stem", MeshShape.Cylinder, m.Plain("Leaves", LevelColors.Mint), new Vector3(0f, 0.3f, 0f), new Vector3(0.06f, 0.6f, 0.06f));
                LevelShapes.Part(t, "Bloom", MeshShape.Sphere, m.Plain("Bloom", LevelColors.Pink), new Vector3(0f, 0.65f, 0f), new Vector3(0.3f));
                break;
            case PropKinds.Lamp:
                LevelShapes.Part(t, "Pole", MeshShape.Cylinder, m.Plain("ArchPost", LevelColors.Snow), new Vector3(0f, 1.2f, 0f), new Vector3(0.1f, 2.4f, 0.1f));
                LevelShapes.Part(t, "Light", MeshShape.Sphere, m.Glow("LampLight", LevelColors.Butter), new Vector3(0f, 2.5f, 0f), new Vector3(0.35f));
                break;
            case PropKinds.Balloon:
                LevelShapes.Part(t, "String", MeshShape.Cylinder, m.Plain("ArchPost", LevelColors.Snow), new Vector3(0f, 0.8f, 0f), new Vector3(0.02f, 1.6f, 0.02f));
                // The balloon's underside, 1.9 less 0.3, meets the string's end at 1.6.
                LevelShapes.Part(t, "Balloon", MeshShape.Sphere, m.Plain("BalloonLilac", LevelColors.Lilac), new Vector3(0f, 1.9f, 0f), new Vector3(0.5f, 0.6f, 0.5f));
                break;
        }
    }
}
