using Torrak;

namespace Tumbleyard.Actors;

/// <summary>One gun's flash and report, and the side on which it is carried.</summary>
public readonly record struct MuzzleFlashes(Direction side, MuzzleFlash muzzleFlash, SoundSource? sound);

/// <summary>Flashes a fighter's guns at the moments that its clips mark. It sits beside the animator.</summary>
public sealed class FightMuzzleFlashesController : Component, IClipListener
{
    public MuzzleFlashes[] muzzleFlashes = [];

    public void OnClipEvent(ClipEvent moment)
    {
        switch (moment.Name)
        {
            case nameof(EmitLeft): EmitLeft(); break;
            case nameof(EmitRight): EmitRight(); break;
            case nameof(EmitBoth): EmitBoth(); break;
        }
    }

    public void EmitLeft() => Emit(Array.Find(muzzleFlashes, static gun => gun.side == Direction.left));

    public void EmitRight() => Emit(Array.Find(muzzleFlashes, static gun => gun.side == Direction.right));

    public void EmitBoth() => Array.ForEach(muzzleFlashes, Emit);

    private static void Emit(MuzzleFlashes gun)
    {
        if (gun == default) return;

        gun.sound?.PlayOnce(gun.sound.Clip);
        gun.muzzleFlash.SetActive(true);
        gun.muzzleFlash.Emit();
    }
}
