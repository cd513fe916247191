using Raylib_cs;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>What a shader is compiled with. Each is a <c>#define</c> of the same name.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Lit = 1,
    Lamps = 2,
    Pictured = 4,
    Cutout = 8,
    SoftShadows = 16,
    Patterned = 32,
    Clouds = 64,
    Nebula = 128,
    Galaxy = 256,
    MoreLamps = 512,    // than one in view, beside Lamps
    Streamed = 1024,    // reads no instance: for triangles placed in the world as they are gathered, and plainly coloured
    Solid = 2048,       // drawn opaque, without blending
    Checks = 4096,      // the parts that a pattern mixes, beside Patterned
    Joints = 8192,
    Mottle = 16384,
}

/// <summary>Compiles each shader with just the features that it needs, when first asked: in software every line counts.</summary>
internal sealed unsafe class ShaderLibrary
{
    public const uint PictureUnit = 0, ShadowUnit = 1, SkyUnit = 2;

    private readonly Dictionary<(string Name, Features Features), (uint Id, int Settings)> _programs = [];
    private Vector4[] _settings = new Vector4[32];
    private (string Name, Features Features, int Settings) _current = ("", Features.None, 0);
    private bool _isStreamed;

    /// <summary>Makes a shader current, and fills its <c>settings</c> array.</summary>
    public void Use(string name, Features features = Features.None, params ReadOnlySpan<Vector4> settings)
    {
        if (settings.Length > _settings.Length) _settings = new Vector4[settings.Length];
        settings.CopyTo(_settings);
        _current = (name, features, settings.Length);
        _isStreamed = false;
        Bind(features);
    }

    /// <summary>
    /// Makes the shader last asked for current in the form that draws triangles with no instance, or in the usual one. In
    /// software the driver's thread reads and applies an instance's pose, tint and emission for every vertex, and most of a
    /// frame's triangles are streamed, where the instance is plain.
    /// </summary>
    public void Streams(bool streamed)
    {
        if (streamed == _isStreamed || _current.Name == "") return;

        _isStreamed = streamed;
        Bind(streamed ? _current.Features | Features.Streamed : _current.Features);
    }

    private void Bind(Features features)
    {
        var key = (_current.Name, features);
        if (!_programs.TryGetValue(key, out var program)) _programs[key] = program = Compile(key.Name, features);

        Gl.UseProgram(program.Id);
        if (_current.Settings == 0) return;

        fixed (Vector4* first = _settings) Gl.Uniform4fv(program.Settings, _current.Settings, first);
    }

    private static (uint Id, int Settings) Compile(string name, Features features)
    {
        var defines = string.Concat(features.ToString().Split(", ").Select(feature => $"#define {feature}\n"));
        var source = defines + Read("View") + Read(name);
        var vertex = $"#version 330\n#define Vertex\n#define varying out\n{source}";
        var fragment = $"#version 330\n#define varying in\n{source}";

        var (shader, complaints) = (default(Shader), new List<string>());
        RaylibWarnings.During(() => shader = Raylib.LoadShaderFromMemory(vertex, fragment), complaints.Add);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error(string.Join('\n', complaints));
            throw new InvalidOperationException($"The graphics driver refused the shader {name} ({features}).");
        }

        Gl.UseProgram(shader.Id);
        Gl.Uniform1i(Raylib.GetShaderLocation(shader, "picture"), (int)PictureUnit);
        Gl.Uniform1i(Raylib.GetShaderLocation(shader, "shadowMap"), (int)ShadowUnit);
        Gl.Uniform1i(Raylib.GetShaderLocation(shader, "skyBox"), (int)SkyUnit);
        return (shader.Id, Raylib.GetShaderLocation(shader, "settings"));
    }

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }
}
