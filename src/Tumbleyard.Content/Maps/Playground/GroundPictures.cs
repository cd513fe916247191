/*
 * Paints four ground tiles from noise and simple waves, and builds the flat mesh that repeats one
 * of them. The pictures are static, so they are painted once and shared. TiledPatch divides by
 * TileMetres, so a change to that constant rescales every picture laid with it.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>Tiles of ground that a foot can tell apart: each kind sounds its own under a step.</summary>
public static class GroundPictures
{
    private const int Size = 64;    // pixels a side; each tile covers TileMetres

    public const float TileMetres = 2f;

    public static readonly Picture Grass = Picture.Paint(Size, Size, static point =>
    {
        // The casts cut the tile into cells, each three times as long in Y as in X, and one hash
        // shades a whole cell as a blade.
        var blade = Noise.Hash((int)(point.X * 48f), (int)(point.Y * 16f));
        var patch = Noise.Perlin(point.X * 3f, point.Y * 3f);
        return Colour.Blend(Palette.Green, Palette.Lime, 0.25f + 0.35f * patch).Darker(0.18f * blade);
    });

    public static readonly Picture Gravel = Picture.Paint(Size, Size, static point =>
    {
        var (x, y) = ((int)(point.X * 22f), (int)(point.Y * 22f));
        var stone = Noise.Hash(x, y);
        // Distance to the nearest cell border: 5.9 gives 0.1, which is under 0.12 and painted as a
        // dark joint, while 5.5 gives 0.5, the middle of a stone.
        var edge = MathF.Min(Distance(point.X * 22f), Distance(point.Y * 22f));
        var colour = Colour.Blend(Palette.Silver, Palette.Stone, stone);
        return edge < 0.12f ? colour.Darker(0.35f) : colour.Lighter(0.1f * Noise.Hash(x + 7, y + 3));
    });

    public static readonly Picture Sand = Picture.Paint(Size, Size, static point =>
    {
        var ripple = 0.5f + 0.5f * MathF.Sin((point.Y + 0.08f * MathF.Sin(point.X * 6.3f)) * 6.3f * 4f);
        var grain = Noise.Hash((int)(point.X * 64f), (int)(point.Y * 64f));
        return Colour.Blend(Palette.Sand, Palette.Peach, 0.3f * ripple).Darker(0.08f * grain);
    });

    public static readonly Picture Planks = Picture.Paint(Size, Size, static point =>
    {
        const int Boards = 4;
        var board = (int)(point.X * Boards);
        var across = point.X * Boards - board;
        var grain = Noise.Perlin(point.X * 30f, point.Y * 3f + board * 5f);
        var colour = Colour.Blend(Palette.Wood, Palette.Brown, 0.15f + 0.25f * Noise.Hash(board, 1) + 0.2f * grain);
        // Shifts the end joints from board to board: they fall at Y 0, 0.63, 0.26 and 0.89, so no
        // two line up.
        var joint = (point.Y + 0.37f * board) % 1f;
        return across < 0.06f || joint < 0.025f ? Palette.Cocoa.Darker(0.3f) : colour;
    });

    private static float Distance(float along) => MathF.Abs(along - MathF.Round(along));

    /// <summary>A flat rectangle about the origin, its picture tiled every <see cref="TileMetres"/>.</summary>
    public static Mesh TiledPatch(float width, float depth, float height = 0f)
    {
        var (x, z) = (width / 2f, depth / 2f);
        Vector3[] corners = [new(-x, height, -z), new(-x, height, z), new(x, height, z), new(x, height, -z)];
        // Measured from the centre, so coordinates go negative: a patch 6 m wide runs from -1.5 to
        // 1.5, three tiles, and relies on the picture wrapping.
        var uvs = Array.ConvertAll(corners, corner => new Vector2(corner.X, corner.Z) / TileMetres);
        return new Mesh(corners, [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up], [Colour.White, Colour.White, Colour.White, Colour.White],
            [0, 1, 2, 0, 2, 3], uvs);
    }
}
