namespace Tumbleyard.Engine.Graphics;

/// <summary>
/// Named values that a material's own shader reads, kept per renderer so that renderers can share one material: a float is
/// a vector's x, a colour its r, g, b and a. A name that was never set reads as zero.
/// </summary>
public sealed class ShaderParameters
{
    private Dictionary<string, Vector4>? _values;

    public int Count => _values?.Count ?? 0;

    public bool Has(string name) => _values?.ContainsKey(name) == true;

    public void SetVector(string name, Vector4 value) => (_values ??= [])[name] = value;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0f, 0f, 0f));

    public void SetColour(string name, Colour value) => SetVector(name, value.ToVector4());

    public Vector4 GetVector(string name) => _values?.GetValueOrDefault(name) ?? default;

    public float GetFloat(string name) => GetVector(name).X;

    public Colour GetColour(string name) => GetVector(name) is var value ? new(value.X, value.Y, value.Z, value.W) : default;
}
