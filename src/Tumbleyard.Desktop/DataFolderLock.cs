namespace Tumbleyard.Desktop;

/// <summary>
/// Keeps the data folder to one copy of the game at a time. Two copies would rewrite each other's preferences and take the
/// same names for their saves. The system lets go of it when the program ends, however it ends.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".in-use";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <returns>Nothing if another copy holds the folder.</returns>
    public static DataFolderLock? Take(string folder)
    {
        try
        {
            return new DataFolderLock(new FileStream(Path.Join(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
