/*
 * Ranks the lamps that reach into a view by intensity and nearness to the eye, and writes the
 * foremost into its uniforms, with their number in Eye.W.
 */
namespace Tumbleyard.Desktop.Rendering;

/// <summary>Chooses the point and spot lights that matter most to a view.</summary>
internal sealed class LampPicker
{
    private readonly List<(float Weight, Light Light)> _candidates = [];

    /// <returns>How many there are.</returns>
    public int Describe(in View view, ref ViewUniforms uniforms)
    {
        foreach (var light in Stage.Current.Lights)
        {
            var place = light.Transform.Position;
            if (light.Type == LightKind.Sun || light.Intensity <= 0f || !view.Sees(place, light.Range)) continue;

            // The weight is the full intensity at the lamp itself and half of it one range away:
            // intensity 2 and range 10 give 2 at distance 0 and 1 at distance 10.
            _candidates.Add((light.Intensity * light.Range / (light.Range + Vector3.Distance(place, view.Eye)), light));
        }

        _candidates.Sort(static (a, b) => b.Weight.CompareTo(a.Weight));
        var count = Math.Min(_candidates.Count, ViewUniforms.MostLamps);
        for (var i = 0; i < count; i++) uniforms.Lamps[i] = Describe(_candidates[i].Light, view.Eye);

        uniforms.Eye.W = count;
        _candidates.Clear();
        return count;
    }

    /// <summary>
    /// Positions are relative to the eye. A point light's cosine of -1 is that of a half-angle of
    /// 180 degrees, a cone open to all directions.
    /// </summary>
    private static LampUniforms Describe(Light light, Vector3 eye) => new(
        new Vector4(light.Transform.Position - eye, 1f / (light.Range * light.Range)),
        light.Colour.ToVector4() * light.Intensity,
        light.Type == LightKind.Spot
            ? new Vector4(light.Transform.Forward, MathF.Cos(light.SpotAngle / 2f * Maths.DegreesToRadians))
            : new Vector4(Vector3.Zero, -1f));
}
