namespace Tumbleyard.Tools;

/// <summary>What the weld tool's buttons, and taking up and putting down, do to the carried object.</summary>
public static class Welding
{
    internal const int OutlineWidth = 15;

    /// <summary>
    /// Makes the object sticky, or stops it being so. A piece that was just divided off must first be put down.
    /// </summary>
    public static void Union(SceneEntity held)
    {
        if (held.Get<StickyObject>() is { } sticky)
        {
            if (sticky.GetSeparatedState()) return;

            sticky.RemoveSticky();
            sticky.DestroyComponentNow();
            if (JointedGroup.Of(held) is not null) held.SceneObject.GetOrAdd<JointedElement>();
        }
        else if (held.Get<JointedElement>()?.GetSeparatedState() ?? false)
        {
            Log.Info("object in separated state");
        }
        else
        {
            held.SceneObject.Add<StickyObject>();
        }
    }

    public static void Divide(SceneEntity held) =>
        held.Transform.Parent?.Get<JointedGroup>()?.SeparateObjectFromGroup(held.SceneObject);

    public static void PickUp(SceneEntity held) => held.Get<StickyObject>()?.SetMoving(true);

    public static void PutDown(SceneEntity held)
    {
        if (held.Get<StickyObject>() is { } sticky)
        {
            sticky.SetMoving(false);
            sticky.SetSeparatedState(false);
        }

        if (held.Get<JointedElement>() is not { } element || !element.GetSeparatedState()) return;

        element.SetSeparatedState(false);
        element.DestroyComponentNow();
        foreach (var other in Find.All<StickyObject>()) other.SetStickiness(true);
    }

    /// <summary>Outlines an object in a colour, or with none takes the outline away.</summary>
    internal static void Mark(SceneObject piece, Colour? colour, int width = OutlineWidth)
    {
        foreach (var outline in piece.GetAll<Outline>()) outline.DestroyComponentNow();
        if (colour is { } shown) piece.Add(new Outline { Colour = shown, Width = width, Mode = OutlineMode.VisibleOnly });
    }
}
