using Tumbleyard.Desktop;

namespace Tumbleyard.Lab;

/// <summary>Writes the program's icon as the files that a published program carries: a PNG for desktops, an ICO for Windows.</summary>
internal static class IconFiles
{
    private const int LargestPng = 256;
    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;

    /// <returns>The exit code.</returns>
    public static int Write(string folder)
    {
        var codec = new ImageCodec();
        var pngs = ProgramIcon.Sizes.Select(size => (size, codec.EncodePng(ProgramIcon.Paint(size)))).ToList();

        Directory.CreateDirectory(folder);
        SafeFile.Write(Path.Join(folder, "tumbleyard.png"), pngs.Single(png => png.size == LargestPng).Item2);
        SafeFile.Write(Path.Join(folder, "tumbleyard.ico"), Ico(pngs));
        return 0;
    }

    /// <summary>An icon file whose images are PNG files, as every Windows since Vista reads.</summary>
    private static byte[] Ico(List<(int Size, byte[] Png)> images)
    {
        var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)images.Count);

        var offset = HeaderBytes + EntryBytes * images.Count;
        foreach (var (size, png) in images)
        {
            // A side of 256 is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in images) writer.Write(png);
        return file.ToArray();
    }
}
