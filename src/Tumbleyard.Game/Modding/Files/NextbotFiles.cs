using Tumbleyard.Saves;
using static Tumbleyard.Modding.ModEditorModule_Nextbots;

namespace Tumbleyard.Modding;

/// <summary>The files of nextbots: a record, and a picture of the same stem.</summary>
public static class NextbotFiles
{
    public const string Extension = ".snextbot";

    private const int MostRecordBytes = 64 * 1024;
    private const int MostPictureBytes = 2 * 1024 * 1024;

    public static List<Creation> ReadAll() => CreationFiles.ReadAll(NEXTBOTS_SAVE_PATH, Extension, Read);

    /// <summary>Replaces any nextbot of the same stem. If either file cannot be written, both stay as they were.</summary>
    public static void Write(NextbotData record, Picture picture)
    {
        var path = PathOf(record.Name);
        var picturePath = PicturePathOf(path);
        var oldRecord = File.Exists(path) ? SafeFile.Read(path, MostRecordBytes) : null;

        // The record goes first, since it is by far the easier to put back on a full disk.
        SafeFile.Write(path, PlayerJson.Write(record));
        try
        {
            SafeFile.Write(picturePath, Services.Get<IImageCodec>().EncodePng(picture));
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            if (oldRecord is null) File.Delete(path);
            else SafeFile.Write(path, oldRecord);
            throw;
        }
    }

    /// <summary>The record's file of a nextbot of this name.</summary>
    /// <exception cref="InvalidDataException">The name is refused.</exception>
    public static string PathOf(string? name) => Path.Join(NEXTBOTS_SAVE_PATH, CreationFiles.StemOf(name) + Extension);

    /// <summary>Deletes the files that were listed, whatever name the record gives.</summary>
    public static void Delete(Creation nextbot)
    {
        File.Delete(nextbot.FilePath);
        File.Delete(PicturePathOf(nextbot.FilePath));
    }

    private static Creation Read(string path)
    {
        var record = PlayerJson.Read<NextbotData>(SafeFile.Read(path, MostRecordBytes));
        CreationFiles.CheckCaption(record.Name);
        if (!float.IsFinite(record.Scale)) throw new InvalidDataException("Its scale is not a number.");

        // A nextbot is shown on a square, which would stretch any other shape.
        var square = NextbotPicture.Frame(LoadPNG(PicturePathOf(path)), share: 1f);
        var character = new CustomCharacter { Nextbot = record, Icon = PictureText.SpriteToString(square) };
        return new Creation(character, new Sprite(square), path);
    }

    private static Picture LoadPNG(string path) =>
        Services.Get<IImageCodec>().Decode(SafeFile.Read(path, MostPictureBytes), CustomCharacter.LargestIcon)
        ?? throw new InvalidDataException("Its picture is damaged or too large.");

    private static string PicturePathOf(string recordPath) => Path.ChangeExtension(recordPath, ".png");
}
