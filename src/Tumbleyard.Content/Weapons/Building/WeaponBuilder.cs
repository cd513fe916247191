using Pelarvo.Ruskwind;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Hud;

namespace Tumbleyard.Content.Weapons;

/// <summary>Makes a design and a rule into a weapon for the player's inventory.</summary>
public static class WeaponBuilder
{
    /// <summary>The name of the child at the end of the barrel, for a tool's beams and jets.</summary>
    public const string MuzzleName = "Muzzle";

    /// <summary>The name of the child that falls out of a gun as it is reloaded.</summary>
    public const string SpentMagazineName = "Spent Magazine";

    private const float AimedLookSensitivity = 0.18f;
    private const float LongestClick = 0.45f;   // s
    private const float SpentMagazineMass = 0.3f;        // kg
    private const float SpentMagazineDropSpeed = 1.5f;   // m/s

    /// <summary>Adds the look, attachments, sounds and motion. The rule keeps what its initialiser gave it.</summary>
    public static T Build<T>(WeaponDesign design, T weapon) where T : Weapon
    {
        var root = new SceneObject(design.Name) { Layer = Layers.FirstPerson, Active = false };
        var magazine = Assemble(design, root).Add(new Magazine { ammunitionTotal = design.Rounds });
        weapon.spentMagazine = AddSpentMagazine(design, root);
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>()) renderer.CastsShadows = false;

        root.Add(new Animator { Controller = design.Mechanism, UnscaledTime = true });
        root.Add<WeaponAnimationEventHandler>();
        root.Add(HandFeel.For(design));
        root.Add(new WeaponAttachmentManager
        {
            scopeDefaultBehaviour = AddSights(design, root),
            muzzleArray = [AddMuzzle(design, root)],
            magazineArray = [magazine],
        });

        Equip(weapon, design, root);
        GiveSounds(weapon);
        return root.Add(weapon);
    }

    /// <summary>The weapon's look alone, turned so that a portrait shows its side.</summary>
    internal static SceneObject Exhibit(WeaponDesign design)
    {
        var stand = new SceneObject(design.Name);
        Assemble(design, stand.AddChild("Weapon", eulerAngles: new Vector3(-22f, -68f, 0f)));
        return stand;
    }

    /// <returns>The magazine's object, which every weapon has even if there is nothing to see.</returns>
    private static SceneObject Assemble(WeaponDesign design, SceneObject root)
    {
        design.Body.ShowOn(root);
        AddPart(root, Bones.Slide, design.Slide);
        AddPart(root, Bones.Spinner, design.Spinner);
        return AddPart(root, Bones.Magazine, design.Magazine);
    }

    // It falls in the weapon's own frame and meets nothing, so that a reload on a slope or in a crowd looks the same.
    private static SceneObject? AddSpentMagazine(WeaponDesign design, SceneObject root)
    {
        if (!design.DropsMagazine || design.Magazine is not { } part) return null;

        var spent = root.AddChild(SpentMagazineName, part.Place);
        part.Model.ShowOn(spent).CastsShadows = false;
        var bounds = part.Model.Bounds;
        spent.Add(new BoxCollider { Size = bounds.Size, Centre = bounds.Centre });
        var body = spent.Add(new Body { Mass = SpentMagazineMass, Interpolate = false });
        spent.Add(new CameraMan { rb = body, impulseForce = Vector3.Down * SpentMagazineMass * SpentMagazineDropSpeed });
        spent.Active = false;
        return spent;
    }

    private static SceneObject AddPart(SceneObject root, string bone, WeaponPart? part)
    {
        var thing = root.AddChild(bone, part?.Place ?? Vector3.Zero);
        part?.Model.ShowOn(thing);
        return thing;
    }

    // Both cameras zoom alike, so that beams and casings drawn in the world still meet the weapon.
    private static Scope AddSights(WeaponDesign design, SceneObject root) => root.AddChild("Sights").Add(new Scope
    {
        fieldOfViewMultiplierAim = design.Zoom,
        fieldOfViewMultiplierAimWeapon = design.Zoom,
        multiplierMouseSensitivity = AimedLookSensitivity * design.Zoom,
        multiplierSpread = design.Cycling == Cycling.Pump ? 0.6f : 0.2f,
    });

    private static Muzzle AddMuzzle(WeaponDesign design, SceneObject root)
    {
        var socket = root.AddChild(MuzzleName, design.Muzzle);
        var muzzle = socket.Add(new Muzzle { socket = socket.Transform, audioClipFire = design.Shot });
        if (design.Flash is null) return muzzle;

        var lamp = new SceneObject("Flash Light");
        lamp.Add(new Light { Colour = Palette.Gold, Range = 5f, Intensity = 0.7f });
        muzzle.prefabFlashLight = new Template(lamp);
        muzzle.prefabFlashParticles = new Template(design.Flash.Silent.Build(playing: false).SceneObject);
        return muzzle;
    }

    private static void Equip(Weapon weapon, WeaponDesign design, SceneObject root)
    {
        weapon.weaponName = design.Name;
        weapon.icon = weapon.spriteBody = design.Icon;
        weapon.controller = design.Arms;
        weapon.boltAction = design.Cycling != Cycling.Nothing;
        weapon.cycledReload = design.Cycling == Cycling.Pump;
        weapon.repeatDelay = design.Rounds == WeaponDesign.Endless ? LongestClick : 0f;
        weapon.canReloadWhenFull = false;
        weapon.automaticReloadOnEmpty = true;
        weapon.ikAttachments =
        [
            new(Weapon.Direction.left, root.AddChild(Bones.LeftHold, design.LeftHand).Transform),
            new(Weapon.Direction.right, root.AddChild(Bones.RightHold).Transform),
        ];

        if (design.Ejector is not { } ejector) return;

        weapon.socketEjection = root.AddChild("Ejector", ejector).Transform;
        weapon.prefabCasing ??= Ammunition.Casing(Palette.Gold, length: 0.035f);
    }

    private static void GiveSounds(Weapon weapon)
    {
        weapon.audioClipHolster ??= Sfx.Holster;
        weapon.audioClipUnholster ??= Sfx.Draw;
        weapon.audioClipFireEmpty ??= Sfx.Empty;
        weapon.audioClipBoltAction ??= Sfx.Cock;
        if (weapon.cycledReload)
        {
            weapon.audioClipReloadOpen ??= Sfx.Holster;
            weapon.audioClipReloadInsert ??= Sfx.Empty;
            weapon.audioClipReloadClose ??= Sfx.Cock;
        }
        else
        {
            weapon.audioClipReload ??= Sfx.Reload;
            weapon.audioClipReloadEmpty ??= Sfx.Reload;
        }
    }
}
