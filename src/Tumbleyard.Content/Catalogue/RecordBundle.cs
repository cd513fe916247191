namespace Tumbleyard.Content.Catalogue;

/// <summary>An opened bundle of records. Each template is built when it is first asked for.</summary>
internal sealed class RecordBundle(IReadOnlyList<CatalogueEntry> entries) : IContentBundle
{
    private readonly Dictionary<string, Lazy<Template>> _templates = entries
        .Where(entry => entry.HasTemplate)
        .ToDictionary(entry => entry.Type.ToString(), entry => new Lazy<Template>(() => new Template(entry.Build())));

    /// <exception cref="InvalidDataException">The record is faulty.</exception>
    public Template? Load(string name) => _templates.GetValueOrDefault(name)?.Value;

    public sealed class Reader : IBundleReader
    {
        public IContentBundle Open(byte[] bytes, string source) => new RecordBundle(BundleFormat.Read(bytes, source));
    }
}
