using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tumbleyard.Content.Catalogue;

/// <summary>Which spawn menus offer an entry.</summary>
public enum Offer { OnFoot, InShip, Everywhere, Nowhere }

/// <summary>One record: how the menu lists a type, and what its builder needs in order to make the template.</summary>
public sealed class CatalogueEntry
{
    private const int LongestCaption = 40;
    private const int MostBases = 8;

    private readonly Heading _heading;
    private readonly JsonElement _members;
    private readonly IReadOnlyList<CatalogueEntry> _neighbours;
    private readonly Lazy<object> _record;

    /// <param name="members">All of the record's members. Those of the heading are taken out of it.</param>
    /// <param name="neighbours">The entries of the same bundle, where a base is looked for first.</param>
    internal CatalogueEntry(JsonObject members, string file, IReadOnlyList<CatalogueEntry> neighbours)
    {
        Source = $"{file}, {members["type"]}";
        _heading = RecordFormat.Read<Heading>(RecordFormat.TakeMembersOf<Heading>(members), Source);
        _members = JsonSerializer.SerializeToElement(members);
        _neighbours = neighbours;
        _record = new Lazy<object>(() => RecordFormat.Read(Inherit(MostBases), Builder.RecordType, Source));

        if (Caption.Length is 0 or > LongestCaption) throw Fault($"$.caption: give 1 to {LongestCaption} characters.");
    }

    public GameObjectType Type => _heading.Type;
    public GameObjectCategory Category => _heading.Category;
    public string Caption => _heading.Caption;
    public Offer Offer => _heading.Offer;

    /// <summary>Whether choosing it takes a rewarded advertisement.</summary>
    public bool Gated => _heading.Gated;

    /// <summary>False for an entry that only selects a tool.</summary>
    public bool HasTemplate => _heading.Builder is not null;

    /// <summary>The file and the type, for messages.</summary>
    public string Source { get; }

    /// <summary>The builder's own record, with its base merged in. It is read and checked once.</summary>
    public object Record => _record.Value;

    private TemplateBuilder Builder =>
        TemplateBuilder.Named(_heading.Builder) ?? throw Fault($"$.builder: there is none named \"{_heading.Builder}\".");

    /// <summary>A fresh draft, named after the type.</summary>
    public SceneObject Build()
    {
        var draft = Builder.Build(this);
        draft.Name = Type.ToString();
        return draft;
    }

    public override string ToString() => Type.ToString();

    private JsonObject Inherit(int basesLeft)
    {
        var own = JsonObject.Create(_members)!;
        if (_heading.Base is not { } type) return own;

        var basis = _neighbours.FirstOrDefault(entry => entry.Type == type) ?? ItemCatalogue.Find(type);
        if (basis is null || basesLeft == 0) throw Fault($"$.base: {type} has no record, or the bases go round in a circle.");
        return RecordFormat.Overlay(basis.Inherit(basesLeft - 1), own);
    }

    private InvalidDataException Fault(string message) => new($"{Source}: {message}");

    private sealed record Heading(
        GameObjectType Type,
        GameObjectCategory Category,
        string Caption,
        string? Builder = null,
        GameObjectType? Base = null,
        Offer Offer = Offer.OnFoot,
        bool Gated = false);
}
