using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Saves;

/// <summary>Reads and writes scene saves. Whatever it writes, it can read again.</summary>
public static class SaveFile
{
    public const int MostObjects = 5000;

    /// <summary>In pixels: the most that a file may hold, for earlier saves were taken as large as the screen.</summary>
    public const int LargestScreenshot = 4096;

    /// <summary>
    /// In pixels, along a new screenshot's longer side. The browser shows no more, and drawing a whole screen again takes a
    /// software renderer long enough for a quick save to stall the game.
    /// </summary>
    public const int ScreenshotSide = 480;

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
    public static void Write(string path, SavedData save) => SafeFile.Write(path, Encode(save));

    /// <summary>Writes a new file, named after <paramref name="name"/> and given a number if that is taken.</summary>
    /// <param name="pathOf">The path of a file name without its extension.</param>
    /// <returns>The file's path.</returns>
    /// <inheritdoc cref="Read" path="/exception"/>
    public static string WriteNew(string name, Func<string, string> pathOf, SavedData save)
    {
        var bytes = Encode(save);

        // Another copy of the game may take a name between the look and the write, so the write itself must refuse.
        for (var counter = 0; ; counter++)
        {
            var path = pathOf(counter == 0 ? name : $"{name}_{counter}");
            if (SafeFile.WriteNew(path, bytes)) return path;
        }
    }

    /// <inheritdoc cref="Read" path="/exception"/>
    private static byte[] Encode(SavedData save)
    {
        Check(save);
        var bytes = PlayerJson.Write(save);
        return bytes.Length > MostBytes ? throw new InvalidDataException("The scene is too large for one file.") : bytes;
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
