namespace Quenmark.Tools.GameObjects;

/// <summary>Work on whole branches of a scene.</summary>
public static class GameObjectsTools
{
    /// <returns>How many children there were.</returns>
    public static int DestroyChilds(this Transform from)
    {
        var count = 0;
        foreach (var child in from.Children)
        {
            child.SceneObject.Destroy();
            count++;
        }

        return count;
    }
}
