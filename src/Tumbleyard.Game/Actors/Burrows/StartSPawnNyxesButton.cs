using Tumbleyard.Actors;
using Tumbleyard.Shell;

namespace Pelarvo.Ruskwind.Interface;

/// <summary>Starts the waves on the burrow map, and is hidden on every other.</summary>
public sealed class StartSPawnNyxesButton : Singleton<StartSPawnNyxesButton>
{
    public Button button = null!;

    protected override void OnFirstFrame()
    {
        if (Map.Instance?.Type == MapType.GRAVNOK2) button.OnClick.Add(OnClick);
        else SceneObject.Active = false;
    }

    private void OnClick()
    {
        ActorsController.Required?.ActivateAll();
        NyxSpawner.Required?.StartSpawn();
        SceneObject.Active = false;
    }
}
