namespace Tumbleyard.Common;

/// <summary>Shorthands on components.</summary>
public static class OtherExtentions
{
    /// <summary>Shows or hides the object that carries a component or transform.</summary>
    public static void SetActive(this SceneEntity obj, bool value) => obj.SceneObject.Active = value;
}
