namespace Tumbleyard.Modding;

// The names and the order of these members are the format of nextbot files and of scene saves.
public sealed partial class ModEditorModule_Nextbots
{
    /// <summary>A custom nextbot as it is stored, apart from its picture.</summary>
    public sealed record NextbotData : IShared
    {
        public string? Name { get; set; }

        /// <summary>From 0 to 1.</summary>
        public float Scale { get; set; }
        public float Version { get; set; } = 0.1f;
    }
}
