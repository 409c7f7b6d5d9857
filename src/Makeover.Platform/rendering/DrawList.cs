using System.Drawing;
using System.Numerics;
using System.Runtime.InteropServices;
using Makeover.Platform.Engine;

namespace Makeover.Platform.Rendering;

/// <summary>
/// Collects what a camera sees, back to front: by sorting layer, then sorting order, then the order in
/// which the objects were created (later on top). Particles sort with their system's layer and order.
/// Screen canvases follow the world, mapped into world coordinates for the main camera, so hosts draw
/// one list.
/// </summary>
public static class DrawList
{
    /// <summary>
    /// Where an item goes in the list, and where it was found (small, so sorting moves little). Layer and
    /// order share one key, each with its sign bit flipped so that the unsigned key sorts as the pair does;
    /// the sort compares entries through <see cref="CompareTo"/>, compiled in rather than called through a delegate.
    /// </summary>
    private readonly record struct Entry(ulong LayerOrder, long Sequence, int Sub, int Found) : IComparable<Entry>
    {
        public Entry(int layer, int order, long sequence, int sub, int found)
            : this((ulong)(uint)(layer ^ int.MinValue) << 32 | (uint)(order ^ int.MinValue), sequence, sub, found) { }

        public int CompareTo(Entry other)
        {
            int k = LayerOrder.CompareTo(other.LayerOrder);
            if (k == 0) k = Sequence.CompareTo(other.Sequence);
            if (k == 0) k = Sub.CompareTo(other.Sub);
            if (k == 0) k = Found.CompareTo(other.Found);
            return k;
        }
    }

    // Reused from frame to frame so that drawing a scene allocates nothing.
    [ThreadStatic] private static List<Entry>? _entries;
    [ThreadStatic] private static List<DrawItem>? _found;
    [ThreadStatic] private static List<DrawItem>? _items;
    [ThreadStatic] private static List<Ui.Canvas>? _canvases;
    [ThreadStatic] private static List<Entry>? _sorting;
    [ThreadStatic] private static List<int>? _order;

    /// <summary>What the engine shows now, back to front. The list is this thread's own and is refilled by its next call.</summary>
    public static List<DrawItem> Collect(SceneEngine engine)
    {
        var all = engine.Lifecycle.AllList;
        MakeRoom(all.Count);
        var entries = _entries!;
        var found = _found!;
        entries.Clear();
        found.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            // Whether a component is live is asked last: that walks up its object's parents.
            var c = all[i];
            switch (c)
            {
                case SpriteRenderer { Sprite: { } sprite } r when r.Color.A > 0 && c.IsActiveAndEnabled:
                    var scale = Matrix3x2.CreateScale(sprite.Width * (r.FlipX ? -1 : 1), sprite.Height);
                    entries.Add(new Entry(r.SortingLayer, r.SortingOrder, c.Owner.CreationIndex, 0, found.Count));
                    found.Add(new DrawItem(sprite, null, scale * c.Owner.LocalToWorld, r.Color, r.Visible, r.FlipX));
                    break;
                case TextLabel t when t.Text.Length > 0 && t.Color.A > 0 && c.IsActiveAndEnabled:
                    entries.Add(new Entry(t.SortingLayer, t.SortingOrder, c.Owner.CreationIndex, 0, found.Count));
                    found.Add(new DrawItem(null, t, c.Owner.LocalToWorld, t.Color, new RectangleF(0, 0, 1, 1), false));
                    break;
                case Particles.ParticleSystem p when c.IsActiveAndEnabled:
                    for (int k = 0; k < p.LiveCount; k++)
                    {
                        entries.Add(new Entry(p.SortingLayer, p.SortingOrder, c.Owner.CreationIndex, k + 1, found.Count));
                        found.Add(p.DrawItem(k));
                    }
                    break;
            }
        }
        var order = _order!;
        if (!StillInOrder(entries, order)) Sort(entries, order);
        var items = _items!;
        CollectionsMarshal.SetCount(items, order.Count);
        var from = CollectionsMarshal.AsSpan(found);
        var to = CollectionsMarshal.AsSpan(items);
        var back = CollectionsMarshal.AsSpan(order);
        for (int i = 0; i < back.Length; i++) to[i] = from[back[i]];
        if (engine.MainCamera is { } camera)
        {
            var canvases = _canvases ??= new List<Ui.Canvas>();
            Ui.Canvas.InDrawOrder(engine, canvases);
            foreach (var canvas in canvases) canvas.AddDrawItems(camera, items);
        }
        return items;
    }

    // Every component but a particle system draws at most one item: with room for one item per component,
    // the lists grow (and allocate) when components are added, not later, when something first shows or
    // the order first changes.
    private static void MakeRoom(int components)
    {
        (_entries ??= new List<Entry>()).EnsureCapacity(components);
        (_found ??= new List<DrawItem>()).EnsureCapacity(components);
        (_sorting ??= new List<Entry>()).EnsureCapacity(components);
        (_order ??= new List<int>()).EnsureCapacity(components);
        (_items ??= new List<DrawItem>()).EnsureCapacity(components);
    }

    // Most frames draw the same things in the same order as the frame before: when the last frame's order,
    // read as places in this frame's entries, still runs strictly back to front, it is this frame's order
    // too (no two entries compare equal), and the sort is left out.
    private static bool StillInOrder(List<Entry> entries, List<int> order)
    {
        if (order.Count != entries.Count) return false;
        var e = CollectionsMarshal.AsSpan(entries);
        var o = CollectionsMarshal.AsSpan(order);
        for (int i = 1; i < o.Length; i++)
            if (e[o[i - 1]].CompareTo(e[o[i]]) >= 0) return false;
        return true;
    }

    private static void Sort(List<Entry> entries, List<int> order)
    {
        var sorting = _sorting!;
        sorting.Clear();
        sorting.AddRange(entries);
        sorting.Sort();
        order.Clear();
        foreach (var entry in sorting) order.Add(entry.Found);
    }
}
