namespace Zanthor.Tarnhollow;

/// <summary>Scrolls the picture of the trail beside it at a body's speed, so that it seems to stay where it was laid.</summary>
public class TrailRendererScroller : Component
{
    protected Body? m_Rigidbody;

    public Body? Rigidbody { get => m_Rigidbody; set => m_Rigidbody = value; }

    protected override void OnFrame()
    {
        if (Rigidbody is not { Exists: true } body) return;

        var trail = Require<TrailRenderer>();
        trail.PictureOffset = new Vector2(body.Velocity.Length() * trail.Material.PictureTiling.X * -Time.Now % 1f, 0f);
    }
}
