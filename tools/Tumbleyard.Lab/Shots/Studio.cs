using Tumbleyard.Desktop;
using Tumbleyard.Desktop.Rendering;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Windowing;

namespace Tumbleyard.Lab.Shots;

/// <summary>The game on a manual clock, with the real window and renderer at hand. Only the frames asked for are drawn.</summary>
public sealed partial class Studio : GameDriver
{
    private const string Folder = "artifacts/shots";

    private readonly string _name;
    private Camera? _freeCamera;

    public Studio(string name, Func<Host, Host>? adjust = null) : base(adjust)
    {
        _name = name;
        Resize(GameWindow.UsualSize.Width, GameWindow.UsualSize.Height);
        LabWindow.Shared.Attach();
        Renderer.Smooth = true;
    }

    public WorldRenderer Renderer => LabWindow.Shared.Renderer;

    public bool ShowsWidgets { get; set; } = true;

    public int PicturesKept { get; private set; }

    public void Resize(int width, int height) => LabWindow.Resize(width, height);

    /// <summary>Looks through a camera of its own, without widgets, until <see cref="LookAsPlayer"/>.</summary>
    public Camera Look(Vector3 from, Vector3 at, float fieldOfView = 50f)
    {
        if (!_freeCamera.Exists) _freeCamera = new SceneObject("Free camera").Spawn().Add(new Camera { Order = int.MaxValue });

        _freeCamera.CullingMask = Camera.Main?.CullingMask ?? LayerMask.All;
        _freeCamera.FieldOfView = fieldOfView;
        _freeCamera.Transform.Position = from;
        _freeCamera.Transform.LookAt(at);
        ShowsWidgets = false;
        return _freeCamera;
    }

    public void LookAsPlayer()
    {
        _freeCamera?.SceneObject.DestroyNow();
        ShowsWidgets = true;
    }

    /// <summary>Plays one frame and paints it in the window, where it is shown as the next is painted.</summary>
    public void DrawFrame(Picture? copy = null)
    {
        Clock.Advance(FrameTime);
        World.RunFrame(() =>
        {
            LabWindow.Shared.Paint(ShowsWidgets);
            if (copy is not null) WorldRenderer.ReadScreen(copy);
        });
        GameWindow.TakeInEvents();
    }

    /// <summary>Plays one frame and keeps its picture, named after the shot and the suffix.</summary>
    public void Capture(string suffix = "")
    {
        while (Portraits.AreWaiting) Portraits.DrawSome();

        var picture = new Picture((int)Screen.Size.X, (int)Screen.Size.Y);
        DrawFrame(picture);
        Keep(picture, suffix);
    }

    /// <summary>Keeps any picture, named after the shot and the suffix.</summary>
    public void Keep(Picture picture, string suffix = "")
    {
        var path = Path.GetFullPath(Path.Join(Folder, suffix == "" ? $"{_name}.png" : $"{_name}-{suffix}.png"));
        SafeFile.Write(path, Services.Get<IImageCodec>().EncodePng(picture));
        Console.WriteLine(path);
        PicturesKept++;
    }
}
