using Tumbleyard.Shell;

namespace Tumbleyard.Lab.Driving;

public partial class GameDriver
{
    /// <summary>
    /// Enters a map that is only an unseen floor at height 0. The player starts 30 m behind the origin, facing it.
    /// </summary>
    public void EnterPlain() => EnterMap(scene =>
    {
        var plain = new SceneObject("Plain");
        plain.Add(new BoxCollider { Size = new Vector3(400f, 1f, 400f), Centre = Vector3.Down * 0.5f });
        plain.Add(new Map { _type = MapType.Galaxy, _playerSpawnPoint = plain.AddChild("Start", Vector3.Back * 30f).Transform });
        scene.Add(plain);
    });
}
