namespace Tumbleyard.Content.Maps;

/// <summary>Turns an ornament for ever.</summary>
public sealed class Spinner : Component
{
    public Vector3 Speed;   // degrees/s about its own axes

    protected override void OnFrame() => Transform.Rotate(Speed * Time.Delta);
}
