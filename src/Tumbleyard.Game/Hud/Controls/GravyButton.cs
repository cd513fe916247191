using Pelarvo.Ruskwind;
using Tumbleyard.Player;
using Tumbleyard.Shell;
using Tumbleyard.Tools;

namespace Tumbleyard.Hud;

/// <summary>Grabs what is under the crosshair with the gravity gun or the push gun, and carries it while held.</summary>
public sealed class GravyButton : ShootButton
{
    private const float GlowReach = 20f;   // m
    private const float GlowRate = 5f;     // 1/s

    public int slot = WeaponSlots.GravityGun;
    public LayerMask layerMask;
    public Widget crossHair = null!;

    /// <summary>Lights up while something to grab is under the crosshair.</summary>
    public WidgetImage glowImg = null!;

    internal GravyGunUIView _gravyGunUI = null!;

    private WeaponGravyGun? Gun => PlayerHands.WeaponIn(slot) as WeaponGravyGun;

    private static Camera? Eye => GameObjectManager.Instance?.MainCamera;

    public override void OnPointerDown(Pointer pointer)
    {
        Hold(pointer);
        if (Gun is not { IsLive: true } gun || Eye is not { } eye) return;

        gun.CastSphere(eye, crossHair.ScreenArea.Centre, layerMask);
        Character.Instance?.CheckActors();
        if (!gun.IsPushGun || PlayerHands.Carried is not { } held) return;

        foreach (var body in held.GetAllInChildren<Body>()) body.UseGravity = false;
    }

    public void AddSticky()
    {
        if (Gun?.interactableGravyObject is { Exists: true } held) Welding.Union(held);
    }

    public void DivideObject()
    {
        if (Gun?.interactableGravyObject is { Exists: true } held) Welding.Divide(held);
    }

    protected override void OnFrame()
    {
        FollowFinger();
        if (Gun is not { IsLive: true } gun || Eye is not { } eye) return;

        Glow(eye);
        gun.GravityGun(IsPressed, eye);
        if (PlayerHands.Carried is { } held) Welding.PickUp(held);
        _gravyGunUI.Follow(PlayerHands.Carried);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        glowImg.Alpha = 0f;
        if (Gun is { IsLive: true } gun) gun.Throw();
        _gravyGunUI.Follow(null);
    }

    private void Glow(Camera eye)
    {
        var inReach = Probe.Ray(eye.ScreenRay(crossHair.ScreenArea.Centre), out var hit, GlowReach, layerMask, triggers: false)
            && hit.Transform.GetInParents<InteractableGravyObject>() is { block: false };
        glowImg.Alpha = Maths.Blend(glowImg.Alpha, inReach ? 1f : 0f, GlowRate * Time.UnscaledDelta);
    }
}
