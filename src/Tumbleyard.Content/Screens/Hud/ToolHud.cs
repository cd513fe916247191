/*
 * Adds the controls that certain tools need on screen, and the spawn menu cards for tools that
 * have no catalogue entry. Each public method stands alone and adds to the widget its caller
 * passes, apart from TipForToolInHand, which only reads what the character holds. The detonator
 * and the missile view start hidden.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Weapons;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.SpawnMenu;
using Tumbleyard.Tools;

namespace Tumbleyard.Content.Screens;

/// <summary>The tools' own controls, and their entries in the spawn menu that stand for no catalogue type.</summary>
internal static class ToolHud
{
    /// <summary>
    /// Two crossing strips, 26 wide, cut the ring into four arcs. The dot is added after the cuts,
    /// since they pass through the middle and would remove it.
    /// </summary>
    private static readonly Sprite s_sight = new(new Painter(192)
        .Fill(Figure.Disc(50, 50, 44).Edge(2.5f).Without(Figure.Box(50, 50, 100, 26, 0)).Without(Figure.Box(50, 50, 26, 100, 0))
            .With(Figure.Disc(50, 50, 2.5f)), Colour.White)
        .Outline(1.2f, Theme.Ink with { A = 0.55f })
        .ToPicture());

    public static void AddDetonator(Widget view)
    {
        var pill = view.AddPill("Fire the rockets", Icon.Rocket, KeyBindings.Use).At(Anchor.Centre, y: 80f).Hidden();
        // The component is added first, because the pill's click is its OnClick method.
        pill.AsButton(pill.Add(new ActivateStickyRocketsButton()).OnClick);
    }

    public static void AddMissileView(Widget parent)
    {
        var view = parent.AddLookArea("Missile").Hidden();
        view.AddPicture(s_sight).Named("Sight").Sized(130f, 130f);

        var explode =
            view.AddPill("Explode", Icon.Flame, KeyBindings.Fire).At(Anchor.BottomRight, -HudParts.Margin, HudParts.Margin);
        explode.AsButton(explode.Add(new MissileExplosiveButton()).Click);

        // Needs the ViewController to exist already; with no instance this line throws. The view
        // is registered there because it starts hidden.
        ViewController.Instance!.missleView.Add(view.SceneObject);
    }

    public static void AddToolEntries(Widget list)
    {
        SpawnMenuScreen.AddCard(list, PortalKit.Design.Name, new PortalGunButton());
        foreach (var offer in SyringeKit.Offers) AddSyringe(list, offer);
    }

    public static void AddAlchemyEntries(Widget list)
    {
        SpawnMenuScreen.AddCard(list, FireKit.Design.Name, new AlchemyButton { alchemy = Alchemy.Fire });
        SpawnMenuScreen.AddCard(list, WaterKit.Design.Name, new AlchemyButton { alchemy = Alchemy.Water });
    }

    /// <summary>
    /// A tool gun is answered by its loaded syringe, any other weapon by its slot. With no
    /// character the first test fails and the slot lookup gets null; a lookup that finds no slot
    /// gives a null tip.
    /// </summary>
    public static string? TipForToolInHand() => Character.Instance?.EquippedWeapon is ToolGun gun
        ? SyringeKit.TipFor(gun.syringe)
        : WeaponSlots.Of(Character.Instance?.GetInventory().GetEquippedIndex())?.Tip;

    private static void AddSyringe(Widget list, SyringeOffer offer)
    {
        // The portrait is passed as a function, so it is fetched when asked for and not while the
        // menu is being filled.
        var entry =
            SpawnMenuScreen.AddCard(list, offer.Caption, new SyringeButton { Portrait = () => SyringeKit.PortraitOf(offer) });

        // Made before the syringe set, which takes it along with the offer's mode.
        var badge = entry.Widget.AddBox(offer.Colour, WidgetImage.Round).At(Anchor.TopLeft, 8f, -8f).Sized(32f, 32f);
        badge.Widget.AddIcon(offer.Icon, 19f, Theme.Ink);
        (entry.syringeSet, entry.Tip) = (new SyringeSet(offer.Mode, badge), offer.Tip);
    }
}
