using Tumbleyard.Lab.Driving;
using Tumbleyard.Shell;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

/// <summary>A test that starts with the player standing on an empty plain, facing along z.</summary>
public abstract class PlainTest : IDisposable
{
    protected PlainTest()
    {
        Game.EnterPlain();
        Game.Play(0.7f);
    }

    internal TestGame Game { get; } = new();

    protected static SceneObject Ground => GameDriver.The<Map>().SceneObject;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AddBlock(Vector3 centre, Vector3 size) =>
        Ground.AddChild("Block", centre).Add(new BoxCollider { Size = size });

    protected Vector3 Ahead(float metres) => Game.PlayerPosition.Flat + Vector3.Forward * metres;
}
