using Torrak.GameBalance;

namespace Torrak;

/// <summary>The short way to the kit's settings.</summary>
public static class B
{
    public static Settings Settings => ResourceLibrary.Load<Settings>(Settings.Path);

    public static GameBalance.GameSettings GameSettings => Settings.GameSettings;

    public static ResourcesSettings ResourcesSettings => Settings.ResourcesSettings;
}
