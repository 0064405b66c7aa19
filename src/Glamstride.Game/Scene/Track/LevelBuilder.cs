using System.Globalization;
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Scene.Track;

/// <summary>
/// Turns a level template into a prefab: the track, one tagged object with a trigger box per
/// level object, the props and the car's spot. The game scene builds one prefab per template;
/// behaviour is attached afterwards through <see cref="Hooks"/>, one action per tag, called on
/// every object of that tag as it is built.
/// </summary>
public sealed class LevelBuilder
{
    public const string TrackNode = "Track", ObjectsNode = "Objects", PropsNode = "Props", TracksideNode = "Trackside", CarSpotNode = "CarSpot", PartnerSpotNode = "PartnerSpot";
    public const string Point1Node = "point1", Point2Node = "point2";

    private readonly LevelMaterials materials = new();

    /// <summary>By tag: what to attach to each object of that tag (its components and their fields).</summary>
    public Dictionary<string, Action<GameObject, LevelObject>> Hooks { get; } = new(StringComparer.Ordinal);

    /// <summary>Called with the car's spot node of levels that have one, where the car is parked.</summary>
    public Action<GameObject, LevelTemplate>? CarSpotHook { get; set; }

    /// <summary>Called with the partner's spot node of levels that have one, where he sits.</summary>
    public Action<GameObject, LevelTemplate>? PartnerSpotHook { get; set; }

    /// <summary>Adds an action for a tag, after any already there.</summary>
    public LevelBuilder On(string tag, Action<GameObject, LevelObject> attach)
    {
        Hooks[tag] = Hooks.TryGetValue(tag, out var before) ? before + attach : attach;
        return this;
    }

    public Prefab Build(LevelTemplate template) => new($"Level {template.Name}", () => BuildTree(template));

    /// <summary>A fresh object tree of the template, not yet in a world.</summary>
    public GameObject BuildTree(LevelTemplate template)
    {
        var root = new GameObject($"Level {template.Name}");

        var track = LevelShapes.Node(root.Transform, TrackNode, Vector3.Zero);
        foreach (var piece in template.Pieces)
            TrackVisuals.Piece(track.Transform, piece, materials);
        TracksideProps.Place(LevelShapes.Node(root.Transform, TracksideNode, Vector3.Zero).Transform, template.Pieces, materials);

        // Objects sit directly under a node at the level's origin, so their local x is their
        // place across the track (the umbrella ramp hands it to the runner).
        var objects = LevelShapes.Node(root.Transform, ObjectsNode, Vector3.Zero);
        foreach (var o in template.Objects)
            BuildObject(objects.Transform, o);

        var props = LevelShapes.Node(root.Transform, PropsNode, Vector3.Zero);
        foreach (var prop in template.Props)
            PropVisuals.Prop(props.Transform, prop, materials);

        if (template.CarSpot is { } car)
        {
            var spot = LevelShapes.Node(root.Transform, CarSpotNode, car);
            CarSpotHook?.Invoke(spot, template);
        }
        if (template.PartnerSpot is { } partner)
        {
            var spot = LevelShapes.Node(root.Transform, PartnerSpotNode, partner);
            PartnerSpotHook?.Invoke(spot, template);
        }
        return root;
    }

    private void BuildObject(Transform parent, LevelObject o)
    {
        var go = LevelShapes.Node(parent, NameOf(o), o.Position);
        go.Tag = o.Tag;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = o.SizeOrDefault;

        ObjectVisuals.Draw(go.Transform, o, materials);

        // The detour points are nodes of the zone, placed where the template puts them.
        if (o.Point1 is { } p1) LevelShapes.Node(go.Transform, Point1Node, p1 - o.Position);
        if (o.Point2 is { } p2) LevelShapes.Node(go.Transform, Point2Node, p2 - o.Position);

        if (Hooks.TryGetValue(o.Tag, out var attach)) attach(go, o);
    }

    // The car reads a marker's multiplier from its name; a number that is not whole keeps its
    // fraction, so the car ignores it rather than paying a rounded multiplier.
    private static string NameOf(LevelObject o)
    {
        if (o.Tag != LevelTags.Multiplier || o.Marker is not { } m) return o.Tag;
        return m == Math.Floor(m) && Math.Abs(m) < int.MaxValue
            ? ((long)m).ToString(CultureInfo.InvariantCulture)
            : m.ToString(CultureInfo.InvariantCulture);
    }
}
