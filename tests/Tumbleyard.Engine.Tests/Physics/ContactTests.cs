/*
 * Checks who is told of contacts and triggers, when, and with what values. Each test builds a
 * Yard, advances it with Play or Frame, and compares what listener components recorded with the
 * expected events. Two of the listeners are defined here: Hush switches off its own stay events
 * after each one, and Feeler records each contact of a step by the other object. Feeler's record
 * must be emptied before every step.
 */
namespace Tumbleyard.Engine.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void Both_sides_hear_of_a_landing_its_rest_and_its_end()
    {
        using var yard = new Yard();
        var crate = new SceneObject("Crate");
        // A crate whose centre rests at 0.5 falls 1.2 m from here and lands at about sqrt(2 * 9.81
        // * 1.2) = 4.9 m/s; times 10 kg that makes the impulse of 49 expected below.
        crate.Transform.Position = new Vector3(0f, 1.7f, 0f);
        var body = crate.Add(new Body { Mass = 10f });
        // Added disabled, yet expected to hear the landing: contact events do not depend on
        // Enabled.
        var onBody = crate.Add(new Witness { Enabled = false });
        // The collider sits on a child, so contacts have to find their way up to the object that
        // holds the body.
        crate.AddChild("Shape").Add<BoxCollider>();
        crate.Spawn();
        var onFloor = yard.Floor.SceneObject.Add<Witness>();

        yard.Play(4f);
        Assert.True(body.IsSleeping);
        Assert.Equal(["touch", "rest"], onBody.Heard);
        Assert.Equal(0f, onBody.FirstBlow.Point.Y, 0.1f);
        // The normal points toward whoever hears the contact, so crate and floor get opposite ones
        // for the same landing.
        Near.Equal(Vector3.Up, onBody.FirstBlow.Normal);
        Near.Equal(Vector3.Down, onFloor.FirstBlow.Normal);
        Near.Equal(Vector3.Up * 4.9f, onBody.FirstBlow.RelativeVelocity, within: 0.3f);
        Near.Equal(Vector3.Up * 49f, onBody.FirstBlow.Impulse, within: 8f);

        crate.Destroy();
        yard.Play(0.1f);
        Assert.Equal(["touch", "rest", "part"], onFloor.Heard);
    }

    [Fact]
    public void Who_joins_a_contact_that_goes_on_hears_it_and_who_stops_hearing_its_stays_still_hears_it_end()
    {
        using var yard = new Yard();
        var crate = new SceneObject("Crate");
        crate.Transform.Position = Vector3.Up * 0.5f;
        crate.Add(new Body { Mass = 10f });
        var shape = crate.AddChild("Shape");
        shape.Add<BoxCollider>();
        crate.Add<Witness>();
        crate.Spawn();
        var quiet = Yard.Crate(3f, 0.5f, 0f);
        var hush = quiet.SceneObject.Add<Hush>();

        var resting = new List<Body> { crate.Require<Body>(), quiet };
        // Wakes both bodies before every step, so that neither falls asleep and each step is
        // another chance to report a stay.
        void Rest(int steps)
        {
            for (var step = 0; step < steps; step++)
            {
                resting.ForEach(body => body.WakeUp());
                yard.Frame(Time.FixedStep);
            }
        }

        Rest(10);
        // Ten steps of contact give one stay, because Hush turns its hearing off inside the first
        // callback.
        Assert.Equal(1, hush.Stays);
        // Both join after the contact began, one on the body and one on the child that has the
        // collider. They must hear it go on without being told of a beginning.
        var (onBody, onShape) = (crate.Add<Witness>(), shape.Add<Witness>());
        Rest(10);
        Assert.Equal(["rest"], onBody.Heard);
        Assert.Equal(["rest"], onShape.Heard);
        Assert.Equal(1, hush.Stays);

        hush.HearAgain();
        Rest(10);
        Assert.Equal(2, hush.Stays);

        // A copy has not heard its own contacts yet, though it counts on from the original's.
        var copy = quiet.SceneObject.Clone(new Vector3(6f, 0.5f, 0f), Quaternion.Identity);
        resting.Add(copy.Require<Body>());
        Rest(10);
        // The clone brings along the count of 2 and adds one stay of its own, then turns its
        // hearing off like the original.
        Assert.Equal(3, copy.Require<Hush>().Stays);

        // Both crates are lifted 4.5 m clear of the floor, too far to fall back within two steps,
        // so the contacts must end.
        crate.Require<Body>().Position = Vector3.Up * 5f;
        quiet.Position = new Vector3(3f, 5f, 0f);
        Rest(2);
        Assert.Equal(["rest", "part"], onBody.Heard);
        Assert.Equal(["rest", "part"], onShape.Heard);
        // The parting arrives although stays were switched off at the time.
        Assert.Equal((2, 1), (hush.Stays, hush.Partings));
    }

    [Fact]
    public void A_trigger_sees_dynamic_and_kinematic_bodies_but_no_scenery_or_resting_bones()
    {
        using var yard = new Yard();
        var zone = Yard.Place(new SphereCollider { Radius = 2f, IsTrigger = true }, Vector3.Zero).SceneObject.Add<Witness>();
        // The figure stands inside the zone's radius of 2 m, and so does part of the floor;
        // neither may add an entry to the list.
        Yard.Figure(Vector3.Right * 1.5f);
        var crate = Yard.Crate(0f, 4f, 0f);

        yard.Play(2f);
        // Changing the crate to kinematic while it is inside must not count as leaving or
        // entering. The moves that follow give the exit and the second entry, and deactivating the
        // crate gives the last exit.
        crate.IsKinematic = true;
        yard.Play(0.1f);
        crate.Position = Vector3.Up * 9f;
        yard.Play(0.1f);
        crate.Position = Vector3.Up;
        yard.Play(0.1f);
        crate.SceneObject.Active = false;
        yard.Play(0.1f);

        Assert.Equal(["enter", "stay", "exit", "enter", "stay", "exit"], zone.Heard);
    }

    [Fact]
    public void Layers_and_ignored_pairs_pass_through_even_when_already_resting()
    {
        using var yard = new Yard();
        Simulation.SetLayersCollide(0, 5, collide: false);
        var (ghost, excused, plain) = (Yard.Crate(0f, 0.5f, 0f), Yard.Crate(2f, 0.5f, 0f), Yard.Crate(4f, 0.5f, 0f));
        // The crates come to rest first, so the changes below have to act on contacts that already
        // exist.
        yard.Play(2f);

        ghost.SceneObject.Layer = 5;
        Simulation.Ignore(excused.Require<Collider>(), yard.Floor);
        yard.Play(1f);

        // Without the floor a crate drops about 4.9 m in the second played, while the plain one
        // stays at 0.5.
        Assert.Equal([true, true, false], new[] { ghost, excused, plain }.Select(crate => crate.Position.Y < 0f));
    }

    [Fact]
    public void In_a_crowd_shared_among_the_solvers_threads_each_crate_hears_what_it_rests_on_in_every_step_and_rises_when_lifted()
    {
        const int Side = 10, Layers = 4;
        using var yard = new Yard(host => host with { Deterministic = false });
        var stacks = new Feeler[Side * Side, Layers];
        for (var i = 0; i < Side * Side; i++)
        {
            for (var layer = 0; layer < Layers; layer++)
            {
                // Columns are 1.5 m apart and crates 1 m wide, so stacks never touch each other.
                // Integer division picks the row: i = 37 in layer 2 stands at (10.5, 2.5, 4.5).
                var crate = Yard.Crate(i % Side * 1.5f, 0.5f + layer, i / Side * 1.5f);
                stacks[i, layer] = crate.SceneObject.Add<Feeler>();
            }
        }

        for (var step = 0; step < 30; step++)
        {
            // Needed before each step, because Note adds by key and throws if the same object is
            // already there.
            foreach (var feeler in stacks) feeler.Heard.Clear();
            yard.Frame(Time.FixedStep);
            // The first five steps let the stacks settle and are not checked.
            if (step < 5) continue;

            Assert.True(Simulation.AwakeBodyCount == Side * Side * Layers, "the crates stayed awake");
            for (var i = 0; i < Side * Side; i++)
            {
                for (var layer = 0; layer < Layers; layer++)
                {
                    var heard = stacks[i, layer].Heard;
                    var below = layer == 0 ? yard.Floor.SceneObject : stacks[i, layer - 1].SceneObject;
                    Assert.True(heard.TryGetValue(below, out var under), $"crate {i}/{layer} did not hear what it rests on in step {step}");
                    // A crate in layer n has its underside at height n, so that is where it must
                    // be touching what carries it.
                    Assert.True(under.Normal.Y > 0.99f && MathF.Abs(under.Point.Y - layer) < 0.05f, $"crate {i}/{layer}: {under}");
                    Assert.True(under.Impulse.Y > 0f, $"crate {i}/{layer} bore nothing");

                    if (layer < Layers - 1) Assert.True(heard[stacks[i, layer + 1].SceneObject].Normal.Y < -0.99f);
                    // A top crate touches only what is below it; the others also touch the crate
                    // above.
                    Assert.Equal(layer < Layers - 1 ? 2 : 1, heard.Count);
                    Assert.Equal(0, stacks[i, layer].Partings);

                    // Most lie exactly where they lay, and the few that creep are shown where they are.
                    var crate = stacks[i, layer].Require<Body>();
                    Near.Equal(crate.Position, crate.Transform.Position, within: 1e-5f);
                }
            }
        }

        // At three times their weight.
        for (var step = 0; step < 10; step++)
        {
            foreach (var feeler in stacks)
            {
                feeler.Heard.Clear();
                // Three times the weight leaves a net lift of 2 g. Ten steps of 0.02 s would raise
                // a crate by about 0.4 m, so the bound of 0.2 m leaves room.
                feeler.Require<Body>().AddForce(Vector3.Up * 3f * 9.81f * feeler.Require<Body>().Mass);
            }

            yard.Frame(Time.FixedStep);
        }

        for (var i = 0; i < Side * Side; i++)
        {
            for (var layer = 0; layer < Layers; layer++)
            {
                var risen = stacks[i, layer].Transform.Position.Y - (0.5f + layer);
                Assert.True(risen > 0.2f, $"crate {i}/{layer} rose {risen} m");
            }
        }
    }

    /// <summary>Counts the contacts that go on, and stops hearing them after each one.</summary>
    private sealed class Hush : Component
    {
        public int Stays { get; private set; }

        public int Partings { get; private set; }

        public void HearAgain() => HearsContactStay = true;

        protected override void OnContactStay(in Contact contact)
        {
            Stays++;
            // Set inside the callback itself, so the contact going on must respect a change made
            // while it is being reported.
            HearsContactStay = false;
        }

        protected override void OnContactExit(in Contact contact) => Partings++;
    }

    /// <summary>Notes what touched its object in the last step.</summary>
    private sealed class Feeler : Component
    {
        public Dictionary<SceneObject, (Vector3 Point, Vector3 Normal, Vector3 Impulse)> Heard { get; } = [];

        public int Partings { get; private set; }

        protected override void OnContactEnter(in Contact contact) => Note(contact);

        protected override void OnContactStay(in Contact contact) => Note(contact);

        protected override void OnContactExit(in Contact contact) => Partings++;

        /// <summary>
        /// Add rather than assignment makes a second report of one pair within a step fail the
        /// test.
        /// </summary>
        private void Note(in Contact contact) => Heard.Add(contact.Other, (contact.Point, contact.Normal, contact.Impulse));
    }
}
