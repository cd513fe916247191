namespace Tumbleyard.Desktop.Rendering;

/// <summary>Whom triangles are drawn for, so that those out of sight are left out. The default sees them all.</summary>
/// <param name="Place">A point with a w of 1, or a direction with a w of 0.</param>
internal readonly record struct Viewer(Vector4 Place, View? View = null)
{
    public static Viewer Of(in View view) => new(new Vector4(view.Eye, 1f), view);

    public static Viewer FarAlong(Vector3 direction) => new(new Vector4(direction, 0f));
}
