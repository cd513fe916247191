/*
 * Checks how a LinkableVariable reads its value, whether stored in its own fields or linked by
 * name to a property, field or method of a component. Gauge offers members of several types to
 * link to, and Holder keeps a link as component data so that a clone can be tried. xUnit makes a
 * new instance of the class for each test, so each test has its own HeadlessHost, disposed of
 * afterwards.
 */
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class LinkableVariableTests : IDisposable
{
    private readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_variable_reads_as_text_by_its_type_whether_stored_or_linked()
    {
        var gauge = new SceneObject("Gauge").Spawn().Add(new Gauge());
        (LinkableVariable Variable, string Text)[] cases =
        [
            (new() { variableType = LinkableVariableType.Float, floatValue = 0.5f }, "0.5"),
            (new() { variableType = LinkableVariableType.Object, objectValue = gauge }, ""),
            (new() { variableType = LinkableVariableType.Vector3, vector3Value = new(1f, 2.5f, -3f) }, "<1, 2.5, -3>"),
            (new() { variableType = LinkableVariableType.String, stringValue = "Drone" }, "Drone"),
            (LinkableVariable.Link(LinkableVariableType.Bool, gauge, nameof(Gauge.IsFull)), "False"),
            (LinkableVariable.Link(LinkableVariableType.Int, gauge, nameof(Gauge.count)), "3"),
            (LinkableVariable.Link(LinkableVariableType.Float, gauge, nameof(Gauge.Share), argument: 4), "0.125"),
            (LinkableVariable.Link(LinkableVariableType.String, gauge, nameof(Gauge.Label)), "Fuel"),
            (LinkableVariable.Link(LinkableVariableType.Int, gauge, nameof(Gauge.Level)), "0"),
        ];

        // The declared type decides the text: Level is 0.5 but linked as an Int it reads "0",
        // while Share(4) linked as a Float gives 0.5 / 4 = 0.125.
        Assert.Equal(cases.Select(test => test.Text), cases.Select(test => test.Variable.StringValue));

        // The link was already read as False above, so True here shows that it asks the gauge
        // again and keeps no old value.
        gauge.Level = 1f;
        Assert.True(cases[4].Variable.BoolValue);
        Assert.Same(gauge, LinkableVariable.Link(LinkableVariableType.Object, gauge, nameof(Gauge.Self)).ObjectValue);
    }

    [Fact]
    public void A_clone_reads_its_own_copy_of_the_linked_component_and_a_wrong_name_fails_when_bound()
    {
        var source = new SceneObject("Gauge");
        var gauge = source.Add(new Gauge());
        var holder = source.Add(new Holder { value = LinkableVariable.Link(LinkableVariableType.Float, gauge, nameof(Gauge.Level)) });
        var template = new Template(source);
        Assert.Equal(0.5f, holder.value.FloatValue);

        var copy = template.Clone();
        // Changing the copy alone tells the two links apart: 0.9 must come from the copy's own
        // Gauge and 0.5 from the source's.
        copy.Require<Gauge>().Level = 0.9f;

        Assert.Equal((0.9f, 0.5f), (copy.Require<Holder>().value.FloatValue, holder.value.FloatValue));
        // Link accepts the unknown name; the exception comes from Initialize.
        var wrong = LinkableVariable.Link(LinkableVariableType.Bool, gauge, "NoSuchThing");
        Assert.Throws<InvalidOperationException>(wrong.Initialize);
    }

    private sealed class Gauge : Component
    {
        public int count = 3;

        public float Level { get; set; } = 0.5f;
        public bool IsFull => Level >= 1f;
        public string Label => "Fuel";
        public Gauge Self => this;

        public float Share(int parts) => Level / parts;
    }

    private sealed class Holder : Component
    {
        public LinkableVariable value = new();
    }
}
