using Tumbleyard.Player;

namespace Tumbleyard.Saves;

/// <summary>Reads and writes scene saves. Whatever it writes, it can read again.</summary>
public static class SaveFile
{
    public const int MostObjects = 5000;

    /// <summary>In pixels.</summary>
    public const int LargestScreenshot = 4096;

    private const int MostBytes = 128 * 1024 * 1024;

    /// <summary>Checks all but the single objects, which are for <see cref="SaveLimits.Fault"/>.</summary>
    /// <exception cref="Exception">One that <see cref="SafeFile.IsFileFault"/> knows.</exception>
    public static SavedData Read(string path)
    {
        var save = PlayerJson.Read<SavedData>(SafeFile.Read(path, MostBytes));
        Check(save);
        return save;
    }

    /// <inheritdoc cref="Read" path="/exception"/>
    public static void Write(string path, SavedData save)
    {
        Check(save);
        var bytes = PlayerJson.Write(save);
        if (bytes.Length > MostBytes) throw new InvalidDataException("The scene is too large for one file.");

        SafeFile.Write(path, bytes);
    }

    private static void Check(SavedData save)
    {
        if (Fault(save) is { } fault) throw new InvalidDataException(fault);
    }

    private static string? Fault(SavedData save) => save switch
    {
        { ActorsData: null } => "The file holds no scene.",
        { ActorsData.Count: > MostObjects } => $"A save can hold {MostObjects} things at most.",
        _ when !Enum.IsDefined(save.Map) || !SceneLoader.CanLoad(save.Map.ToString()) => "This game does not have its map.",
        _ when !SaveLimits.IsPlace(save.PlayerPosition) => "The player is not within the world.",
        { PlayerRotation: { } look } when !SaveLimits.IsTurn(look) => "The player's view is damaged.",
        { EqWeapon: < 0 or >= WeaponSlots.Count } => "This game does not have its weapon.",
        _ => null,
    };
}
