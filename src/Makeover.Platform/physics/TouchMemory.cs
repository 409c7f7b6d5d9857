namespace Makeover.Platform.Physics;

/// <summary>
/// Which collider pairs touched at the previous physics step: each collider that takes part in a step
/// holds a slot, and a square table indexed by two slots keeps the last step at which that pair
/// touched, so a step neither hashes pairs nor allocates. A collider that sits out a step (switched
/// off, its object hidden or destroyed) gives its slot back and its pairs are forgotten, so it begins
/// its contacts afresh when it comes back.
/// </summary>
internal sealed class TouchMemory
{
    private BoxCollider?[] _holders = new BoxCollider?[8];
    private readonly Stack<int> _freeSlots = new();
    private int _slotsUsed;

    // [lower slot * capacity + higher slot]: the number of the last step in which the pair touched, 0 for none.
    private long[] _lastTouch = new long[8 * 8];

    /// <summary>Gives a collider that takes part in this step a slot (the one it has, or a free one).</summary>
    public int Enter(BoxCollider collider, long step)
    {
        collider.ContactStep = step;
        if (collider.ContactSlot < 0)
        {
            int slot = _freeSlots.Count > 0 ? _freeSlots.Pop() : _slotsUsed++;
            if (slot >= _holders.Length) Grow();
            _holders[slot] = collider;
            collider.ContactSlot = slot;
        }
        return collider.ContactSlot;
    }

    /// <summary>Frees the slots of the colliders that did not enter this step, forgetting their pairs.</summary>
    public void ForgetAbsent(long step)
    {
        // A freed slot's stamps are left as they are: by the time another collider takes the slot (at the
        // next step at the earliest) they are at least two steps old, so they never read as touching.
        for (int slot = 0; slot < _slotsUsed; slot++)
        {
            var holder = _holders[slot];
            if (holder == null || holder.ContactStep == step) continue;
            holder.ContactSlot = -1;
            _holders[slot] = null;
            _freeSlots.Push(slot);
        }
    }

    /// <summary>Records that two entered colliders touch in this step; true when they did not touch in the step before.</summary>
    public bool Touch(int slotA, int slotB, long step)
    {
        int index = slotA < slotB ? slotA * _holders.Length + slotB : slotB * _holders.Length + slotA;
        long last = _lastTouch[index];
        _lastTouch[index] = step;
        return last == 0 || last != step - 1;
    }

    private void Grow()
    {
        int old = _holders.Length, capacity = old * 2;
        Array.Resize(ref _holders, capacity);
        var table = new long[capacity * capacity];
        for (int row = 0; row < old; row++) Array.Copy(_lastTouch, row * old, table, row * capacity, old);
        _lastTouch = table;
    }
}
