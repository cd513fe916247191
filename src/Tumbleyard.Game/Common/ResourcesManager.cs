/*
 * Resolves a type to its template from one of two sources: a content bundle for enemies and
 * allies, the resource library for the rest. GetItemPrefab asks the caches of hits and misses
 * first, and calls Load only when neither knows the answer. FindItemPrefab tries it category by
 * category, and TypeToCategory runs that search to fill the hit cache before reading from it.
 */
namespace Tumbleyard.Common;

/// <summary>Finds the template of a catalogue type, and keeps it for the run.</summary>
public static class ResourcesManager
{
    /// <summary>
    /// Keyed by type alone: the category kept is the one under which the type was first found, and
    /// that is what TypeToCategory reports.
    /// </summary>
    private static readonly PerRun<Dictionary<GameObjectType, (GameObjectCategory Category, Template Template)>> s_itemsCache =
        new(() => []);

    /// <summary>
    /// Keyed by the pair, since a type missing from one category may still be found in another.
    /// </summary>
    private static readonly PerRun<HashSet<(GameObjectCategory, GameObjectType)>> s_misses = new(() => []);
    private static readonly PerRun<Dictionary<GameObjectCategory, IContentBundle?>> s_assetBundles = new(() => []);

    public static bool IsAssetBundleCategory(GameObjectCategory category) =>
        category is GameObjectCategory.Enemies or GameObjectCategory.Allies;

    public static string ItemPath(GameObjectCategory category, GameObjectType type) => $"Prefabs/Items/{category}/{type}";

    /// <summary>Null when the category does not hold the type. A type that has been found is known under any category.</summary>
    public static Template? GetItemPrefab(GameObjectCategory category, GameObjectType type)
    {
        if (s_itemsCache.Value.TryGetValue(type, out var known)) return known.Template;
        if (s_misses.Value.Contains((category, type))) return null;

        var template = Load(category, type);
        if (template is null) s_misses.Value.Add((category, type));
        else s_itemsCache.Value[type] = (category, template);
        return template;
    }

    /// <exception cref="KeyNotFoundException">No category holds the type.</exception>
    public static (GameObjectCategory Category, Template Template) TypeToCategory(GameObjectType type)
    {
        // Called for its side effect: a successful search leaves the type in the cache. After a
        // failed one the lookup below throws.
        FindItemPrefab(type);
        return s_itemsCache.Value[type];
    }

    /// <summary>The type's template, in whichever category holds it. Null when none does.</summary>
    public static Template? FindItemPrefab(GameObjectType type)
    {
        foreach (var category in Enum.GetValues<GameObjectCategory>())
        {
            if (GetItemPrefab(category, type) is { } template) return template;
        }

        return null;
    }

    private static Template? Load(GameObjectCategory category, GameObjectType type)
    {
        if (!IsAssetBundleCategory(category)) return ResourceLibrary.Find<Template>(ItemPath(category, type));

        // A bundle that failed to open is stored as null, so its file is read, and its error
        // logged, once per category and run. Later loads from it simply give null.
        if (!s_assetBundles.Value.TryGetValue(category, out var bundle)) s_assetBundles.Value[category] = bundle = Open(category);

        Log.Info($"Load from bundle: {category} / {type}");
        return bundle?.Load(type.ToString());
    }

    /// <summary>
    /// The file is named after the category in lower case, so Enemies is read from "enemies" in the
    /// content folder. File faults, as SafeFile judges them, become null; other exceptions reach
    /// the caller.
    /// </summary>
    private static IContentBundle? Open(GameObjectCategory category)
    {
        var path = Path.Join(Application.ContentFolder, category.ToString().ToLowerInvariant());
        try
        {
            return Services.Get<IBundleReader>().Open(File.ReadAllBytes(path), path);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Log.Error($"The bundle {path} cannot be opened: {exception.Message}");
            return null;
        }
    }
}
