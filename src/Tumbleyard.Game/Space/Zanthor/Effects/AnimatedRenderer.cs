namespace Zanthor.Tarnhollow;

/// <summary>A renderer that an effect colours and fades.</summary>
public sealed record AnimatedRenderer(Renderer renderer)
{
    public void SetAlpha(float alpha) => renderer.Tint = renderer.Tint with { A = alpha };

    public void SetColor(Colour colour) => renderer.Tint = colour;
}
