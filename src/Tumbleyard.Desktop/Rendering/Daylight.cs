namespace Tumbleyard.Desktop.Rendering;

/// <summary>The sun and the air that a view is drawn in.</summary>
internal readonly record struct Daylight(Atmosphere Atmosphere, Quaternion SunRotation, Colour SunColour, float SunIntensity)
{
    // Full sun is a little more than white, so that level ground, which it strikes at a slant, shows its own colour.
    private const float FullSun = 1.13f;

    public static readonly Daylight Afternoon = new(new Atmosphere(), Quaternion.Euler(48f, -38f, 0f), new Light().Colour, 1f);

    public Vector3 ToSun => SunRotation * Vector3.Back;

    public static Daylight Of(Stage stage)
    {
        var daylight = Afternoon;
        foreach (var atmosphere in stage.Atmospheres) daylight = daylight with { Atmosphere = atmosphere };
        foreach (var light in stage.Lights)
        {
            if (light.Type != LightKind.Sun) continue;

            daylight = new Daylight(daylight.Atmosphere, light.Transform.Rotation, light.Colour, light.Intensity);
        }

        return daylight;
    }

    public void Describe(ref ViewUniforms uniforms)
    {
        var hazeColour = Atmosphere.HazeColour ?? Atmosphere.Sky.Horizon;
        uniforms.ToSun = new Vector4(ToSun, 0f);
        uniforms.SunColour = SunColour.ToVector4() * SunIntensity * FullSun;
        uniforms.AmbientAbove = Atmosphere.AmbientAbove.ToVector4();
        uniforms.AmbientBelow = Atmosphere.AmbientBelow.ToVector4();
        uniforms.Haze = hazeColour.ToVector4() with { W = 1f / MathF.Max(Atmosphere.HazeDistance * Atmosphere.HazeDistance, 1f) };
    }
}
