/*
 * Keeps members in a list of slots in joining order, with a dictionary from each member to its
 * slot. Removal only empties the slot, so the indices that walks rely on stay put. Gaps are closed
 * on a later Add, and only while no enumerator is open.
 */
namespace Skirmish.Engine;

/// <summary>
/// An ordered set that may change while it is walked, without allocating: a member that leaves is skipped, and one
/// that joins waits for the next walk.
/// </summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _slotOf.Count;

    public bool Contains(T member) => _slotOf.ContainsKey(member);

    public void Add(T member)
    {
        // With 2 members in 5 slots, 5 > 4 closes the gaps and the newcomer takes slot 2. This
        // must come before TryAdd, which records the slot count as the new index.
        if (_slots.Count > 2 * Count)
        {
            CloseGaps();
        }

        if (_slotOf.TryAdd(member, _slots.Count))
        {
            _slots.Add(member);
        }
    }

    public void Remove(T member)
    {
        if (_slotOf.Remove(member, out var slot))
        {
            _slots[slot] = null;
        }
    }

    public Enumerator GetEnumerator() => new(this);

    private void CloseGaps()
    {
        // Moving members under an open walk would make it skip some or run past the end.
        if (_walks > 0)
        {
            return;
        }

        _slots.RemoveAll(static member => member is null);
        for (var slot = 0; slot < _slots.Count; slot++)
        {
            _slotOf[_slots[slot]!] = slot;
        }
    }

    public struct Enumerator : IDisposable
    {
        private readonly Roster<T> _roster;
        private readonly int _end;
        private int _slot = -1;

        internal Enumerator(Roster<T> roster)
        {
            _roster = roster;
            // Fixed at the start, so members appended during the walk lie beyond it.
            _end = roster._slots.Count;
            roster._walks++;
        }

        public readonly T Current => _roster._slots[_slot]!;

        public bool MoveNext()
        {
            while (++_slot < _end)
            {
                if (_roster._slots[_slot] is not null)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>
        /// Must run exactly once per enumerator, as foreach does: a missed call would keep gaps
        /// from ever being closed.
        /// </summary>
        public readonly void Dispose() => _roster._walks--;
    }
}
