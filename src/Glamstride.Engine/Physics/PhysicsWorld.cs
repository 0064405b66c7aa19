using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Engine.Physics;

/// <summary>
/// Colliders and bodies of one world: moves non-kinematic bodies, finds trigger contacts once per
/// frame and answers ray casts. Called by <see cref="World"/>; components reach it through
/// <see cref="World.Physics"/>.
/// </summary>
public sealed class PhysicsWorld
{
    // Colliders enabled on active objects, in the order they were registered: the order contacts are found in.
    private readonly List<Collider> enabledColliders = new();
    private readonly List<RigidBody> bodies = new();
    // This frame's live colliders with their bounds, gathered once so the pair test reads plain
    // fields; each names its collider by its place in the enabled list, which stays put meanwhile.
    private LiveCollider[] live = new LiveCollider[64];
    private int liveCount;
    private readonly List<int> withBody = new();
    private Dictionary<long, ContactPair> current = new();
    private Dictionary<long, ContactPair> previous = new();
    private readonly List<ContactPair> dispatch = new();
    private readonly World world;
    private int nextId = 1;

    private readonly record struct ContactPair(Collider A, Collider B, bool Entered);
    private struct LiveCollider
    {
        public int Index;
        public Vector3 Min, Max;
        public bool IsTrigger;
    }

    internal PhysicsWorld(World world) => this.world = world;

    internal void Register(Collider c) => c.PhysicsId = nextId++;

    internal void Enable(Collider c)
    {
        int at = FindEnabled(c);
        if (at < 0) enabledColliders.Insert(~at, c);
    }

    internal void Disable(Collider c)
    {
        int at = FindEnabled(c);
        if (at >= 0) enabledColliders.RemoveAt(at);
    }

    // Ids only grow, so the enabled list stays sorted by id and a binary search finds a collider's place.
    private int FindEnabled(Collider c)
    {
        int lo = 0, hi = enabledColliders.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int id = enabledColliders[mid].PhysicsId;
            if (id == c.PhysicsId) return mid;
            if (id < c.PhysicsId) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    internal void AddBody(RigidBody b) => bodies.Add(b);
    internal void RemoveBody(RigidBody b) => bodies.Remove(b);

    internal void Integrate(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].IsActiveAndEnabled) bodies[i].Integrate(dt);
    }

    /// <summary>
    /// Finds this frame's contacts and reports starts and ends, each once. A contact whose
    /// collider was disabled, deactivated or destroyed ends silently.
    /// </summary>
    internal void FindContacts()
    {
        liveCount = 0;
        withBody.Clear();
        for (int i = 0; i < enabledColliders.Count; i++)
        {
            var c = enabledColliders[i];
            if (!c.IsActiveAndEnabled) continue;
            if (liveCount == live.Length) Array.Resize(ref live, live.Length * 2);
            ref var entry = ref live[liveCount];
            entry.Index = i;
            entry.IsTrigger = c.IsTrigger;
            c.CachedBounds(out entry.Min, out entry.Max);
            if (c.AttachedRigidBody is { IsActiveAndEnabled: true }) withBody.Add(liveCount);
            liveCount++;
        }

        (previous, current) = (current, previous);
        current.Clear();
        var all = live.AsSpan(0, liveCount);
        foreach (int ai in withBody)
        {
            ref var a = ref all[ai];
            for (int bi = 0; bi < all.Length; bi++)
            {
                ref var b = ref all[bi];
                // Bounds first, along the track first: nearly every pair is far apart.
                if (a.Max.Z < b.Min.Z || b.Max.Z < a.Min.Z || a.Max.X < b.Min.X || b.Max.X < a.Min.X
                    || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y) continue;
                if (bi == ai || (!a.IsTrigger && !b.IsTrigger)) continue;
                Meet(enabledColliders[a.Index], enabledColliders[b.Index]);
            }
        }

        // Collect first, then call: a handler may destroy, move or switch off anything.
        dispatch.Clear();
        foreach (var pair in current.Values)
            if (pair.Entered) dispatch.Add(pair);
        foreach (var (key, pair) in previous)
            if (!current.ContainsKey(key) && pair.A.IsActiveAndEnabled && pair.B.IsActiveAndEnabled)
                dispatch.Add(pair with { Entered = false });

        foreach (var pair in dispatch)
        {
            Report(pair.A, pair.B, pair.Entered);
            Report(pair.B, pair.A, pair.Entered);
        }
    }

    private void Meet(Collider a, Collider b)
    {
        if (b.AttachedRigidBody == a.AttachedRigidBody || !Overlap.Test(a, b)) return;
        var (first, second) = a.PhysicsId < b.PhysicsId ? (a, b) : (b, a);
        long key = ((long)first.PhysicsId << 32) | (uint)second.PhysicsId;
        current.TryAdd(key, new ContactPair(first, second, !previous.ContainsKey(key)));
    }

    // Both the collider's object and, when the body sits above it, the body's object hear of it.
    private void Report(Collider self, Collider other, bool entered)
    {
        world.SendContact(self.GameObject, other, entered);
        var bodyObject = self.AttachedRigidBody?.GameObject;
        if (bodyObject is not null && bodyObject != self.GameObject)
            world.SendContact(bodyObject, other, entered);
    }

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/> on the layers of the mask.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, bool hitTriggers = false)
    {
        hit = default;
        if (ray.Direction.LengthSquared() < 1e-12f) return false;
        ray = ray with { Direction = Vector3.Normalize(ray.Direction) };
        float best = maxDistance;
        bool found = false;
        foreach (var c in enabledColliders)
        {
            // The trigger flag sits on the collider itself: most are passed without reaching their object.
            if ((c.IsTrigger && !hitTriggers) || !c.IsActiveAndEnabled) continue;
            if ((layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            c.CachedBounds(out var min, out var max);
            if (!RayHitsBox(ray, min, max, best)) continue;
            if (!c.IntersectRay(ray, best, out var d, out var n) || d > best) continue;
            if (found && d == best) continue;
            best = d;
            found = true;
            hit = new RaycastHit { Collider = c, Distance = d, Normal = n, Point = ray.GetPoint(d) };
        }
        return found;
    }

    // The cheap test first: most colliders are nowhere near the ray.
    private static bool RayHitsBox(in Ray ray, Vector3 min, Vector3 max, float range)
    {
        float tMin = 0f, tMax = range;
        for (int i = 0; i < 3; i++)
        {
            float o = i == 0 ? ray.Origin.X : i == 1 ? ray.Origin.Y : ray.Origin.Z;
            float d = i == 0 ? ray.Direction.X : i == 1 ? ray.Direction.Y : ray.Direction.Z;
            float lo = i == 0 ? min.X : i == 1 ? min.Y : min.Z;
            float hi = i == 0 ? max.X : i == 1 ? max.Y : max.Z;
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        return true;
    }

    internal void Clear()
    {
        current.Clear();
        previous.Clear();
    }
}
