namespace Quenmark.AssetBundles;

/// <summary>The object that the downloads run on, so that they go on across scene loads.</summary>
public sealed class AssetBundlesHelper : Component
{
    public const string OBJECT_NAME = "[Quenmark/AssetBundles.Helper]";

    internal static AssetBundlesHelper Create()
    {
        var helper = new SceneObject(OBJECT_NAME).Add<AssetBundlesHelper>();
        helper.SceneObject.KeepAcrossScenes();
        return helper;
    }
}
