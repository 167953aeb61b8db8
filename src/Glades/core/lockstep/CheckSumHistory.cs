using System.Collections;

namespace Glades.Core;

/// <summary>
/// A player's checksum records indexed by game step, read and written like a list of records in
/// which a blanked step is empty. Only the filled records are stored, so a history that blanks its
/// old records stays small however long the match runs, while its indexes stay step numbers.
/// </summary>
public sealed class CheckSumHistory : IReadOnlyList<CheckSum?>
{
    /// <summary>The steps of the filled records, ascending, beside the records themselves.</summary>
    private readonly List<int> filledSteps = [];
    private readonly List<CheckSum> filled = [];

    /// <summary>The number of steps the history covers, blank ones included.</summary>
    public int Count { get; private set; }

    /// <summary>The number of records actually held.</summary>
    public int FilledCount => filled.Count;

    /// <summary>The record of a step, or empty when it was blanked; setting empty blanks it.</summary>
    public CheckSum? this[int index]
    {
        get
        {
            CheckIndex(index);
            var k = filledSteps.BinarySearch(index);
            return k >= 0 ? filled[k] : null;
        }

        set
        {
            CheckIndex(index);
            var k = filledSteps.BinarySearch(index);
            if (k >= 0)
            {
                if (value == null)
                {
                    filledSteps.RemoveAt(k);
                    filled.RemoveAt(k);
                }
                else
                {
                    filled[k] = value;
                }
            }
            else if (value != null)
            {
                filledSteps.Insert(~k, index);
                filled.Insert(~k, value);
            }
        }
    }

    /// <summary>Appends the record of the next step (empty for a blank one).</summary>
    public void Add(CheckSum? record)
    {
        if (record != null)
        {
            filledSteps.Add(Count);
            filled.Add(record);
        }

        Count++;
    }

    public void Clear()
    {
        filledSteps.Clear();
        filled.Clear();
        Count = 0;
    }

    /// <summary>Every step's record in step order, empty for the blanked ones.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<CheckSum?> IEnumerable<CheckSum?>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "no step " + index + " in a history of " + Count);
        }
    }

    /// <summary>Walks the steps with a cursor over the filled records.</summary>
    public struct Enumerator : IEnumerator<CheckSum?>
    {
        private readonly CheckSumHistory history;
        private int step;
        private int next;

        internal Enumerator(CheckSumHistory history)
        {
            this.history = history;
            step = -1;
            next = 0;
            Current = null;
        }

        public CheckSum? Current { get; private set; }

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            step++;
            if (step >= history.Count)
            {
                Current = null;
                return false;
            }

            var steps = history.filledSteps;
            if (next < steps.Count && steps[next] == step)
            {
                Current = history.filled[next];
                next++;
            }
            else
            {
                Current = null;
            }

            return true;
        }

        public void Reset()
        {
            step = -1;
            next = 0;
            Current = null;
        }

        public readonly void Dispose()
        {
        }
    }
}
