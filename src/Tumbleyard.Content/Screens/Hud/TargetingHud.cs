using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Space;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Content.Screens;

/// <summary>
/// The targeting parts of the flight HUD: a box over each target on radar with its distance and locks, the loadout of
/// each mount with what it has left, and a turning hologram of the selected target in its side's colour.
/// </summary>
internal static class TargetingHud
{
    private const float LoadoutWidth = 270f;
    private const float HologramPanelSize = 190f;
    private const float TouchHologramPanelSize = 160f;
    private const float TouchHologramPanelY = 50f;    // canvas units above the left edge's middle
    private const float HologramDepth = 2f;      // m ahead of the camera
    private const float HologramSize = 0.32f;    // m across
    private const float LockingMargin = 16f;     // canvas units out from a target box while a lock is made
    private const float LockedMargin = 5f;
    private const float LockSpread = 6f;         // canvas units farther out for each further lock box
    private const float ArrowSize = 28f;         // canvas units across a foe's arrow
    private const float ChevronLength = 14f;     // canvas units along each stroke
    private const float ChevronWidth = 4.5f;
    private const float ChevronTip = 5f;         // canvas units ahead of the disc's middle

    /// <summary>Below the outermost lock box while it closes, so that the distance stays readable as a lock is made.</summary>
    private const float DistanceBelow = LockingMargin + LockSpread + 16f;

    private static readonly Colour s_lock = Theme.Danger;

    /// <param name="camera">Through which the world is seen, and on which the hologram hangs.</param>
    public static void Build(Widget root, Camera camera)
    {
        root.SceneObject.AddChild("Distances").Add<HUDDistanceLookup>();

        // Under the readouts, so that a box that passes behind a panel leaves its words readable.
        var targets = root.AddChild("Targets").Stretched();
        targets.Transform.SiblingIndex = 0;
        var lead = targets.AddBox(Colour.Clear, WidgetImage.Round).Named("Lead").At(Anchor.Centre).Sized(14f, 14f);
        (lead.Border, lead.BorderColour) = (2f, Theme.Text with { A = 0.85f });
        lead.Widget.AddBox(Theme.Text, WidgetImage.Round).Sized(4f, 4f);
        var panels = new HUDPanels();
        var boxes = targets.Add(new HUDTargetBoxesController
        {
            hudCamera = camera,
            boxPrefab = BoxTemplate(),
            leadMarker = lead.Widget,
            keepClearOf = panels,
        });
        var arrows = targets.AddChild("Arrows").Stretched().Add(new HUDTargetArrowsController
        {
            hudCamera = camera,
            arrowPrefab = ArrowTemplate(),
            keepClearOf = panels,
            boxes = boxes,
        });

        var (panel, hologram) = AddHologram(root, camera);
        var (loadout, displays) = AddLoadout(root);
        root.Add(new FlightHudLink
        {
            Boxes = boxes,
            Arrows = arrows,
            Hologram = hologram,
            TargetPanel = panel,
            LoadoutPanel = loadout,
            Displays = displays,
            Markers = targets.SceneObject,
        });
    }

    /// <summary>A frame in the side's colour, its distance below, lock boxes round it and a tag above once locked.</summary>
    private static Template BoxTemplate()
    {
        var box = new SceneObject("Target box").Add<Widget>().At(Anchor.Centre).Sized(40f, 40f);
        var frame = box.Add(new WidgetImage { Colour = Colour.Clear, Border = 2f, BorderColour = Colour.White with { A = 0.9f }, Radius = 5f });

        var selected = box.AddBox(Colour.Clear, radius: 8f).Named("Selected").Stretched(new Insets(-6f, -6f));
        (selected.Border, selected.BorderColour) = (3f, Theme.Text);

        var locks = box.AddChild("Locks").Stretched();
        List<HUDTargetBox_LockController> lockBoxes = [];
        for (var i = 0; i < 2; i++)
        {
            var lockBox = locks.AddChild($"Lock {i + 1}").Stretched().Add(new HUDTargetBox_LockController());
            var rect = lockBox.Widget.AddBox(Colour.Clear, radius: 4f).Named("Rectangle").Stretched();
            (rect.Border, rect.BorderColour) = (2.5f, s_lock);
            lockBox.lockBoxAnimations.Add(new LockBoxAnimation
            {
                rectTransform = rect.Widget,
                lockingMargin = LockingMargin + LockSpread * i,
                lockedMargin = LockedMargin + 4f * i,
            });
            lockBoxes.Add(lockBox);
        }

        var tag = box.AddBox(s_lock, WidgetImage.Round).Named("Locked").At(Anchor.Top, y: 24f).Sized(0f, 18f).Widget
            .AsRow(gap: 4f, alignment: Anchor.Centre).Padded(new Insets(8f, 0f));
        tag.AddText("LOCK", Theme.SmallestSize, Theme.Text, bold: true);
        var count = tag.AddText("0", Theme.SmallestSize, Theme.Text, bold: true);

        var distance = box.AddText("", Theme.SmallSize, Theme.Text, bold: true).Centred().OverWorld();
        // As wide as its words, so that two boxes side by side lose a distance only where the two would really cross.
        distance.At(Anchor.Bottom, y: -DistanceBelow).Sized(0f, 18f);

        box.Add(new HUDTargetBox
        {
            frame = frame,
            distanceText = distance,
            locks = locks.Add(new HUDTargetBox_LocksController { numLocksText = count, lockBoxes = lockBoxes }),
            lockedTag = tag.SceneObject,
            selectedMark = selected.SceneObject,
        });
        return new Template(box.SceneObject);
    }

    /// <summary>
    /// Keeps the markers over the world off every panel, control and prompt that the HUD shows, those of callers included;
    /// so it comes once the HUD is whole.
    /// </summary>
    public static void KeepMarkersClear(Widget root)
    {
        var panels = root.GetInChildren<HUDTargetBoxesController>()!.keepClearOf!.widgets;
        foreach (var child in root.Transform.Children)
        {
            if (child.Get<Widget>() is not { } widget || widget.AnchorMin != widget.AnchorMax) continue;

            // A bare column of prompts keeps its lines, each as wide as its words.
            if (IsPanel(widget)) panels.Add(widget);
            else if (widget.Get<WidgetImage>() is null) panels.AddRange(widget.GetAllInChildren<Label>().Select(line => line.Widget));
        }
    }

    /// <summary>A glass panel or a control, rather than a marker.</summary>
    private static bool IsPanel(Widget widget) =>
        widget.Get<IPointerHandler>() is not null || widget.Get<WidgetImage>()?.Colour is { } colour && colour with { A = 1f } == Theme.Glass with { A = 1f };

    /// <summary>A chevron in the side's colour on a dark disc; the selected target's is ringed and shows its distance.</summary>
    private static Template ArrowTemplate()
    {
        var arrow = new SceneObject("Target arrow").Add<Widget>().At(Anchor.Centre).Sized(ArrowSize, ArrowSize);

        // The disc and ring are round, so they turn with the chevron unseen, and grow with it on the picked target.
        var pointer = arrow.AddChild("Pointer").Stretched();
        var disc = pointer.AddBox(Theme.Glass with { A = 0.6f }, WidgetImage.Round).Named("Disc").Stretched();
        (disc.Border, disc.BorderColour) = (1.5f, Theme.Edge);
        var selected = pointer.AddBox(Colour.Clear, WidgetImage.Round).Named("Selected").Stretched(new Insets(-4f, -4f));
        (selected.Border, selected.BorderColour) = (2.5f, Theme.Text);

        // Two strokes that meet at the tip: boxes are drawn true at any turn, where a turned picture is not.
        List<WidgetImage> strokes = [];
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var stroke = pointer.AddBox(Colour.White, radius: ChevronWidth / 2f).Named("Stroke").Sized(ChevronLength, ChevronWidth);
            var half = ChevronLength / 2f * MathF.Sqrt(0.5f);
            stroke.At(Anchor.Centre, ChevronTip - half, side * half).Transform.LocalEulerAngles = new Vector3(0f, 0f, -45f * side);
            strokes.Add(stroke);
        }

        var distance = arrow.AddText("", Theme.SmallSize, Theme.Text, bold: true).Centred().OverWorld().At(Anchor.Centre).Sized(0f, 18f);
        arrow.Add(new HUDTargetArrow
        {
            pointer = pointer,
            strokes = strokes,
            distanceText = distance,
            selectedMark = selected.SceneObject,
        });
        return new Template(arrow.SceneObject);
    }

    /// <summary>A line for each mount: the module's icon and name, and a bar and count of what it has left.</summary>
    private static (SceneObject Panel, List<MountDisplay> Lines) AddLoadout(Widget root)
    {
        var panel = root.AddGlass("Loadout").Sized(LoadoutWidth, 0f).AsColumn(gap: 8f).Padded(new Insets(12f, 10f));
        if (Application.IsTouch) panel.At(Anchor.TopLeft, HudParts.Margin, -HudParts.Margin);
        else panel.At(Anchor.BottomLeft, HudParts.Margin, HudParts.Margin);

        var displays = root.SceneObject.AddChild("Loadout displays");
        return (panel.SceneObject,
        [
            new(StarshipBuilder.GunMount, AddLine(panel, displays, StarshipBuilder.Charge, Theme.Accent)),
            new(StarshipBuilder.MissileMount, AddLine(panel, displays, Missiles.Rounds, s_lock)),
        ]);
    }

    private static HUDModuleDisplay AddLine(Widget panel, SceneObject displays, ResourceType resource, Colour colour)
    {
        var line = panel.AddRow(gap: 10f, alignment: Anchor.Left).Sized(0f, 36f);
        var icon = line.AddIcon(Icon.Bolt, 24f, colour);
        var column = line.AddColumn(gap: 4f).Growing();
        var label = column.AddText("", Theme.SmallSize, Theme.Text, bold: true);
        var amount = column.AddRow(gap: 8f, alignment: Anchor.Left);
        var bar = amount.AddBar(colour, track => track.Growing());
        var count = amount.AddText("", Theme.SmallestSize, Theme.Muted, bold: true);
        count.Widget.Sized(46f, 0f);

        var item = line.Add(new HUDWeaponModuleDisplayItem
        {
            labelText = label,
            m_Image = icon,
            resourceDisplayItems = [new() { resourceType = resource, toggleObject = amount.SceneObject, resourceDisplayText = count, resourceDisplayBar = bar }],
        });
        return displays.Add(new HUDModuleDisplay { moduleDisplayItem = item });
    }

    /// <returns>The panel, shown while there is a target, and the hologram that fills it.</returns>
    private static (SceneObject Panel, TargetHologramController Hologram) AddHologram(Widget root, Camera camera)
    {
        // On a phone the right belongs to the thumb and its buttons, the top to the readouts, and the lower left to the stick.
        var size = Application.IsTouch ? TouchHologramPanelSize : HologramPanelSize;
        var panel = root.AddBox(Theme.Glass with { A = 0.3f }, radius: 14f).Named("Target").Sized(size, size);
        (panel.Border, panel.BorderColour) = (1.5f, Theme.Edge);
        if (Application.IsTouch) panel.At(Anchor.Left, HudParts.Margin, TouchHologramPanelY);
        else panel.At(Anchor.BottomRight, -HudParts.Margin, HudParts.Margin);

        panel.Widget.AddText("TARGET", Theme.SmallestSize, Theme.Muted, bold: true).At(Anchor.Top, y: -8f).Sized(0f, 16f);
        var name = panel.Widget.AddText("", Theme.SmallSize, Theme.Text, bold: true).Centred().OverWorld();
        name.At(Anchor.Bottom, y: 10f).Sized(size - 20f, 18f);

        var held = camera.SceneObject.AddChild("Target hologram");
        held.Add(new CameraHeldWidget { Camera = camera, Widget = panel.Widget, Depth = HologramDepth });
        var hologram = held.Add(new TargetHologramController
        {
            hudCamera = camera,
            orientationReference = camera.Transform,
            hologramSize = HologramSize * size / HologramPanelSize,
            label = name,
        });
        return (panel.SceneObject, hologram);
    }
}
