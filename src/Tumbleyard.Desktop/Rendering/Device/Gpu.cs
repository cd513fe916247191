namespace Tumbleyard.Desktop.Rendering;

/// <summary>What every painter shares: shaders, uploaded assets, the view's uniforms, and the count of work done.</summary>
/// <param name="canOpenMemory">
/// Whether what is made afresh each frame can be written straight into the driver's memory. This needs the driver to have
/// finished with a frame once it is shown, as a driver in software has, where a graphics card may still be reading it.
/// </param>
internal sealed unsafe class Gpu(bool canOpenMemory = false)
{
    private const float JointWidth = 0.022f;    // of a cell, between patterned cells

    private readonly GpuCache<Picture, GpuPicture> _pictures = new(picture => new GpuPicture(picture));
    private readonly uint _viewBuffer = Gl.Create(Gl.GenBuffers);
    private readonly List<OpenBuffer<WidgetVertex>> _openWidgetBuffers = [];
    private DriverStream? _stream;
    private Vector4 _haze;  // the view's, as last set

    public ShaderLibrary Shaders { get; } = new();
    public DrawingStages Stages { get; } = new();
    public GpuCache<Mesh, MeshDetails> Meshes { get; } = new(mesh => new MeshDetails(mesh));
    public StillVertices StillVertices { get; } = new();

    /// <summary>The features that every lit surface has in the view being drawn.</summary>
    public Features Lighting { get; set; }

    /// <summary>Whether the triangles gathered each frame are written straight into the driver's memory, where it can be.</summary>
    public bool OpensMemory
    {
        get => field && canOpenMemory;
        set;
    } = true;

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    public void BeginFrame()
    {
        (DrawCalls, Triangles) = (0, 0);
        Stages.BeginFrame();
        StillVertices.EndFrame();
        Meshes.EndFrame();
        _pictures.EndFrame();
    }

    public void SetView(in ViewUniforms uniforms)
    {
        Gl.Fill(Gl.UniformBuffer, _viewBuffer, new ReadOnlySpan<ViewUniforms>(in uniforms));
        Gl.BindBufferBase(Gl.UniformBuffer, 0, _viewBuffer);
        _haze = uniforms.Haze;
    }

    /// <summary>Prepares to draw a material's colours.</summary>
    public void UseSurface(Material material, bool seeThrough)
    {
        var pattern = PatternRecipe.For(material.Pattern.Kind);
        var features = BindPicture(material)
            | (material.Lit ? Lighting : Features.None)
            | (material.Pattern.Kind == PatternKind.None ? Features.None : pattern.Features)
            | (seeThrough ? Features.None : Features.Solid);
        var covering = material.Blending == Blending.Additive ? 0f : 1f;

        // Whatever is the same for every pixel is multiplied out here: in software each product costs every pixel.
        Shaders.Use("Surface", features, [
            new Vector4(material.PictureTiling, material.PictureOffset.X, material.PictureOffset.Y),
            material.Colour.ToVector4(),
            material.Emission.ToVector4() with { W = seeThrough ? 0f : 1f },
            new Vector4(material.Hazy ? _haze.W : 0f, covering, JointWidth * pattern.CellShape.X, JointWidth * pattern.CellShape.Y),
            new Vector4(pattern.CellShape, 1f / MathF.Max(material.Pattern.CellSize, 0.01f), pattern.Stagger),
            new Vector4(pattern.Checks, pattern.Joints, pattern.Mottle, 0f) * material.Pattern.Strength,
            _haze * covering,
        ]);
        Gl.Switch(Gl.FaceCulling, !material.TwoSided);
    }

    /// <summary>Prepares to draw a material that has a shader of its own, fed from one renderer's parameters.</summary>
    public void UseOwnShader(Material material, ShaderParameters parameters)
    {
        var names = OwnShaders.Inputs(material.Shader!);
        Span<Vector4> settings = stackalloc Vector4[names.Length + 1];
        settings[0] = material.Colour.ToVector4();
        for (var i = 0; i < names.Length; i++) settings[i + 1] = parameters.GetVector(names[i]);

        Shaders.Use(material.Shader!, Features.None, settings);
        Gl.Switch(Gl.FaceCulling, !material.TwoSided);
    }

    /// <summary>Prepares to draw a material into the shadow map.</summary>
    public void UseCaster(Material material)
    {
        var features = material.Blending == Blending.Cutout ? BindPicture(material) : Features.None;
        Shaders.Use("Caster", features, new Vector4(material.PictureTiling, material.PictureOffset.X, material.PictureOffset.Y));
        Gl.Switch(Gl.FaceCulling, !material.TwoSided);
    }

    public void Draw(GpuGeometry geometry, params ReadOnlySpan<Instance> instances)
    {
        DrawCalls++;
        Triangles += geometry.TriangleCount * instances.Length;
        Shaders.Streams(false);
        geometry.Draw(instances);
    }

    /// <param name="buffers">Filled and drawn with the triangles if the driver offers no memory to write them into.</param>
    public void Draw(GpuGeometry buffers, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        DrawCalls++;
        Triangles += indices.Length / 3;
        Shaders.Streams(OpensMemory);
        if (OpensMemory) (_stream ??= new DriverStream()).Draw(vertices, indices);
        else buffers.Refill(vertices, indices).Draw([Instance.Plain]);
    }

    /// <summary>A buffer of widgets' corners that stays open for writing, if the driver's memory is opened; binds it.</summary>
    public OpenBuffer<WidgetVertex>? OpenWidgetBuffer(int capacity)
    {
        if (!canOpenMemory) return null;

        var buffer = new OpenBuffer<WidgetVertex>(Gl.ArrayBuffer, capacity);
        _openWidgetBuffers.Add(buffer);
        return buffer;
    }

    /// <summary>Call once the driver has done all that it was asked.</summary>
    public void DriverCaughtUp()
    {
        _stream?.Rewind();
        foreach (var buffer in _openWidgetBuffers) buffer.Rewind();
    }

    /// <summary>Whether a driver of this version of OpenGL can leave its memory open to the program for as long as it likes.</summary>
    public static bool OffersOpenMemory(string version) =>
        Version.TryParse(version.Split(' ')[0], out var number) && number >= new Version(4, 4) && Gl.BufferStorage != null;

    public void Draw(WidgetStream stream)
    {
        DrawCalls++;
        stream.Draw();
    }

    public void Bind(Picture picture) => _pictures[picture].Bind(repeats: false);

    private Features BindPicture(Material material)
    {
        if (material.Picture is null) return Features.None;

        _pictures[material.Picture].Bind(repeats: material.Blending != Blending.Cutout || material.PictureTiling != Vector2.One);
        return material.Blending == Blending.Cutout ? Features.Pictured | Features.Cutout : Features.Pictured;
    }
}
