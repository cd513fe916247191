using Tumbleyard.Content.Characters.Cutouts;
using Tumbleyard.Content.Props;

namespace Tumbleyard.Content.Catalogue;

/// <summary>Turns records of one shape into templates. A record picks one from this table; it can name no code.</summary>
internal sealed record TemplateBuilder(Type RecordType, Func<CatalogueEntry, SceneObject> Build)
{
    public static TemplateBuilder? Named(string? name) => name switch
    {
        "nextbot" => Of<NextbotRecord>(NextbotBuilder.Build),
        "prop" => Of<PropRecord>(PropBuilder.Build),
        _ => null,
    };

    private static TemplateBuilder Of<TRecord>(Func<CatalogueEntry, TRecord, SceneObject> build) =>
        new(typeof(TRecord), entry => build(entry, (TRecord)entry.Record));

    /// <summary>For a one-off whose record holds nothing but its heading.</summary>
    private static TemplateBuilder Of(Func<SceneObject> build) => Of<NoMembers>((_, _) => build());

    private sealed record NoMembers;
}
