namespace Tumbleyard.Engine.Graphics;

/// <summary>Whether an outline also shows through whatever stands in front of its object.</summary>
public enum OutlineMode { VisibleOnly, Always }

/// <summary>Draws a line round the meshes of its object and of that object's children.</summary>
public sealed class Outline : Component
{
    public Colour Colour = Colour.White;
    public float Width = 4f;    // pixels across both sides, on a screen 1080 high
    public OutlineMode Mode;

    protected override void OnEnable() => Stage.Current.Outlines.Add(this);

    protected override void OnDisable() => Stage.Current.Outlines.Remove(this);
}
