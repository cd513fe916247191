namespace Tumbleyard.Engine.Widgets;

/// <summary>Something drawn in its widget's rectangle, under the widget's children.</summary>
public abstract class Visual : Component
{
    public Colour Colour = Colour.White;

    public float Alpha { get => Colour.A; set => Colour = Colour with { A = value }; }

    internal abstract void Draw(Widget widget, WidgetBatch batch);
}
