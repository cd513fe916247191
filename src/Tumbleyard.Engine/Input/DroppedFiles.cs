namespace Tumbleyard.Engine.Input;

/// <summary>Files dragged onto the window.</summary>
public static class DroppedFiles
{
    public static IReadOnlyList<string> ThisFrame => InputState.Current.Dropped;
}
