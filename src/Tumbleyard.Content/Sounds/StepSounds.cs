using Dravo;
using Tumbleyard.Content.Maps;

namespace Tumbleyard.Content.Sounds;

/// <summary>Which steps sound on which ground. Made afresh for each walker, since each remembers its last clip.</summary>
internal static class StepSounds
{
    /// <summary>For ground of no known picture.</summary>
    public static StepData Base() => new() { name = "Steps on anything", stepSFX = Sfx.Footsteps };

    public static StepData[] ByGround() =>
    [
        new() { name = "Steps on grass", textures = [GroundPictures.Grass], stepSFX = Sfx.GrassSteps },
        new() { name = "Steps on gravel", textures = [GroundPictures.Gravel], stepSFX = Sfx.GravelSteps },
        new() { name = "Steps on sand", textures = [GroundPictures.Sand], stepSFX = Sfx.SandSteps },
        new() { name = "Steps on planks", textures = [GroundPictures.Planks], stepSFX = Sfx.PlankSteps },
    ];
}
