namespace Tumbleyard.Engine.Widgets;

/// <summary>A finger on a widget: the mouse, a touch or a key. A handler may keep it and watch it move.</summary>
public sealed class Pointer : IShared
{
    /// <summary>A screen point. A key rests on the middle of its control.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The screen point at which it went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    public bool IsKey { get; internal init; }

    /// <summary>The finger's own number, which stays with it however many others come and go; the mouse's is <see cref="Finger.MouseId"/>.</summary>
    public int Id { get; internal init; } = Finger.MouseId;
}

/// <summary>A component that makes its widget answer to the pointer. Events on a child without one pass up to it.</summary>
public interface IPointerHandler
{
    void OnPointerDown(Pointer pointer) { }

    /// <summary>Follows every press, even if the widget has been hidden meanwhile.</summary>
    void OnPointerUp(Pointer pointer) { }

    /// <summary>The pointer was lifted on the widget it went down on. A key clicks as soon as it goes down.</summary>
    void OnPointerClick(Pointer pointer) { }
}

/// <summary>A handler that also follows drags. One that starts on a child takes the press away from that child.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(Pointer pointer);
}
