namespace Tumbleyard.Content.Characters.Fighters;

/// <summary>A finished body that waits to be armed. It stands on the origin and faces +z.</summary>
/// <param name="View">The child of the root that holds all that is drawn.</param>
internal sealed record FighterBody(SceneObject View, float Height, float Radius)
{
    private const float PersonHeight = 1.8f;   // m
    private const float TitanHeight = 5f;      // m

    public bool IsTitan => Height > TitanHeight;

    /// <summary>How much bigger than a person's its effects are, and how much further its sounds carry.</summary>
    public float Stature => Math.Clamp(Height / PersonHeight, 0.6f, 6f);

    /// <summary>What effects ride on, so that they stay with a body that has fallen.</summary>
    public SceneObject Hips => Socket("Hips") ?? View;

    public SceneObject? Socket(string name) => View.Transform.FindBelow(name)?.SceneObject;

    /// <summary>
    /// A new object at a point of the standing body, facing ahead, that moves with the named part if there is one.
    /// </summary>
    public SceneObject Mount(string name, Vector3 point, string part = "Hips")
    {
        var mount = new SceneObject(name);
        mount.Transform.Position = point;
        mount.Transform.SetParent((Socket(part) ?? Hips).Transform);
        return mount;
    }

    /// <summary>The same at a socket, or where the body has none, at the point.</summary>
    public SceneObject MountAt(string socket, Vector3 otherwise) =>
        Mount($"At {socket}", Socket(socket)?.Transform.Position ?? otherwise, socket);
}
