using Pelarvo.Ruskwind;
using Tumbleyard.Content.Modelling;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Weapons;

/// <summary>
/// Sights and fore grips to swap on a weapon at a bench, and for every part a picture drawn where it sits on a side view
/// of the weapon, so that the pictures stack into one.
/// </summary>
internal static class AttachmentKit
{
    private const int Pixels = 128;

    public static readonly Sprite IronSights = Paint(Figure.Box(38f, 30f, 6f, 8f, 1f).With(Figure.Box(78f, 30f, 5f, 8f, 1f)), Charcoal);
    public static readonly Sprite RedDot = Paint(Figure.Box(50f, 28f, 26f, 14f, 4f).With(Figure.Box(50f, 38f, 12f, 6f)), Slate, Figure.Disc(58f, 28f, 3f), Red);
    public static readonly Sprite LongScope = Paint(Figure.Box(52f, 26f, 50f, 12f, 6f).With(Figure.Box(52f, 36f, 10f, 8f)), Navy, Figure.Disc(78f, 26f, 5f), Cyan);
    public static readonly Sprite Magazine = Paint(Figure.Polygon(new(40f, 52f), new(52f, 52f), new(50f, 80f), new(36f, 78f)), Orange);
    public static readonly Sprite Muzzle = Paint(Figure.Box(92f, 27f, 9f, 9f, 2f), Silver, Figure.Box(95f, 27f, 2f, 5f), Ink);
    public static readonly Sprite StubGrip = Paint(Figure.Box(70f, 60f, 8f, 16f, 3f), Rust);
    public static readonly Sprite AngledGrip = Paint(Figure.Polygon(new(64f, 54f), new(80f, 54f), new(70f, 70f), new(62f, 66f)), Lime);

    /// <summary>Gives a weapon a picture for each of its parts and two more sights and two fore grips to choose from.</summary>
    public static void Fit(WeaponAttachmentManager manager, Vector3 sightHeight)
    {
        manager.scopeDefaultBehaviour?.sprite = IronSights;
        foreach (var magazine in manager.magazineArray) magazine.sprite = Magazine;
        foreach (var muzzle in manager.muzzleArray) muzzle.sprite = Muzzle;

        var weapon = manager.SceneObject;
        manager.scopeArray =
        [
            AddPart<Scope>(weapon, "Red dot", sightHeight, RedDot, Model.Shared("Red dot", m =>
            {
                m.Box(Slate, 0.03f, 0.028f, 0.05f).Bevel(0.006f).On(0f, 0f, 0f);
                m.Box(Red with { A = 0.6f }, 0.022f, 0.018f, 0.004f).Glowing(0.5f).At(0f, 0.016f, 0.024f);
            })),
            AddPart<Scope>(weapon, "Long scope", sightHeight, LongScope, Model.Shared("Long scope", m =>
            {
                m.Box(Slate, 0.02f, 0.02f, 0.03f).On(0f, 0f, 0f);
                m.Cylinder(Navy, 0.018f, 0.16f).Turned(90f, 0f, 0f).At(0f, 0.035f, 0f);
                m.Disc(Cyan, 0.016f).Glowing(0.6f).Turned(90f, 0f, 0f).At(0f, 0.035f, 0.081f);
            })),
        ];
        manager.scopeIndex = manager.scopeArray.Length;

        var under = new Vector3(0f, sightHeight.Y - 0.14f, sightHeight.Z + 0.12f);
        manager.gripArray =
        [
            AddPart<Grip>(weapon, "Stub grip", under, StubGrip, Model.Shared("Stub grip", m =>
                m.Box(Rust, 0.026f, 0.07f, 0.03f).Bevel(0.008f).On(0f, -0.07f, 0f))),
            AddPart<Grip>(weapon, "Angled grip", under, AngledGrip, Model.Shared("Angled grip", m =>
                m.Wedge(Lime, 0.026f, 0.05f, 0.07f).Turned(180f, 0f, 0f).At(0f, -0.025f, 0f))),
        ];
        manager.gripIndex = manager.gripArray.Length;
        manager.Refit();
    }

    private static T AddPart<T>(SceneObject weapon, string name, Vector3 place, Sprite sprite, Model model) where T : Attachment, new()
    {
        var part = weapon.AddChild(name, place);
        part.Layer = weapon.Layer;
        model.ShowOn(part).CastsShadows = false;
        var attachment = part.Add(new T());
        attachment.sprite = sprite;
        return attachment;
    }

    private static Sprite Paint(Figure figure, Colour colour, Figure? detail = null, Colour? detailColour = null)
    {
        var painter = new Painter(Pixels).Fill(figure, colour);
        if (detail is not null) painter.Fill(detail, detailColour ?? White);
        return new Sprite(painter.Outline(3f, Ink with { A = 0.85f }).ToPicture());
    }
}
