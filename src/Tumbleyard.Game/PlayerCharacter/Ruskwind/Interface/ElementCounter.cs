namespace Pelarvo.Ruskwind.Interface;

/// <summary>A count that takes on a warning colour as it runs down.</summary>
public abstract class ElementCounter : ElementText
{
    public bool updateColor = true;
    public float emptySpeed = 1.5f;
    public Colour emptyColor = new(1f, 0f, 0f);

    protected void Tint(int current, int total)
    {
        if (updateColor) textMesh.Colour = Colour.Blend(emptyColor, Colour.White, total > 0 ? emptySpeed * current / total : 0f);
    }
}
