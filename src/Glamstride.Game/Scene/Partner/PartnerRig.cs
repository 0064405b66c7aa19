/*
 * Builds a café table, a chair, a seated partner and the heart above him out of primitive shapes,
 * all under one spot. Seat is the entry for the level builder and passes the spot to Build, which
 * sets up the furniture, nests the body in two turned nodes, and then adds the Animator and the
 * MaleController with the objects it will drive. The clips move the joints by name, so the body
 * takes its joint names from PartnerClips. Materials and the little-heart template are static and
 * shared by all partners.
 */
using System.Numerics;
using Glamstride.Engine.Animation;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Finale;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene.Car;

namespace Glamstride.Game.Scene.Partner;

/// <summary>
/// The partner waiting at his café table on a partner-finale level: the same round-headed family
/// as the car's crew, seated sideways with a menu, his big heart above him (hidden until it
/// grows), and the little hearts and reactions he spawns. The level builder calls
/// <see cref="Seat"/> for every template with a partner spot.
/// </summary>
public static class PartnerRig
{
    // Seated he looks along +x across his table; his reaction turns him by a fixed local yaw to
    // face back down the track, so the pivot he sits on takes up the difference.
    private const float SeatedYaw = 35f, PivotYaw = 55f;
    /// <summary>
    /// Standing, the shoes centre at 0.86 - 0.04 - 0.42 - 0.42 = -0.02, about ground level. Seated,
    /// the clip lowers the hips by PartnerClips.SeatDrop to 0.86 - 0.38 = 0.48, the top of the
    /// chair's seat. Change these lengths, the drop and the chair together.
    /// </summary>
    private const float HipHeight = 0.86f, ThighLength = 0.42f, ShinLength = 0.42f;
    private const float ShoulderX = 0.24f, ShoulderY = 0.42f, HeadY = 0.62f;
    /// <summary>
    /// Measured from the spot, not from his head, so the heart's place does not depend on his pose.
    /// </summary>
    private static readonly Vector3 HeartAbove = new(0f, 2.55f, 0f);
    private const float BigHeartSize = 3.4f, LittleHeartSize = 0.3f;
    /// <summary>
    /// The table top has a radius of 0.45, so its near edge lies at 0.78 - 0.45 = 0.33. His thighs
    /// reach a little past that when he sits, which puts his knees under the top.
    /// </summary>
    private static readonly Vector3 TableAt = new(0.78f, 0f, 0f), ChairAt = new(-0.12f, 0f, 0f);

    /// <summary>
    /// Its own tone, given as hex text, so changing Palette.Skin does not affect him.
    /// </summary>
    private static readonly Material Skin = CarShapes.Lit("PartnerSkin", "#F2C6A8");
    private static readonly Material Shirt = CarShapes.Lit("PartnerShirt", Palette.Sky2);
    private static readonly Material Trousers = CarShapes.Lit("PartnerTrousers", Palette.Slate);
    private static readonly Material Hair = CarShapes.Lit("PartnerHair", Palette.HairBrown);
    private static readonly Material Shoe = CarShapes.Lit("PartnerShoe", Palette.Ink);
    private static readonly Material Wood = CarShapes.Lit("CafeWood", Palette.SkinTan);
    /// <summary>
    /// Made directly rather than through CarShapes because it needs a pattern: checks of PinkSoft
    /// on Snow.
    /// </summary>
    private static readonly Material Cloth = new("CafeCloth", Palette.Snow) { Pattern = MaterialPattern.Checks, PatternColor = Palette.PinkSoft, PatternScale = 3f };
    private static readonly Material MenuCover = CarShapes.Lit("PartnerMenu", Palette.Lilac);
    private static readonly Material MenuPage = CarShapes.Lit("PartnerMenuPage", Palette.Snow);
    /// <summary>
    /// Takes its colour from Palette.Blush; Palette.Rose is a different shade.
    /// </summary>
    private static readonly Material Rose = CarShapes.Lit("CafeRose", Palette.Blush);
    private static readonly Material Stem = CarShapes.Lit("CafeStem", Palette.Mint);
    private static readonly Material BigHeart = CarShapes.Glow("PartnerBigHeart", Palette.Blush);
    private static readonly Material LittleHeart = CarShapes.Glow("PartnerLittleHeart", Palette.BlushSoft);

    // A little heart flies for half a second with every heart picked up on the way to him.
    private const int LittleHeartsAtOnce = 12;

    /// <summary>
    /// Must stay below the materials: static fields initialise in textual order, so LittleHeart is
    /// ready whenever the factory runs. With a flight of half a second, 12 copies cover about 24
    /// pickups a second. The name is set again because Parts.Heart calls what it builds "Heart".
    /// </summary>
    private static readonly Prefab LittleHeartTemplate = new("LittleHeart", () =>
    {
        var heart = Parts.Heart(LittleHeart, LittleHeartSize);
        heart.Name = "LittleHeart";
        heart.AddComponent<SmallHeartController>();
        return heart;
    }) { Reused = true, ReadyCopies = LittleHeartsAtOnce };

    /// <summary>For the level builder: the table, the chair and him on the spot.</summary>
    public static void Seat(GameObject spot, LevelTemplate template) => Build(spot.Transform);

    /// <summary>
    /// Adds a complete new set under the spot and does not look for an earlier one, so call it once
    /// per spot. The returned controller is for callers that want to drive him; Seat drops it.
    /// </summary>
    public static MaleController Build(Transform spot)
    {
        Table(spot);
        Chair(spot);
        // The two yaws add up to 55 + 35 = 90 degrees, which turns his front from +z to +x,
        // towards the table. The controller sits on the inner node, so a new local yaw there still
        // has the pivot's 55 added to it. Keep the sum when changing either constant.
        var pivot = Parts.Node(spot, "PartnerPivot", Vector3.Zero, new Vector3(0f, PivotYaw, 0f));
        var root = Parts.Node(pivot.Transform, "Partner", Vector3.Zero, new Vector3(0f, SeatedYaw, 0f));
        var body = Body(root.Transform);

        var anim = root.AddComponent<Animator>();
        anim.Controller = PartnerClips.Controller;
        var partner = root.AddComponent<MaleController>();
        // Hung on the torso so that it follows the body's movement.
        partner.menuGO = Menu(body.Torso);
        // Hung on the spot, so the heart neither turns with him nor sinks when his hips drop.
        partner.heartContainerGO = HeartContainer(spot);
        // This is a template to be copied for each little heart, unlike the menu and the heart
        // container, which are already in the scene.
        partner.littleHeartContainerGO = LittleHeartTemplate;
        partner.inLoveFXGO = ReactionEffects.InLove;
        partner.disgustedFXGO = ReactionEffects.Disgusted;
        return partner;
    }

    /// <summary>
    /// Carries just the torso because that is the one joint Build still needs, to attach the menu.
    /// </summary>
    private sealed record BodyNodes(Transform Torso);

    /// <summary>
    /// Joints are bare nodes and sizes are set on the shapes hanging from them. That keeps the
    /// uneven scales of the shapes from stretching the limbs further down. Legs and torso hang from
    /// the hips, arms and head from the torso, so moving the hips carries everything.
    /// </summary>
    private static BodyNodes Body(Transform root)
    {
        var hips = Parts.Node(root, PartnerClips.Hips, new Vector3(0f, HipHeight, 0f));
        Parts.Part(hips.Transform, "Pelvis", MeshShape.Sphere, Trousers, Vector3.Zero, new Vector3(0.4f, 0.24f, 0.28f));
        // The sign sx mirrors the left and right sides: -1 puts a leg at x -0.11, 1 at 0.11.
        foreach (var (leg, shin, sx) in new[] { (PartnerClips.LegL, PartnerClips.ShinL, -1f), (PartnerClips.LegR, PartnerClips.ShinR, 1f) })
        {
            var thigh = Parts.Node(hips.Transform, leg, new Vector3(sx * 0.11f, -0.04f, 0f));
            // Centred half its length below the joint, so it spans 0 to -0.42 and swings from its
            // upper end. The knee node sits at the lower end for the same reason.
            Parts.Part(thigh.Transform, "Thigh", MeshShape.Cylinder, Trousers, new Vector3(0f, -ThighLength / 2f, 0f), new Vector3(0.16f, ThighLength, 0.16f));
            var knee = Parts.Node(thigh.Transform, shin, new Vector3(0f, -ThighLength, 0f));
            Parts.Part(knee.Transform, "Shin", MeshShape.Cylinder, Trousers, new Vector3(0f, -ShinLength / 2f, 0f), new Vector3(0.14f, ShinLength, 0.14f));
            Parts.Part(knee.Transform, "Shoe", MeshShape.Sphere, Shoe, new Vector3(0f, -ShinLength, 0.06f), new Vector3(0.15f, 0.1f, 0.26f));
        }

        var torso = Parts.Node(hips.Transform, PartnerClips.Torso, new Vector3(0f, 0.06f, 0f));
        Parts.Part(torso.Transform, "Chest", MeshShape.Sphere, Shirt, new Vector3(0f, 0.26f, 0f), new Vector3(0.5f, 0.6f, 0.36f));
        Parts.Part(torso.Transform, "Collar", MeshShape.Cone, CarShapes.Chrome, new Vector3(0f, 0.52f, 0.1f), new Vector3(0.16f, 0.12f, 0.06f), new Vector3(180f, 0f, 0f));
        foreach (var (arm, sx) in new[] { (PartnerClips.ArmL, -1f), (PartnerClips.ArmR, 1f) })
        {
            // The sleeve runs from 0.01 to -0.35 and the hand from -0.32 to -0.44 below the
            // shoulder, so they overlap and no gap shows at the wrist.
            var shoulder = Parts.Node(torso.Transform, arm, new Vector3(sx * ShoulderX, ShoulderY, 0f));
            Parts.Part(shoulder.Transform, "Sleeve", MeshShape.Cylinder, Shirt, new Vector3(0f, -0.17f, 0f), new Vector3(0.12f, 0.36f, 0.12f));
            Parts.Part(shoulder.Transform, "Hand", MeshShape.Sphere, Skin, new Vector3(0f, -0.38f, 0f), new Vector3(0.12f));
        }

        // The joint is at the neck and the skull's centre 0.16 above it, so nods and tilts pivot
        // from below the head.
        var head = Parts.Node(torso.Transform, PartnerClips.Head, new Vector3(0f, HeadY, 0f));
        Parts.Part(head.Transform, "Skull", MeshShape.Sphere, Skin, new Vector3(0f, 0.16f, 0f), new Vector3(0.46f, 0.44f, 0.44f));
        Parts.Part(head.Transform, "Hair", MeshShape.HemiSphere, Hair, new Vector3(0f, 0.2f, -0.02f), new Vector3(0.49f, 0.36f, 0.49f));
        Parts.Part(head.Transform, "Quiff", MeshShape.Sphere, Hair, new Vector3(0.04f, 0.36f, 0.14f), new Vector3(0.26f, 0.12f, 0.18f));
        // Both faces are always built, in the same place. Each clip shrinks the one it does not
        // want to almost nothing: Disgusted hides the happy face, the other three the sad one. A
        // new clip has to hide one too, or both will show.
        HappyFace(head.Transform);
        SadFace(head.Transform);
        return new BodyNodes(torso.Transform);
    }

    // On the front of the head (+z), where he looks.
    private static void HappyFace(Transform head)
    {
        // The skull has a depth radius of 0.22, so z 0.21 places the features right at its
        // surface.
        var face = Parts.Node(head, PartnerClips.FaceHappy, new Vector3(0f, 0.16f, 0.21f));
        // Opposite tilts raise the inner ends of the two bars, which makes the eyes smiling
        // arches.
        Parts.Part(face.Transform, "EyeL", MeshShape.Cube, CarShapes.Ink, new Vector3(-0.09f, 0.04f, 0f), new Vector3(0.08f, 0.025f, 0.02f), new Vector3(0f, 0f, 20f));
        Parts.Part(face.Transform, "EyeR", MeshShape.Cube, CarShapes.Ink, new Vector3(0.09f, 0.04f, 0f), new Vector3(0.08f, 0.025f, 0.02f), new Vector3(0f, 0f, -20f));
        Parts.Part(face.Transform, "Smile", MeshShape.Sphere, CarShapes.Mouth, new Vector3(0f, -0.08f, 0f), new Vector3(0.13f, 0.07f, 0.03f));
        Parts.Part(face.Transform, "BlushL", MeshShape.Cube, CarShapes.Blush, new Vector3(-0.15f, -0.04f, -0.01f), new Vector3(0.07f, 0.035f, 0.02f));
        Parts.Part(face.Transform, "BlushR", MeshShape.Cube, CarShapes.Blush, new Vector3(0.15f, -0.04f, -0.01f), new Vector3(0.07f, 0.035f, 0.02f));
    }

    private static void SadFace(Transform head)
    {
        var face = Parts.Node(head, PartnerClips.FaceSad, new Vector3(0f, 0.16f, 0.21f));
        // The tilts are reversed from the happy eyes: the inner ends drop, which gives a frown.
        Parts.Part(face.Transform, "BrowL", MeshShape.Cube, CarShapes.Ink, new Vector3(-0.09f, 0.09f, 0f), new Vector3(0.09f, 0.02f, 0.02f), new Vector3(0f, 0f, -18f));
        Parts.Part(face.Transform, "BrowR", MeshShape.Cube, CarShapes.Ink, new Vector3(0.09f, 0.09f, 0f), new Vector3(0.09f, 0.02f, 0.02f), new Vector3(0f, 0f, 18f));
        Parts.Part(face.Transform, "EyeL", MeshShape.Cube, CarShapes.Ink, new Vector3(-0.09f, 0.03f, 0f), new Vector3(0.045f, 0.05f, 0.02f));
        Parts.Part(face.Transform, "EyeR", MeshShape.Cube, CarShapes.Ink, new Vector3(0.09f, 0.03f, 0f), new Vector3(0.045f, 0.05f, 0.02f));
        // A wavy grimace: the tongue-out "yuck".
        Parts.Part(face.Transform, "Grimace", MeshShape.Cube, CarShapes.Ink, new Vector3(0f, -0.085f, 0f), new Vector3(0.14f, 0.025f, 0.02f), new Vector3(0f, 0f, 8f));
        Parts.Part(face.Transform, "Tongue", MeshShape.Sphere, CarShapes.Mouth, new Vector3(0.03f, -0.11f, 0f), new Vector3(0.06f, 0.05f, 0.03f));
    }

    /// <summary>An open menu held up in front of him, on his torso so it moves as he reads.</summary>
    private static GameObject Menu(Transform torso)
    {
        var menu = Parts.Node(torso, "Menu", new Vector3(0f, 0.38f, 0.42f), new Vector3(-12f, 0f, 0f));
        // The mirrored yaw of 18 degrees brings both outer edges towards him, like an open
        // booklet. The pages sit at z -0.015, on his side of the covers.
        foreach (float sx in new[] { -1f, 1f })
        {
            Parts.Part(menu.Transform, "Cover", MeshShape.Cube, MenuCover, new Vector3(sx * 0.14f, 0f, 0f), new Vector3(0.28f, 0.38f, 0.02f), new Vector3(0f, sx * 18f, 0f));
            Parts.Part(menu.Transform, "Page", MeshShape.Cube, MenuPage, new Vector3(sx * 0.14f, 0f, -0.015f), new Vector3(0.24f, 0.33f, 0.01f), new Vector3(0f, sx * 18f, 0f));
        }
        return menu;
    }

    private static GameObject HeartContainer(Transform spot)
    {
        var container = Parts.Node(spot, "HeartContainer", HeartAbove);
        // Zero scale keeps the heart out of sight until the container is scaled up.
        container.Transform.LocalScale = Vector3.Zero;
        // The body is what the bonus cubes touch and bump; the container keeps its own scale tween.
        var body = Parts.Heart(BigHeart, BigHeartSize);
        body.Name = "HeartBody";
        // keepWorld must be false: the parent's scale is already zero, and no local scale could
        // preserve the body's world size under it.
        body.Transform.SetParent(container.Transform, keepWorld: false);
        var touch = body.AddComponent<BoxCollider>();
        touch.IsTrigger = true;
        // With a size of 3.4 the box is 3.06 wide, 2.72 high and 1.36 deep: a little narrower and
        // lower than the drawn heart, but deeper than its lobes, which are 1.02.
        touch.Size = new Vector3(BigHeartSize * 0.9f, BigHeartSize * 0.8f, BigHeartSize * 0.4f);
        return container;
    }

    private static void Table(Transform spot)
    {
        // Heights are stacked from the ground: the leg ends at 0.74 in the middle of the top, the
        // vase starts at 0.76 just inside it, and stem and rose overlap what is below them so that
        // nothing floats.
        var table = Parts.Node(spot, "Table", TableAt);
        Parts.Part(table.Transform, "Top", MeshShape.Cylinder, Cloth, new Vector3(0f, 0.74f, 0f), new Vector3(0.9f, 0.05f, 0.9f));
        Parts.Part(table.Transform, "Leg", MeshShape.Cylinder, Wood, new Vector3(0f, 0.37f, 0f), new Vector3(0.09f, 0.74f, 0.09f));
        Parts.Part(table.Transform, "Foot", MeshShape.Cylinder, Wood, new Vector3(0f, 0.02f, 0f), new Vector3(0.45f, 0.04f, 0.45f));
        Parts.Part(table.Transform, "Vase", MeshShape.Cylinder, CarShapes.Chrome, new Vector3(0.12f, 0.84f, 0.1f), new Vector3(0.08f, 0.16f, 0.08f));
        Parts.Part(table.Transform, "Stem", MeshShape.Cylinder, Stem, new Vector3(0.12f, 0.98f, 0.1f), new Vector3(0.02f, 0.2f, 0.02f));
        Parts.Part(table.Transform, "Rose", MeshShape.Sphere, Rose, new Vector3(0.12f, 1.09f, 0.1f), new Vector3(0.1f));
    }

    private static void Chair(Transform spot)
    {
        var chair = Parts.Node(spot, "Chair", ChairAt);
        // The seat is 0.06 thick around 0.45, so its top is at 0.48, where the seated hips come to
        // rest, and its underside at 0.42, where the legs end.
        Parts.Part(chair.Transform, "Seat", MeshShape.Cube, Wood, new Vector3(0f, 0.45f, 0f), new Vector3(0.46f, 0.06f, 0.46f));
        // Stands at negative x, behind him, since he faces the table along +x.
        Parts.Part(chair.Transform, "Back", MeshShape.Cube, Wood, new Vector3(-0.22f, 0.78f, 0f), new Vector3(0.05f, 0.6f, 0.44f));
        foreach (var (x, z) in new[] { (-0.19f, -0.19f), (-0.19f, 0.19f), (0.19f, -0.19f), (0.19f, 0.19f) })
            Parts.Part(chair.Transform, "Leg", MeshShape.Cylinder, Wood, new Vector3(x, 0.21f, z), new Vector3(0.04f, 0.42f, 0.04f));
    }
}
