namespace Tumbleyard.Desktop.Rendering;

/// <summary>Whom triangles are drawn for, so that those which would not show are left out.</summary>
/// <param name="Place">A point with a w of 1, or a direction with a w of 0. From zero, both sides are seen.</param>
/// <param name="View">Its field, if that is narrower than what is offered.</param>
/// <param name="ToPixels">From the world to pixels, if the surface is sampled at their centres alone.</param>
internal readonly record struct Viewer(Vector4 Place, View? View = null, Matrix4x4? ToPixels = null)
{
    public static Viewer Of(in View view, bool isMultisampled) => new(
        new Vector4(view.Eye, 1f),
        view,
        isMultisampled ? null : Matrix4x4.CreateTranslation(-view.Eye) * view.Projection * ClipToPixels(view.Size));

    public static Viewer FarAlong(Vector3 direction, in Matrix4x4 projection, Vector2 size) =>
        new(new Vector4(direction, 0f), ToPixels: projection * ClipToPixels(size));

    // Whole numbers are the pixels' centres.
    private static Matrix4x4 ClipToPixels(Vector2 size) =>
        Matrix4x4.CreateScale(new Vector3(size / 2f, 1f))
        * Matrix4x4.CreateTranslation(new Vector3((size - Vector2.One) / 2f, 0f));
}
