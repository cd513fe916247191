using Tumbleyard.Hud;

namespace Tumbleyard.Lab.Driving;

public partial class GameDriver
{
    /// <summary>
    /// Builds a row across the way before the player. Each piece is picked up, made sticky, swung against the last and put down.
    /// </summary>
    public List<SceneObject> WeldRow(GameObjectType type, int count)
    {
        const float Gap = 0.9f; // m

        ChooseCarryingTool(ToolMenuView.ToolMenuStates.WeldTool);
        var pieces = new List<SceneObject> { Place(type, PlayerPosition + new Vector3(-5f, 0f, 8f)) };
        var width = ShapeRenderer.BoundsOf(pieces[0]).Size.X;
        while (pieces.Count < count)
        {
            var last = pieces[^1];
            var piece = Place(type, last.Transform.Position with { Y = 0f } + Vector3.Right * (width + Gap));
            pieces.Add(piece);
            StandAt(piece.Transform.Position + Vector3.Back * 8f);

            PickUp(piece);
            Press(Key.LeftShift);
            SweepAimTo(ShapeRenderer.BoundsOf(piece).Centre + Vector3.Left * (Gap + 0.1f), seconds: 0.5f);
            Play(0.2f);
            PutDown();
            Play(0.3f);
        }

        return pieces;
    }
}
