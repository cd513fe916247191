/*
 * Lays out the maps as clickable cards and keeps the cache of their pictures. DecodeAhead starts
 * the decoding on the thread pool, and Postcard later takes the result, waiting only if it is not
 * ready. Build makes one large card for Galaxy and rows of three for the rest, all through
 * AddCard. The menu's backdrop draws on the same cache.
 */
using System.Collections.Concurrent;
using Tumbleyard.Shell;

namespace Tumbleyard.Content.Screens;

/// <summary>The menu's page of maps.</summary>
internal static class MapCards
{
    /// <summary>
    /// Holds tasks and not sprites, so that a request made during decoding joins the work under
    /// way. Nothing is removed, so a picture is kept once decoded.
    /// </summary>
    private static readonly ConcurrentDictionary<MapType, Task<Sprite?>> s_postcards = new();

    /// <summary>
    /// The last arm takes any map not named above, so a new MapType shows that text until it gets
    /// an arm.
    /// </summary>
    public static (string Caption, string Blurb) Describe(MapType map) => map switch
    {
        MapType.Galaxy => ("Galaxy Town", "A little town afloat among the stars. Start here!"),
        MapType.PlanetarySystem => ("Moon Base", "Craters under ringed planets"),
        MapType.BlackHole => ("Event Horizon Scrapyard", "Loose junk and a black-hole gun"),
        MapType.Portal => ("Portal Towers", "Islands over a long drop"),
        MapType.Brinvast => ("Deep Space", "Fly missions among the asteroids"),
        MapType.Bears => ("Timber Hills", "A road loop made for racing"),
        _ => ("Burrow Outpost", "Hold out against the waves"),
    };

    /// <summary>The lab takes these pictures, since building seven maps would keep the menu waiting.</summary>
    public static Sprite? Postcard(MapType map) => Decoding(map, Services.Get<IImageCodec>()).Result;

    /// <summary>Sets every postcard decoding on other threads, so that the menu finds them ready.</summary>
    public static void DecodeAhead()
    {
        // Without a codec there is nothing to start, and the method returns quietly. The tasks
        // below can be discarded because the cache holds them.
        if (Services.Find<IImageCodec>() is not { } codec) return;

        foreach (var map in Enum.GetValues<MapType>()) _ = Decoding(map, codec);
    }

    /// <summary>
    /// Two threads may both start a task for the same map, but GetOrAdd stores one and gives that
    /// one to both.
    /// </summary>
    private static Task<Sprite?> Decoding(MapType map, IImageCodec codec) => s_postcards.GetOrAdd(
        map,
        static (map, codec) => Task.Run(() =>
        {
            // The resource is named after the enum member, as in "Galaxy.png". If it is missing,
            // the stream is null and the codec gets an empty array; a null picture from the codec
            // becomes a null sprite.
            using var file = typeof(MapCards).Assembly.GetManifestResourceStream($"{map}.png");
            var bytes = new byte[file?.Length ?? 0];
            file?.ReadExactly(bytes);
            return codec.Decode(bytes) is { } picture ? new Sprite(picture) : null;
        }),
        codec);

    public static Widget Build(Widget area)
    {
        var page = area.AddColumn(gap: 16f).Named("Maps").Stretched();
        AddCard(page, MapType.Galaxy, Theme.TitleSize).Growing(1.3f);

        // The member's name is also the scene's name, so renaming a member affects both the scene
        // and the picture. Galaxy is left out because it has its card already.
        var others = Enum.GetValues<MapType>().Where(map => map != MapType.Galaxy && SceneLoader.CanLoad(map.ToString()));
        // Five maps would make rows of three and two, with the two cards growing to share their
        // row.
        foreach (var three in others.Chunk(3))
        {
            var row = page.AddRow(gap: 16f).Growing();
            row.Require<RowLayout>().Stretches = true;
            foreach (var map in three) AddCard(row, map, Theme.TextSize + 2f).Growing();
        }

        return page;
    }

    private static Widget AddCard(Widget parent, MapType map, float captionSize)
    {
        var frame = parent.AddBox(Theme.Card, Theme.PanelRadius).Named(map.ToString());
        frame.Shadow = 12f;

        var card = frame.Widget;
        // The inset of 3 leaves a rim of the frame visible, and a radius of 20 - 3 = 17 keeps the
        // picture's corners parallel to the frame's.
        card.AddPicture(Postcard(map), Theme.PanelRadius - 3f, covers: true).Stretched(3f);

        var (caption, blurb) = Describe(map);
        var plate = card.AddBox(Theme.Well with { A = 0.78f }).At(Anchor.BottomLeft, 10f, 10f).Widget;
        plate.AsColumn(gap: 0f).Padded(new Insets(12f, 7f)).AddText(caption, captionSize, bold: true);
        plate.AddText(blurb, Theme.SmallSize, Theme.Muted);

        var cover = card.AddBox(Theme.Veil, Theme.PanelRadius).Named("Cover").Stretched();
        cover.Widget.AddHeading("Loading").Centred().Stretched();

        card.AsButton(card.Add(new LoadMapButton { _map = map, _mapLoadingPanel = cover.SceneObject }).LoadMap);
        return card;
    }
}
