namespace Tumbleyard.Engine.Scenes;

/// <summary>Objects and components that wait for their destruction.</summary>
internal sealed class Graveyard
{
    private readonly PriorityQueue<SceneEntity, (double Due, long Order)> _waiting = new();
    private long _order;

    public void Add(SceneEntity entity, float afterSeconds) =>
        _waiting.Enqueue(entity, (World.Current.Timeline.Now + afterSeconds, _order++));

    public void Bury(double now)
    {
        while (_waiting.TryPeek(out var entity, out var when) && when.Due <= now)
        {
            _waiting.Dequeue();
            (entity as SceneObject)?.DestroyNow();
            (entity as Component)?.DestroyComponentNow();
        }
    }

    /// <summary>Lets go of what an unloaded scene took with it before its time was up.</summary>
    public void ForgetDestroyed()
    {
        var remaining = _waiting.UnorderedItems.Where(item => item.Element.Exists).ToArray();
        _waiting.Clear();
        _waiting.EnqueueRange(remaining);
    }
}
