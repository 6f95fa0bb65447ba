/*
 * Keeps elements in a cyclic order whose start can move while the elements stay put. The field
 * first is the slot of element 0, and indexed access goes through Slot, which wraps at N rather
 * than at the capacity. LoopPos and LoopNeg only move first, while AddLast opens a slot there and
 * then turns the ring past it.
 */
using System.Text;

namespace RukFramework;

/// <summary>A ring that can be turned either way, kept in the first <see cref="Count"/> slots of its storage.</summary>
public class VernierArray<T>
{
    private const int DefaultCapacity = 10;
    private const int SmallestCapacity = 2;

    private T[] data;
    private int first;
    private int N;

    public VernierArray() : this(DefaultCapacity)
    {
    }

    /// <summary>
    /// Zero becomes 2 because AddLast grows by doubling, which would leave 0 at 0.
    /// </summary>
    public VernierArray(int capacity) => data = new T[capacity == 0 ? SmallestCapacity : capacity];

    public int Count => N;

    public int Capacity => data.Length;

    public bool IsEmpty => N == 0;

    public virtual T this[int index]
    {
        get => data[Slot(index)];
        set => data[Slot(index)] = value;
    }

    public T GetFirst() => IsEmpty ? throw new InvalidOperationException("数组为空") : this[0];

    public T GetLast() => IsEmpty ? throw new InvalidOperationException("数组为空") : this[N - 1];

    /// <summary>Turns the ring so that the last element comes first.</summary>
    public virtual void LoopPos()
    {
        if (!IsEmpty)
        {
            // Adding N before taking 1 keeps the remainder from going negative: with N = 3, first
            // goes from 0 to 2.
            first = (first + N - 1) % N;
        }
    }

    /// <summary>Turns the ring so that the first element goes last.</summary>
    public virtual void LoopNeg()
    {
        if (!IsEmpty)
        {
            first = (first + 1) % N;
        }
    }

    public virtual void AddLast(T e)
    {
        if (N == Capacity)
        {
            ResetCapacity(2 * N);
        }

        // With slots c, a, b and first = 1, adding d gives c, d, a, b. N must grow before LoopNeg,
        // which then moves first to 2, so the ring reads a, b, c, d.
        Array.Copy(data, first, data, first + 1, N - first);
        data[first] = e;
        N++;
        LoopNeg();
    }

    public virtual void Clear()
    {
        Array.Clear(data);
        (first, N) = (0, 0);
    }

    public override string ToString()
    {
        var text = new StringBuilder(string.Format("{0}:  Count = {1}   capacity = {2} \n[", GetType().Name, Count, Capacity));
        for (var index = 0; index < N; index++)
        {
            Run.Log.Info(Slot(index).ToString());
            text.Append(index == 0 ? "" : ",").Append(this[index]);
        }

        return text.Append(']').ToString();
    }

    protected virtual void ResetCapacity(int newCapacity)
    {
        var grown = new T[newCapacity];
        // Elements keep their slots, so first stays valid; a capacity below N makes the copy
        // throw.
        Array.Copy(data, grown, N);
        data = grown;
    }

    private int Slot(int index) =>
        index >= 0 && index < N ? (first + index) % N : throw new ArgumentException("数组索引越界", nameof(index));
}
