/*
 * Shows a saved creation and keeps its file path, which Delete uses once the player has confirmed.
 */
namespace Tumbleyard.Modding;

/// <summary>One saved toilet or agent in the library.</summary>
public sealed class EnemiesAlliesLibraryItem : Component
{
    public const string TemplatePath = "Prefabs/UI/EnemiesAlliesLibraryItem";

    internal WidgetImage _iconHolder = null!;
    internal Label _titleLabel = null!;
    internal Label _typeLabel = null!;

    private string _filePath = "";

    public void Set(Creation creation)
    {
        _iconHolder.Sprite = creation.Portrait;
        SceneObject.Name = _titleLabel.Text = creation.Name;
        _typeLabel.Text = creation.Category.ToString();
        _filePath = creation.FilePath;
    }

    /// <summary>Asks first.</summary>
    public void Delete() => ModEditor.Required?.AskToDelete(_titleLabel.Text, () =>
    {
        // The row goes only if the file did, so a failed deletion leaves it there to try again.
        // The page counts its rows itself and need not be told.
        if (CreationFiles.Change("The character was not deleted", () => File.Delete(_filePath))) SceneObject.Destroy();
    });
}
