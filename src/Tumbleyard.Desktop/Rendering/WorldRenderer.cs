using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>Draws the run's cameras onto the screen and into pictures. It needs an open window.</summary>
public sealed unsafe class WorldRenderer : IPhotographer
{
    private const int SmoothSamples = 4;

    private readonly Gpu _gpu;
    private readonly ViewRenderer _views;
    private readonly ShaderRehearsal _rehearsal;
    private readonly WidgetRenderer _widgets;
    private readonly GpuCache<(int Width, int Height, int Samples), RenderTarget> _targets =
        new(kind => new(kind.Width, kind.Height, kind.Samples));

    private readonly List<Camera> _cameras = [];
    private (Vector2 Size, RenderTarget? Target) _smoothScreen;
    private Scene? _sceneDrawn;

    public WorldRenderer()
    {
        var device = Marshal.PtrToStringUTF8(Gl.GetString(Gl.RendererName)) ?? "";
        var version = Marshal.PtrToStringUTF8(Gl.GetString(Gl.VersionName)) ?? "";
        var inSoftware = device.Contains("llvmpipe") || device.Contains("Software");
        Smooth = !inSoftware;
        Device = $"{device}, OpenGL {version}";

        _gpu = new Gpu(inSoftware && Gpu.OffersOpenMemory(version));
        _views = new ViewRenderer(_gpu);
        _rehearsal = new ShaderRehearsal(_views);
        _widgets = new WidgetRenderer(_gpu);
    }

    /// <summary>What draws, and the version of OpenGL that it offers.</summary>
    public string Device { get; }

    /// <summary>Whether edges and shadows are smoothed. At first they are, unless drawing is done in software.</summary>
    public bool Smooth { get; set; }

    /// <summary>Whether what is gathered afresh each frame is written straight into the driver's memory, where it can be.</summary>
    internal bool OpensMemory
    {
        get => _gpu.OpensMemory;
        set => _gpu.OpensMemory = value;
    }

    /// <summary>In the last frame.</summary>
    public (int DrawCalls, int Triangles) Work => (_gpu.DrawCalls, _gpu.Triangles);

    public DrawingStages Stages => _gpu.Stages;

    private bool SmoothsScreen => Screen.Quality is { } quality ? quality >= PictureQuality.High : Smooth;

    /// <summary>Reads what has been drawn on the screen in this frame.</summary>
    public static void ReadScreen(Picture into)
    {
        RenderTarget.ReadBound(into);
        foreach (ref var pixel in into.Pixels) pixel = pixel with { A = byte.MaxValue };
    }

    /// <summary>Call once the frame drawn last has been shown, which waits for the driver to finish it.</summary>
    public void DriverCaughtUp() => _gpu.DriverCaughtUp();

    public void Draw(Vector2 screenSize)
    {
        _gpu.BeginFrame();
        _targets.EndFrame();

        var target = SmoothsScreen ? SmoothScreen(screenSize) : null;
        _rehearsal.DrawNext(target, SmoothsScreen);

        // A scene's first frame is slow enough as it is.
        if (_sceneDrawn == SceneLoader.Active) Portraits.DrawSome();
        _sceneDrawn = SceneLoader.Active;

        _cameras.Clear();
        foreach (var camera in Stage.Current.Cameras)
        {
            if (camera.Target is not null) Photograph(camera, camera.Target);
            else _cameras.Insert(CountUpTo(camera.Order), camera);
        }

        Gl.BindFramebuffer(Gl.Framebuffer, Gl.WindowFrame);
        Gl.Viewport(0, 0, (int)screenSize.X, (int)screenSize.Y);
        if (_cameras.Count > 0) DrawCameras(target, screenSize);
        else ClearScreen();
    }

    /// <summary>Draws the canvases over what <see cref="Draw"/> has left on the screen.</summary>
    public void DrawWidgets(Vector2 screenSize)
    {
        Stages.Restart();
        _widgets.Draw(screenSize);
        Stages.End(DrawingStage.Widgets);
    }

    public void Photograph(Camera camera, Picture into)
    {
        var target = _targets[(into.Width, into.Height, Smooth ? SmoothSamples : 0)];
        if (camera.Subject is { } subject)
        {
            var view = View.Of(camera, into.Size);
            ShapeRenderer[] shapes = [.. ShapeRenderer.ShownBy(subject)];
            _views.DrawCloseUp(shapes, ShapeRenderer.BoundsOf(subject), view, PortraitStudio.Light, target);
        }
        else
        {
            _views.Draw(camera, target, into.Size, Smooth);
        }

        target.Read(into);
    }

    public void Portray(SceneObject subject, Picture into)
    {
        ShapeRenderer[] shapes = [.. ShapeRenderer.ShownBy(subject)];
        if (shapes.Length == 0) return;

        var bounds = ShapeRenderer.BoundsOf(subject);
        var target = _targets[(into.Width, into.Height, SmoothSamples)];
        var view = PortraitStudio.Frame(subject, shapes, bounds, into.Size);
        _views.DrawCloseUp(shapes, bounds, view, PortraitStudio.Light, target);
        target.Read(into);
    }

    private static void ClearScreen()
    {
        Gl.ClearColor(0f, 0f, 0f, 1f);
        Gl.Clear(Gl.ColourBit);
    }

    // Cameras of one order draw as they were enabled.
    private int CountUpTo(int order)
    {
        var count = _cameras.Count;
        while (count > 0 && _cameras[count - 1].Order > order) count--;
        return count;
    }

    private void DrawCameras(RenderTarget? target, Vector2 size)
    {
        // A camera that clears the screen hides all that came before it.
        var first = Math.Max(_cameras.FindLastIndex(static camera => camera.Clear != CameraClear.DepthOnly), 0);
        var cameras = CollectionsMarshal.AsSpan(_cameras);
        _views.Draw(cameras[first], target, size, SmoothsScreen, over: cameras[(first + 1)..]);

        _gpu.Stages.Restart();
        target?.CopyToScreen();
        _gpu.Stages.End(DrawingStage.SeeThrough);
    }

    private RenderTarget SmoothScreen(Vector2 size)
    {
        if (_smoothScreen.Size != size)
        {
            _smoothScreen.Target?.Dispose();
            _smoothScreen = (size, new RenderTarget((int)size.X, (int)size.Y, SmoothSamples));
        }

        return _smoothScreen.Target!;
    }
}
