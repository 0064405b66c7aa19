namespace Glamstride.Engine.Core;

/// <summary>
/// The components with one kind of per-frame work, in the order they joined, each with a flag
/// beside it that is up while the component is switched on. Most of a scene sits switched off
/// (closed screens, the car before its ride), so the frame's walk reads the flags, which lie
/// together, and reaches only the components that may run.
/// </summary>
internal sealed class PhaseList(bool lateUpdate)
{
    private readonly List<Component> items = new();
    private bool[] on = new bool[64];

    public int Count => items.Count;

    public Component this[int index] => items[index];

    /// <summary>False only when the component is certainly switched off; true still needs its own check.</summary>
    public bool MayRun(int index) => on[index];

    public void Add(Component c)
    {
        if (items.Count == on.Length) Array.Resize(ref on, on.Length * 2);
        SlotOf(c) = items.Count;
        on[items.Count] = c.EnableNotified;
        items.Add(c);
    }

    /// <summary>The component was switched on or off.</summary>
    public void Switched(Component c)
    {
        int slot = SlotOf(c);
        if (slot >= 0) on[slot] = c.EnableNotified;
    }

    public void RemoveDestroyed()
    {
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (c.Destroyed)
            {
                SlotOf(c) = -1;
                continue;
            }
            items[kept] = c;
            SlotOf(c) = kept;
            on[kept] = c.EnableNotified;
            kept++;
        }
        items.RemoveRange(kept, items.Count - kept);
        Array.Clear(on, kept, on.Length - kept);
    }

    private ref int SlotOf(Component c) => ref lateUpdate ? ref c.LateUpdateSlot : ref c.UpdateSlot;
}
