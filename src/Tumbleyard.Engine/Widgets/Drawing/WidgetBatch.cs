using System.Runtime.InteropServices;

namespace Tumbleyard.Engine.Widgets;

/// <summary>A rounded box, a picture or a letter. Lengths are in the units of <see cref="ToScreen"/>.</summary>
public struct WidgetQuad
{
    public Matrix3x2 ToScreen;
    public Area Area;

    /// <summary>The part of the screen that may be painted.</summary>
    public Area Clip;

    public Colour Top;
    public Colour Bottom;
    public Colour BorderColour;
    public float Radius;
    public float Border;

    /// <summary>How far to each side of the edge the shape fades.</summary>
    public float Blur;

    /// <summary>The fraction of a turn that is left out, counted anticlockwise from the top.</summary>
    public float Unswept;

    public Sprite? Sprite;

    /// <summary>When set, the quad is a letter: the area starts on its baseline and is as high as the font size.</summary>
    public Typeface? Typeface;
    public char Letter;
}

/// <summary>What the widgets look like in one frame, as plain data.</summary>
public sealed class WidgetBatch
{
    private const float CullMargin = 40f;   // pixels that a shadow may reach beyond its widget

    private readonly List<WidgetQuad> _quads = [];
    private Widget _widget = null!;

    public ReadOnlySpan<WidgetQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>A visual may narrow it for the quads that it adds.</summary>
    internal Area Clip { get; set; }

    internal void Clear() => _quads.Clear();

    internal void Draw(Widget widget)
    {
        if (widget.ScreenArea.Grown(CullMargin).Intersect(widget.Clip).IsEmpty) return;

        _widget = widget;
        foreach (var component in widget.SceneObject.Components)
        {
            Clip = widget.Clip;
            if (component is Visual { Enabled: true } visual) visual.Draw(widget, this);
        }
    }

    internal void Add(WidgetQuad quad)
    {
        if (quad.Area.IsEmpty || quad.Top.A + quad.Bottom.A + quad.BorderColour.A <= 0f) return;

        var fade = Colour.White with { A = _widget.Opacity };
        quad.ToScreen = _widget.ToScreen;
        quad.Clip = Clip;
        quad.Top *= fade;
        quad.Bottom *= fade;
        quad.BorderColour *= fade;
        _quads.Add(quad);
    }

    internal void AddBox(Area area, Colour colour, float radius = 0f) =>
        Add(new WidgetQuad { Area = area, Top = colour, Bottom = colour, Radius = radius });
}
