namespace Tumbleyard.Engine.Scenes;

/// <summary>
/// Static state that lasts for one run. Keep it in a <c>static readonly</c> field: each run gets its own value, made on
/// first use and, if it is disposable, disposed of when the run ends.
/// </summary>
public sealed class PerRun<T>(Func<T>? create = null) : IShared
{
    private readonly int _slot = RunSlots.Reserve();

    public ref T Value
    {
        get
        {
            var slots = World.Current.Slots;
            if (slots[_slot] is not Cell cell) slots[_slot] = cell = new Cell { Value = create is null ? default! : create() };
            return ref cell.Value;
        }
    }

    private sealed class Cell : RunSlots.ICell
    {
        public required T Value;

        public object? Content => Value;

        public void Clear() => Value = default!;
    }
}
