namespace Tumbleyard.Modding;

// The names and the order of these members are the format of nextbot files and of scene saves.
public sealed partial class ModEditorModule_Nextbots
{
    /// <summary>A player's own nextbot, as its file and scene saves hold it. Its picture is kept beside it.</summary>
    public sealed record NextbotData : IShared
    {
        public const float UsualScale = 0.8f;

        public string? Name { get; set; }

        /// <summary>Its size, from 0 to 1.</summary>
        public float Scale { get; set; } = UsualScale;

        /// <summary>Written, and never read back.</summary>
        public float Version { get; } = 0.1f;
    }
}
