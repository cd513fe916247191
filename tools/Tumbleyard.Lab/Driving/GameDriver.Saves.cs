using Tumbleyard.Content.Catalogue;
using Tumbleyard.Saves;
using Tumbleyard.Shell;

namespace Tumbleyard.Lab.Driving;

// Scene saves.
public partial class GameDriver
{
    public static DataFetcherManager Saves => The<DataFetcherManager>();

    /// <summary>Places a type and marks it as saveable, as every spawner does.</summary>
    public SceneObject PlaceSaveable(GameObjectType type, Vector3 position, float heading = 0f)
    {
        var thing = Place(type, position, heading);
        ActorDataFetcher.Attach(thing, new SpawnKind(ItemCatalogue.Find(type)!.Category, type));
        return thing;
    }

    /// <summary>Saves without the browser, under a name that is free.</summary>
    /// <returns>The path that the file gets.</returns>
    public string Save(string name)
    {
        Saves.Save(name);
        PlayUntil(() => !Saves.IsSaving);
        return Path.Join(DataFetcherManager.SaveDirectoryPath, $"{name}.json");
    }

    /// <summary>Loads without the browser, and plays until all is back.</summary>
    /// <returns>False if the file is refused.</returns>
    public bool Load(string path)
    {
        if (Time.Frame == 0) Frame();
        if (!Saves.Load(path)) return false;

        AwaitLoad();
        return true;
    }

    public void AwaitLoad() => AwaitOtherThread(() => !Saves.IsLoading);
}
