using Pelarvo.Ruskwind;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Tools;

namespace Tumbleyard.Hud;

/// <summary>Grabs what is under the crosshair with the gravity gun or the push gun, and carries it while held.</summary>
public sealed partial class GravyButton : ShootButton
{
    private const float GlowReach = 20f;   // m
    private const float GlowRate = 5f;     // 1/s

    public int slot = WeaponSlots.GravityGun;
    public LayerMask layerMask;
    public Widget crossHair = null!;

    /// <summary>Lights up while something to grab is under the crosshair.</summary>
    public WidgetImage glowImg = null!;

    /// <summary>Each of the two guns has a button, and only that of the gun in hand is shown.</summary>
    public static GravyButton? Shown => Find.First<GravyButton>();

    private static Camera mainCamera => GameObjectManager.Instance!.MainCamera;

    private WeaponGravyGun? gravyGun => PlayerHands.WeaponIn(slot) is WeaponGravyGun { IsLive: true } gun ? gun : null;

    public override void OnPointerDown(Pointer pointer)
    {
        Hold(pointer);
        OnDown();
    }

    public void OnDown()
    {
        if (gravyGun is not { } gun) return;

        gun.CastSphere(mainCamera, crossHair.ScreenArea.Centre, layerMask);
        Character.Instance?.CheckActors();
        if (!gun.IsPushGun || PlayerHands.Carried is not { } held) return;

        foreach (var body in held.GetAllInChildren<Body>()) body.UseGravity = false;
    }

    /// <summary>One frame of holding, moving or throwing.</summary>
    public void OnButton(bool pressed)
    {
        gravyGun?.GravityGun(pressed, mainCamera);
        if (PlayerHands.Carried is { } held) WorkTools(held);
        else PutToolsAway();
    }

    public void Raycast()
    {
        var ray = mainCamera.ScreenRay(crossHair.ScreenArea.Centre);
        var inReach = Probe.Ray(ray, out var hit, GlowReach, layerMask, triggers: false)
            && hit.Transform.GetInParents<InteractableGravyObject>() is { block: false };
        GlowImg(inReach ? 1f : 0f);
    }

    /// <summary>Fades the glow one frame's worth towards an opacity.</summary>
    public void GlowImg(float target) => glowImg.Alpha = Maths.Blend(glowImg.Alpha, target, GlowRate * Time.UnscaledDelta);

    protected override void OnFrame()
    {
        FollowFinger();
        if (gravyGun is null) return;

        Raycast();
        OnButton(IsPressed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        glowImg.Alpha = 0f;
        gravyGun?.Throw();
        PutToolsAway();
    }
}
