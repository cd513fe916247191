namespace Tumbleyard.Engine.Particles;

/// <summary>Lets the light on its object flare when shown and die away, as a blast's does.</summary>
public sealed class FadingLight : Component
{
    public float Intensity = 2f;
    public float Duration = 0.3f;   // s

    private float _age;

    protected override void OnEnable() => Shine(age: 0f);

    protected override void OnFrame()
    {
        if (_age < Duration) Shine(_age + Time.Delta);
    }

    private void Shine(float age)
    {
        _age = age;

        var light = Require<Light>();
        light.Intensity = Maths.Blend(Intensity, 0f, age / Duration);
        light.Enabled = age < Duration;
    }
}
