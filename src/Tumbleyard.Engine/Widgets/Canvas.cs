namespace Tumbleyard.Engine.Widgets;

public enum CanvasSpace
{
    /// <summary>Covers the screen.</summary>
    Screen,

    /// <summary>Faces the viewer at its object's place and shrinks with distance. The object's scale is metres a unit.</summary>
    World,

    /// <summary>Stays over its object's place in the world, at the size of a screen canvas.</summary>
    Pinned,
}

/// <summary>The root of a tree of widgets. A screen canvas is scaled to be at least 1280 by 720 units at any size.</summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    /// <summary>Higher canvases are drawn later and meet the pointer first.</summary>
    public int SortOrder;
    public CanvasSpace Space;

    /// <summary>Metres beyond which a canvas in the world is not shown.</summary>
    public float MaxDistance = 60f;

    /// <summary>A canvas in the world is drawn over the scene, so it goes while one of these layers hides its place.</summary>
    public LayerMask? HiddenBy;

    /// <summary>Pixels a canvas unit.</summary>
    public static float ScaleFactor =>
        MathF.Max(MathF.Min(Screen.Size.X / ReferenceSize.X, Screen.Size.Y / ReferenceSize.Y), 0.01f);

    /// <summary>The widgets as last laid out, from back to front.</summary>
    [field: Transient]
    internal List<Widget> Shown { get; } = [];

    /// <summary>Gives an object a canvas, and returns the root widget.</summary>
    public static Widget On(SceneObject thing, int sortOrder = 0, CanvasSpace space = CanvasSpace.Screen)
    {
        var root = thing.GetOrAdd<Widget>();
        thing.Add(new Canvas { SortOrder = sortOrder, Space = space });
        return root;
    }

    protected override void OnEnable() => Canvases.Add(this);

    protected override void OnDisable() => Canvases.Remove(this);

    internal void LayOut()
    {
        Shown.Clear();
        if (Space == CanvasSpace.Screen) CoverScreen();
        else FollowPlace();
    }

    private void CoverScreen()
    {
        Transform.SetPose(new Vector3(Screen.Centre, 0f), Quaternion.Identity);
        Transform.LocalScale = new Vector3(ScaleFactor) / (Transform.Parent?.Scale ?? Vector3.One);
        this.Widget.LayOutRoot(Screen.Size / ScaleFactor, Mapping(ScaleFactor, Screen.Centre), Shown);
    }

    private void FollowPlace()
    {
        if (Camera.Main is not { } camera) return;

        var place = Transform.Position;
        var point = camera.WorldToScreen(place);
        if (point.Z <= 0f || point.Z > MaxDistance) return;
        if (HiddenBy is { } walls && Probe.Line(camera.Transform.Position, place, out _, walls, triggers: false)) return;

        var oneUnitUp = camera.WorldToScreen(place + camera.Transform.Up * Transform.Scale.Y);
        var scale = Space == CanvasSpace.Pinned ? ScaleFactor : oneUnitUp.Y - point.Y;
        this.Widget.LayOutRoot(this.Widget.OwnSize, Mapping(scale, point.AsVector2()), Shown);
    }

    private static Matrix3x2 Mapping(float scale, Vector2 origin) => new(scale, 0f, 0f, scale, origin.X, origin.Y);
}
