/*
 * Pairs a list in order of arrival with a dictionary from item to list index. Remove blanks the
 * item's slot instead of shifting the list, so open walks keep their positions, and CloseGaps
 * compacts later. Each enumerator counts itself into _walks when made and out again in Dispose, so
 * it must be disposed exactly once, as foreach does.
 */
using System.Collections;

namespace Tumbleyard.Engine.Scenes;

/// <summary>
/// A set that keeps the order of arrival and may be changed while it is walked: a walk skips what has left and does not
/// reach what has joined since it began. Adding, removing and <c>foreach</c> allocate nothing.
/// </summary>
public sealed class Roster<T> : IReadOnlyCollection<T> where T : class
{
    private readonly List<T?> _items = [];
    private readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _places.Count;

    public bool Contains(T item) => _places.ContainsKey(item);

    public bool Add(T item)
    {
        // The current list length is the index the item is about to get; a duplicate leaves both
        // collections untouched.
        if (!_places.TryAdd(item, _items.Count)) return false;
        _items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!_places.Remove(item, out var place)) return false;
        _items[place] = null;
        CloseGaps();
        return true;
    }

    public void Clear()
    {
        // This walk itself holds off compaction until it is disposed, so the slots stay put while
        // they are blanked.
        foreach (var item in this) Remove(item);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void CloseGaps()
    {
        // Moving slots would upset an open walk. Otherwise compaction waits until over half the
        // slots are blank: with 2 items left, 5 slots are compacted but 4 are not.
        if (_walks > 0 || _items.Count <= 2 * Count) return;

        _items.RemoveAll(static item => item is null);
        for (var i = 0; i < _items.Count; i++) _places[_items[i]!] = i;
    }

    public struct Enumerator : IEnumerator<T>
    {
        private readonly Roster<T> _roster;
        private readonly int _end;
        private int _next;

        internal Enumerator(Roster<T> roster)
        {
            (_roster, _end) = (roster, roster._items.Count);
            roster._walks++;
        }

        public T Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (_roster._items[_next++] is not { } item) continue;
                Current = item;
                return true;
            }

            return false;
        }

        public void Reset() => _next = 0;

        public readonly void Dispose()
        {
            _roster._walks--;
            _roster.CloseGaps();
        }
    }
}
