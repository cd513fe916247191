namespace Tumbleyard.Engine.Physics;

/// <summary>Remembers pairs of colliders from step to step, to tell which have met, which stay and which have parted.</summary>
internal abstract class TouchLedger(Hook enter, Hook stay, Hook exit)
{
    private readonly Dictionary<(int, int), Touch> _byPair = [];
    private readonly List<Touch> _touches = [];
    private readonly Stack<Touch> _spare = [];

    public void Announce()
    {
        var kept = 0;
        for (var i = 0; i < _touches.Count; i++)
        {
            var touch = _touches[i];
            var bothLive = touch.First.IsLive && touch.Second.IsLive;
            if (bothLive && (touch.IsSeen || LastsUnseen(touch)))
            {
                if (touch.IsSeen) touch.Announce(touch.IsNew ? enter : stay);
                touch.IsNew = touch.IsSeen = false;
                _touches[kept++] = touch;
                continue;
            }

            if (!touch.IsNew) touch.Announce(exit);
            Parted(touch);
            Forget(touch);
        }

        _touches.RemoveRange(kept, _touches.Count - kept);
    }

    /// <summary>Whether a pair still holds although this step did not report it.</summary>
    protected virtual bool LastsUnseen(Touch touch) => false;

    /// <summary>Told of each pair that no longer holds, after its exit is announced.</summary>
    protected virtual void Parted(Touch touch)
    {
    }

    protected Touch? Find(Collider a, Collider b) => Find(a.Number, b.Number);

    /// <summary>By the colliders' numbers.</summary>
    protected Touch? Find(int a, int b) => _byPair.GetValueOrDefault(KeyOf(a, b));

    protected Touch Open(Collider a, Collider b)
    {
        var touch = _spare.TryPop(out var spare) ? spare : new Touch();
        (touch.First, touch.Second, touch.IsNew, touch.IsSeen) = (a, b, true, false);
        _byPair.Add(KeyOf(a, b), touch);
        _touches.Add(touch);
        return touch;
    }

    private static (int, int) KeyOf(Collider a, Collider b) => KeyOf(a.Number, b.Number);

    private static (int, int) KeyOf(int a, int b) => (Math.Min(a, b), Math.Max(a, b));

    private void Forget(Touch touch)
    {
        _byPair.Remove(KeyOf(touch.First, touch.Second));
        touch.First = touch.Second = null!;
        _spare.Push(touch);
    }
}
