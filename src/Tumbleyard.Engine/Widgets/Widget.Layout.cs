namespace Tumbleyard.Engine.Widgets;

/// <summary>Something on a widget that has a size of its own: text, or a layout of children.</summary>
internal interface IMeasured
{
    float NaturalWidth { get; }

    float HeightAt(float width);
}

// Measuring and placing. Every shown widget is laid out each frame, so nothing needs to be marked as changed.
public sealed partial class Widget
{
    internal float PreferredWidth => OwnSize.X > 0f ? OwnSize.X : Get<IMeasured>()?.NaturalWidth ?? 0f;

    internal bool TakesPointer { get; private set; }

    internal float PreferredHeight(float width) => OwnSize.Y > 0f ? OwnSize.Y : Get<IMeasured>()?.HeightAt(width) ?? 0f;

    /// <summary>Gives the widget an area of its parent.</summary>
    internal void Assign(Area slot) => Settle(slot.At(Pivot), slot.Size);

    /// <summary>Lays out a canvas's root and all below it, and lists what is shown from back to front.</summary>
    internal void LayOutRoot(Vector2 size, in Matrix3x2 toScreen, List<Widget> shown)
    {
        Size = size;
        Show(toScreen, new Inherited(new Area(Vector2.Zero, Screen.Size), Opacity: 1f, TakesPointer: true), shown);
    }

    private void FollowAnchors(Area parent)
    {
        var span = new Area(parent.At(AnchorMin), parent.At(AnchorMax));
        var width = AnchorMin.X == AnchorMax.X ? PreferredWidth : span.Width + OwnSize.X;
        var height = AnchorMin.Y == AnchorMax.Y ? PreferredHeight(width) : span.Height + OwnSize.Y;
        Settle(span.At(Pivot), new Vector2(width, height));
    }

    private void Settle(Vector2 origin, Vector2 size)
    {
        Size = Vector2.Max(size, Vector2.Zero);
        if (origin == _origin) return;

        var position = AnchoredPosition;
        _origin = origin;
        AnchoredPosition = position;
    }

    private void Show(in Matrix3x2 toScreen, Inherited inherited, List<Widget> shown)
    {
        ToScreen = toScreen;
        Clip = inherited.Clip;
        Opacity = inherited.Opacity * Alpha * (Get<Control>() is { Interactable: false } ? Control.UnusableAlpha : 1f);
        TakesPointer = inherited.TakesPointer && !IgnoresPointer;
        shown.Add(this);

        var layout = Get<Layout>();
        layout?.Arrange(Area);

        var passedOn = new Inherited(Clips ? Clip.Intersect(ScreenArea) : Clip, Opacity, TakesPointer);
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.Active || child.Get<Widget>() is not { } widget || child.Get<Canvas>() is not null) continue;

            if (layout is null || widget.Floats) widget.FollowAnchors(Area);
            widget.Show(ToParent(child) * toScreen, passedOn, shown);
        }
    }

    private static Matrix3x2 ToParent(Transform transform)
    {
        var matrix = Matrix3x2.CreateScale(transform.LocalScale.AsVector2());
        if (!transform.LocalRotation.IsIdentity)
        {
            matrix *= Matrix3x2.CreateRotation(transform.LocalEulerAngles.Z * Maths.DegreesToRadians);
        }

        matrix.Translation = transform.LocalPosition.AsVector2();
        return matrix;
    }

    private readonly record struct Inherited(Area Clip, float Opacity, bool TakesPointer);
}
