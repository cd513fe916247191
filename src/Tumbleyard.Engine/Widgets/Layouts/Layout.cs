/*
 * Serves both passes of a layout: measuring through IMeasured, then placing through Arrange. Each
 * call gathers the children afresh and hands them to the subclass, which works without the
 * padding; it is taken off the room beforehand and added to measured sizes afterwards.
 */
namespace Tumbleyard.Engine.Widgets;

/// <summary>Places the shown children of its widget, apart from those that float.</summary>
public abstract class Layout : Component, IMeasured
{
    public float Gap;
    public Insets Padding;

    /// <summary>
    /// Refilled by each measurement and each Arrange, so a subclass must not keep the list it is
    /// given.
    /// </summary>
    [Transient] private readonly List<Widget> _items = [];

    float IMeasured.NaturalWidth => ContentWidth(GatherItems()) + Padding.Across;

    float IMeasured.HeightAt(float width) => ContentHeight(GatherItems(), width - Padding.Across) + Padding.Along;

    internal void Arrange(Area area) => Arrange(GatherItems(), area.Inside(Padding));

    private protected abstract float ContentWidth(List<Widget> items);

    private protected abstract float ContentHeight(List<Widget> items, float width);

    private protected abstract void Arrange(List<Widget> items, Area area);

    /// <summary>
    /// No children and one child both give 0.
    /// </summary>
    private protected float GapsBetween(int count) => Gap * Math.Max(count - 1, 0);

    /// <summary>The room that one unit of <see cref="Widget.Grow"/> gets; 0 if nothing grows.</summary>
    private protected static float ShareOf(float spare, List<Widget> items)
    {
        var total = 0f;
        foreach (var item in items) total += item.Grow;
        // When the fixed children already overflow, growing ones get 0, not a negative size.
        return total > 0f ? MathF.Max(spare, 0f) / total : 0f;
    }

    private List<Widget> GatherItems()
    {
        _items.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject is { Active: true, IsDoomed: false } && child.Get<Widget>() is { Floats: false } item)
            {
                _items.Add(item);
            }
        }

        return _items;
    }
}
