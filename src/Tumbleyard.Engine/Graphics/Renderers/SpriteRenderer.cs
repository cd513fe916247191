namespace Tumbleyard.Engine.Graphics;

/// <summary>Which way a sprite is turned: with its object, square to the camera, or to the camera but standing upright.</summary>
public enum SpriteFacing { Fixed, Camera, Upright }

/// <summary>Shows a flat picture in the world, from both sides. Unless given another material it is an unlit cutout.</summary>
public sealed class SpriteRenderer : ShapeRenderer
{
    private static readonly Material s_cutout = Material.Unlit with { Blending = Blending.Cutout };

    public Sprite? Sprite;
    public SpriteFacing Facing;

    /// <summary>In metres before the object's scale, in place of the sprite's own size.</summary>
    public Vector2? Size;

    private Material? _surface;
    private Material? _surfaceSource;

    public SpriteRenderer() => Material = s_cutout;

    public override Mesh? Shape => Sprite is null ? null : Mesh.Quad;

    public override Material Surface
    {
        get
        {
            if (_surface is null || _surface.Picture != Sprite?.Picture || !ReferenceEquals(_surfaceSource, Material))
            {
                (_surface, _surfaceSource) = (Material with { Picture = Sprite?.Picture, TwoSided = true }, Material);
            }

            return _surface;
        }
    }

    public override Matrix4x4 PoseSeenAlong(Quaternion view)
    {
        if (Sprite is null) return Transform.Matrix;

        var quad = Matrix4x4.CreateTranslation(new Vector3(new Vector2(0.5f) - Sprite.Pivot, 0f))
            * Matrix4x4.CreateScale(new Vector3(Size ?? Sprite.Size, 1f));
        if (Facing == SpriteFacing.Fixed) return quad * Transform.Matrix;

        var turn = Facing == SpriteFacing.Camera ? view : Quaternion.Euler(0f, view.EulerAngles.Y, 0f);
        return quad * Matrix4x4.CreateScale(Transform.Scale) * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(Transform.Position);
    }
}
