using System.Collections.Frozen;

namespace Tumbleyard.Content.Catalogue;

/// <summary>Everything that can be spawned, as listed by the bundles that the build packs from the Records folder.</summary>
public static class ItemCatalogue
{
    private const string PacksFolder = "bundles";

    private static readonly string[] s_packedBundles = ["items", "enemies", "allies"];
    private static readonly Lazy<CatalogueEntry[]> s_builtIn = new(() => Read(s_packedBundles));
    private static readonly Lazy<CatalogueEntry[]> s_downloadable = new(() => Read(ListPacks()));

    private static readonly Lazy<FrozenDictionary<GameObjectType, CatalogueEntry>> s_byType =
        new(() => Entries.ToFrozenDictionary(entry => entry.Type));

    /// <summary>In the order of their files' names, and within a file as written; downloadable ones last.</summary>
    public static IEnumerable<CatalogueEntry> Entries => s_builtIn.Value.Concat(Downloadable);

    /// <summary>What the content server offers. These entries give captions and pictures; play uses the fetched bundle.</summary>
    public static IReadOnlyList<CatalogueEntry> Downloadable => s_downloadable.Value;

    public static CatalogueEntry? Find(GameObjectType type) => s_byType.Value.GetValueOrDefault(type);

    internal static void Install()
    {
        Services.Provide<IBundleReader>(new RecordBundle.Reader());

        foreach (var entry in s_builtIn.Value)
        {
            if (!entry.HasTemplate || ResourcesManager.IsAssetBundleCategory(entry.Category)) continue;
            ResourceLibrary.RegisterTemplate(ResourcesManager.ItemPath(entry.Category, entry.Type), entry.Build);
        }
    }

    private static IEnumerable<string> ListPacks()
    {
        var folder = Path.Join(AppContext.BaseDirectory, PacksFolder);
        return Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order() : [];
    }

    private static CatalogueEntry[] Read(IEnumerable<string> files) =>
        [.. files.SelectMany(file => BundleFormat.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, file)), file))];
}
