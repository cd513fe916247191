using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tools;

namespace Tumbleyard.Content.Weapons;

/// <summary>Registers what the tools put into the world, and holds what their builders share.</summary>
internal static class ToolKit
{
    /// <summary>Metres from the grip up to the middle of a tool's barrel.</summary>
    public const float Bore = 0.1f;

    /// <summary>All that stops a tool's shot, but for bones.</summary>
    public static readonly LayerMask Solids = Layers.Scenery | Layers.Flammable;

    public static readonly LayerMask Limbs = LayerMask.Of(Layers.Ragdoll);

    public static void Install()
    {
        ResourceLibrary.RegisterTemplate(Balloon.TemplatePath, BalloonKit.BuildBalloon);
        ResourceLibrary.RegisterTemplate(BlackHole.TemplatePath, BlackHoleKit.Build);
        ResourceLibrary.RegisterTemplate(BlackHole.BrightTemplatePath, BlackHoleKit.BuildBright);
        ResourceLibrary.RegisterTemplate(GuidedMissile.TemplatePath, MissileKit.BuildMissile);
        ResourceLibrary.RegisterTemplate(Portal.TemplatePath, () => PortalKit.BuildPortal().SceneObject);
        ResourceLibrary.RegisterTemplate(StickyRocket.TemplatePath, RocketKit.BuildRocket);
    }

    /// <summary>Builds a tool that shows each shot as a streak from its muzzle.</summary>
    public static T BuildAimed<T>(WeaponDesign design, T tool, Colour streak) where T : AimedTool
    {
        tool.laser = WeaponBuilder.Build(design, tool).AddNozzle().AddShotFlash(streak);
        return tool;
    }

    /// <summary>An explosion that also throws the loose bodies about it. It hurts nobody: that is left to its rule.</summary>
    public static Template Blast(Effect look, float radius, float speed, Action<SceneObject>? adjust = null)
    {
        var effect = look.Build(playing: true);
        effect.DestroyWhenDone = true;
        effect.SceneObject.AddChild(BuildShockWave(radius, speed));

        adjust?.Invoke(effect.SceneObject);
        return new Template(effect.SceneObject);
    }

    public static SceneObject BuildShockWave(float radius, float speed) => new SceneObject("Shock Wave")
        .Add(new Explosive { AtOnce = true, KnocksDown = true, Damage = 0f, Radius = radius, Speed = speed, LightMass = 150f })
        .SceneObject;

    /// <summary>A picture that lies flat across its object's z axis and casts no shadow.</summary>
    public static SpriteRenderer AddDecal(this SceneObject thing, Sprite? sprite, Vector2 size) =>
        thing.Add(new SpriteRenderer { Sprite = sprite, Size = size, Material = Material.Transparent, CastsShadows = false });

    /// <summary>A child at the muzzle. What leaves it belongs to the world, where things can stand in front of it.</summary>
    public static SceneObject AddNozzle(this Component tool)
    {
        var nozzle = tool.Transform.FindBelow(WeaponBuilder.MuzzleName)!.SceneObject.AddChild("Nozzle");
        nozzle.Layer = Layers.Default;
        return nozzle;
    }

    public static BeamFlash AddShotFlash(this SceneObject nozzle, Colour colour)
    {
        const float width = 0.06f;

        var flash = nozzle.AddChild("Shot Flash");
        flash.Active = false;
        flash.AddBeam(colour, width);
        return flash.Add(new BeamFlash { Width = width });
    }

    /// <summary>A part of a tool that its rule shows, hides or colours.</summary>
    public static MeshRenderer AddPart(this SceneEntity tool, string name, Model model, Vector3 place = default)
    {
        var part = model.ShowOn(tool.SceneObject.AddChild(name, place));
        part.CastsShadows = false;
        return part;
    }
}
