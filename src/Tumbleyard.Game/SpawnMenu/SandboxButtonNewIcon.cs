namespace Tumbleyard.SpawnMenu;

/// <summary>The badge that the spawn button wears until it is first used.</summary>
public sealed class SandboxButtonNewIcon : Component
{
    private const string OpenedKey = "SandboxButtonNewIcon";

    public void BoxOpened()
    {
        if (!SceneObject.Active) return;

        Preferences.SetInt(OpenedKey, 1);
        Preferences.Save();
        SceneObject.Active = false;
    }

    protected override void OnCreate() => SceneObject.Active = Preferences.GetInt(OpenedKey) != 1;
}
