/*
 * Checks the order in which a signal calls its listeners, and what happens when they are added,
 * removed or destroyed, also in the middle of a raise. The listeners write to one shared list,
 * whose order is compared at the end.
 */
namespace Tumbleyard.Engine.Tests.Scenes;

public sealed class SignalTests
{
    [Fact]
    public void Listeners_hear_in_order_once_each_until_removed_or_destroyed()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        var signal = new Signal<string>();
        Action<string> first = word => heard.Add($"first {word}");
        Action<string> second = word => heard.Add($"second {word}");
        var listener = new SceneObject("Ear").Spawn().Add(new Ear(heard));

        signal.Add(first);
        signal.Add(listener.Hear);
        signal.Add(second);
        // Adding a listener again neither doubles it nor moves it: "first a" comes once and stays
        // in front.
        signal.Add(first);
        signal.Raise("a");

        signal.Remove(first);
        // The ear is never removed by hand; destroying its object is enough to silence it.
        listener.SceneObject.DestroyNow();
        signal.Raise("b");

        signal.Add(first);
        signal.Remove(second);
        signal.Remove(second);
        signal.Raise("c");

        Assert.Equal(["first a", "ear a", "second a", "second b", "first c"], heard);
    }

    [Fact]
    public void A_listener_that_changes_the_listeners_while_it_hears_leaves_this_raising_as_it_began()
    {
        var heard = new List<string>();
        var signal = new Signal<string>();
        Action<string> late = word => heard.Add($"late {word}");
        Action<string> last = word => heard.Add($"last {word}");
        // Raising "a" still reaches last and not yet late. From "b" on the changes hold, and
        // making them again has no effect.
        signal.Add(word =>
        {
            heard.Add($"first {word}");
            signal.Remove(last);
            signal.Add(late);
        });
        signal.Add(last);

        signal.Raise("a");
        signal.Raise("b");

        Assert.Equal(["first a", "last a", "first b", "late b"], heard);
    }

    private sealed class Ear(List<string> heard) : Component
    {
        public void Hear(string word) => heard.Add($"ear {word}");
    }
}
