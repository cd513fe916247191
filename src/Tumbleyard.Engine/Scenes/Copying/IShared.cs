namespace Tumbleyard.Engine.Scenes;

/// <summary>Marks what a clone shares with its source instead of copying: meshes, clips, configuration, services.</summary>
public interface IShared;
