namespace Zanthor.Tarnhollow;

/// <summary>Tints a set of widget visuals as one, each keeping its own opacity. A ring's edge takes the colour too.</summary>
public class UIColorManager : Component
{
    public List<Visual> visuals = [];

    public Colour Color { get; private set; } = Colour.White;

    public void SetColor(Colour color)
    {
        Color = color;
        foreach (var visual in visuals)
        {
            visual.Colour = color with { A = visual.Colour.A };
            if (visual is WidgetImage { Border: > 0f } ring) ring.BorderColour = color with { A = ring.BorderColour.A };
        }
    }
}
