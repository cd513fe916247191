using Tumbleyard.Shell;

namespace Tumbleyard.Saves;

// The kind that was last chosen in the spawn menu. It is read off the choice, so it cannot differ from the template.
public sealed partial class DataFetcherManager
{
    public static GameObjectCategory? LastCategory => LastKind?.Category;

    public static GameObjectType? LastType => LastKind?.Type;

    public static bool IsLastCuastom => LastKind?.Custom is not null;

    private static SpawnKind? LastKind => GameObjectManager.Instance?.CurrentKind;
}
