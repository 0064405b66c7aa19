namespace Glamstride.Engine.Core;

// Copies of reused templates: a finished copy is set aside, inactive, and spawned again in place
// of a new build, so effects spawned during play make no new objects once each has been seen.
public sealed partial class World
{
    private readonly Dictionary<Prefab, Pool> setAside = new();
    private bool keepCopiesReady;

    private sealed class Pool
    {
        public readonly Stack<ReusedCopy> Ready = new();
        public int Built;
    }
    private readonly Stack<List<GameObject>> spareObjectLists = new();

    /// <summary>Copies of <paramref name="prefab"/> set aside and ready to spawn again.</summary>
    public int SetAsideCount(Prefab prefab) => setAside.TryGetValue(prefab, out var pool) ? pool.Ready.Count : 0;

    private ReusedCopy? TakeSetAside(Prefab prefab)
    {
        if (!prefab.Reused || !setAside.TryGetValue(prefab, out var pool)) return null;
        while (pool.Ready.Count > 0)
        {
            var copy = pool.Ready.Pop();
            if (copy.Root.IsDestroyed) continue;
            MarkSetAside(copy, false);
            copy.Root.PersistentRoot = false;
            copy.Restore();
            return copy;
        }
        return null;
    }

    private GameObject AddBuilt(Prefab prefab, GameObject root)
    {
        if (root.World is null) Add(root);
        if (prefab.Reused)
        {
            root.Copy = new ReusedCopy(prefab, root);
            PoolOf(prefab).Built++;
        }
        return root;
    }

    private Pool PoolOf(Prefab prefab)
    {
        if (!setAside.TryGetValue(prefab, out var pool)) setAside[prefab] = pool = new Pool();
        return pool;
    }

    /// <summary>
    /// From this scene load on, every load ends by making the ready copies that reused templates
    /// ask for (<see cref="Prefab.ReadyCopies"/>): for a game whose scenes spawn them during play.
    /// </summary>
    public void KeepReusedCopiesReady() => keepCopiesReady = true;

    // Built inactive, so their components wake but neither enable nor start until spawned.
    private void PrepareReusedTemplates()
    {
        if (!keepCopiesReady) return;
        foreach (var prefab in Prefab.ToPrepare())
        {
            if (!prefab.Reused) continue;
            var pool = PoolOf(prefab);
            while (pool.Built < prefab.ReadyCopies)
            {
                var root = prefab.Build();
                root.SetActive(false);
                SetCopyAside(AddBuilt(prefab, root).Copy!);
            }
        }
    }

    private static GameObject Respawn(GameObject root)
    {
        root.SetActive(true);
        return root;
    }

    // The end of an object: a whole copy of a reused template is set aside, anything else destroyed.
    private void Finish(GameObject root)
    {
        if (root.Copy is { } copy && !closing && IsWhole(copy)) SetCopyAside(copy);
        else
        {
            if (root.Copy is { } broken) PoolOf(broken.Prefab).Built--;
            DestroyTree(root);
        }
    }

    private static bool IsWhole(ReusedCopy copy)
    {
        foreach (var t in copy.Nodes)
            if (t.GameObject.IsDestroyed || t.GameObject.DestroyRequested && t.GameObject != copy.Root) return false;
        return true;
    }

    private void SetCopyAside(ReusedCopy copy)
    {
        var root = copy.Root;
        foreach (var t in copy.Nodes)
        {
            Scheduler.CancelObject(t.GameObject);
            Routines.StopObject(t.GameObject);
            Tweens.CancelObject(t.GameObject);
        }
        root.SetActive(false);
        root.Transform.DetachFromParent();
        root.DestroyRequested = false;
        MarkSetAside(copy, true);
        // Kept through scene loads, like the template it belongs to.
        root.PersistentRoot = true;
        PoolOf(copy.Prefab).Ready.Push(copy);
    }

    // Every object of a copy set aside is out of the game: not found by searches, not there for holders.
    private static void MarkSetAside(ReusedCopy copy, bool value)
    {
        foreach (var t in copy.Nodes) t.GameObject.SetAside = value;
    }

    private List<GameObject> RentObjectList() => spareObjectLists.Count > 0 ? spareObjectLists.Pop() : new List<GameObject>();

    private void ReturnObjectList(List<GameObject> list)
    {
        list.Clear();
        spareObjectLists.Push(list);
    }
}
