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
    Solid = 1024,       // drawn opaque, without blending
    Checks = 2048,      // the parts that a pattern mixes, beside Patterned
    Joints = 4096,
    Mottle = 8192,
}

/// <summary>Compiles each shader with just the features that it needs, when first asked: in software every line counts.</summary>
internal sealed unsafe class ShaderLibrary
{
    public const uint PictureUnit = 0, ShadowUnit = 1, SkyUnit = 2;

    private readonly Dictionary<(string Name, Features Features), (uint Id, int Settings)> _programs = [];

    /// <summary>Makes a shader current, and fills its <c>settings</c> array.</summary>
    public void Use(string name, Features features = Features.None, params ReadOnlySpan<Vector4> settings)
    {
        var key = (name, features);
        if (!_programs.TryGetValue(key, out var program)) _programs[key] = program = Compile(name, features);

        Gl.UseProgram(program.Id);
        if (settings.IsEmpty) return;

        fixed (Vector4* first = settings) Gl.Uniform4fv(program.Settings, settings.Length, first);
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
