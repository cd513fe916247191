using Tumbleyard.Hud;
using Tumbleyard.Tools;

namespace Tumbleyard.Lab.Driving;

// The gravity gun, worked with the mouse.
public partial class GameDriver
{
    /// <summary>What the gun in the player's hands is holding, if anything.</summary>
    public SceneObject? Carried => (Player.EquippedWeapon as WeaponGravyGun)?.interactableGravyObject?.SceneObject;

    public void ChooseCarryingTool(ToolMenuView.ToolMenuStates tool)
    {
        Press(KeyBindings.CarryTool.Key);
        Press(KeyBindings.PickTool[Array.FindIndex(The<ToolMenuView>()._buttonsInPanel, entry => entry._state == tool)].Key);
        Press(KeyBindings.CarryTool.Key);
    }

    /// <summary>Aims at something and presses the carry button, which stays down until <see cref="PutDown"/>.</summary>
    public void PickUp(SceneEntity thing)
    {
        AimAt(thing);
        Hold(Key.RightMouse);
        Frames(2);
    }

    public void PutDown()
    {
        Release(Key.RightMouse);
        Frames(2);
    }

    /// <summary>Turns the view evenly to a point, as a hand would, taking along whatever is carried.</summary>
    public void SweepAimTo(Vector3 point, float seconds = 1f)
    {
        var from = Eye.Forward;
        var frames = (int)(seconds / FrameTime);
        for (var i = 1; i <= frames; i++)
        {
            var direction = Vector3.Lerp(from, (point - Eye.Position).Normalized, (float)i / frames);
            AimAt(Eye.Position + direction.Normalized * 100f);
        }
    }
}
