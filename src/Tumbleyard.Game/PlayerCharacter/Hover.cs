namespace Tumbleyard.PlayerCharacter;

/// <summary>Floats a pickup up and down, and may turn it, so that it catches the eye.</summary>
public sealed class Hover : Component
{
    private const float Sway = 0.08f;   // m
    private const float Period = 2.4f;  // s

    public float Spin;                  // degrees a second

    private Vector3 _rest;

    protected override void OnCreate() => _rest = Transform.LocalPosition;

    protected override void OnFrame()
    {
        Transform.LocalPosition = _rest + Vector3.Up * Sway * MathF.Sin(Time.Now / Period * MathF.Tau);
        Transform.Rotate(Vector3.Up * Spin * Time.Delta);
    }
}
