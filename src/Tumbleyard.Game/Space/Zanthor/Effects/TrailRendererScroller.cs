namespace Zanthor.Tarnhollow;

/// <summary>Scrolls the picture of the trail beside it at a body's speed, so that it seems to stay where it was laid.</summary>
public class TrailRendererScroller : Component
{
    protected Body? m_Rigidbody;
    protected TrailRenderer trailRenderer = null!;

    public Body? Rigidbody { get => m_Rigidbody; set => m_Rigidbody = value; }

    protected override void OnCreate() => trailRenderer = Require<TrailRenderer>();

    protected override void OnFrame()
    {
        if (Rigidbody is not { Exists: true } body) return;

        var tilesPerSecond = body.Velocity.Length() * trailRenderer.Material.PictureTiling.X;
        trailRenderer.PictureOffset = new Vector2(tilesPerSecond * -Time.Now % 1f, 0f);
    }
}
