namespace Tumbleyard.Modding;

/// <summary>One page of the mod editor.</summary>
public abstract class ModEditorModuleCore : Component
{
    protected static ModEditor Editor => ModEditor.Instance!;

    public virtual void Show() => SceneObject.Active = true;

    public virtual void Hide() => SceneObject.Active = false;

    public virtual void ResetView() { }

    protected static T AddItem<T>(string templatePath, Transform list) where T : Component =>
        ResourceLibrary.Load<Template>(templatePath).Clone(list).Require<T>();

    protected static void Empty(Transform list)
    {
        foreach (var item in list.Children)
        {
            // Hidden at once, or it would hold its place in the list for one more frame.
            item.SetActive(false);
            item.SceneObject.Destroy();
        }
    }
}
