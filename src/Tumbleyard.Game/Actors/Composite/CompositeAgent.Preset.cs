namespace Tumbleyard.Actors;

// The names and the order of these members are the format of character files and of scene saves.
public sealed partial class CompositeAgent
{
    /// <summary>A custom agent as it is stored.</summary>
    public sealed record DataPreset : IShared
    {
        public string? Name { get; set; }

        /// <summary>A PNG file in Base64.</summary>
        public string Icon { get; set; } = "";
        public bool IsAllies { get; set; }
        public RendererDataPreset RendererData { get; set; } = new();
        public string Version { get; set; } = Application.Version;
    }

    /// <summary>The id of the chosen part of each kind; -1 for none.</summary>
    public sealed record RendererDataPreset
    {
        public int BodiesId { get; set; }
        public int HeadsId { get; set; }
        public int AccessoriesId { get; set; } = -1;
        public int SystemsId { get; set; } = -1;
        public int WeaponsId { get; set; } = -1;
    }
}
