/*
 * Adds the sounds and effects of a fighter and hands them to its actor, which must already exist
 * and have its type set, since the voice is built from that type. AddDressing gives ailments and a
 * death to each fighter, then goes on to clip events, blows and drones according to its kind, side
 * and size. Effects for later use are built here but left inactive, so that they wait unseen until
 * their object is switched on.
 */
using Tumbleyard.Actors;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Characters.Fighters;

// What is seen and heard when a fighter strikes, walks, burns, sickens and dies.
internal sealed partial class FighterRig
{
    private const float NextbotLinger = 0.6f;   // s
    private const float DetailDistance = 25f;   // m for a person

    private CreatureVoice Voice
    {
        get
        {
            // Grunt has no case of its own and takes the last one. Pitch falls with the square
            // root of stature, so a giant sounds deeper without dropping out of hearing: 180 at
            // stature 4 becomes 90.
            var (timbre, pitch) = record.Voice switch
            {
                FighterVoice.Robot => (Timbre.Robot, 170f),
                FighterVoice.Beast => (Timbre.Growl, 130f),
                FighterVoice.Squeak => (Timbre.Squeak, 420f),
                FighterVoice.Bug => (Timbre.Gurgle, 300f),
                FighterVoice.Giant => (Timbre.Growl, 110f),
                FighterVoice.Spook => (Timbre.Ghost, 260f),
                _ => (Timbre.Babble, 180f),
            };
            return CreatureVoice.Of(_actor.GameObjectType.ToString(), timbre, pitch / MathF.Sqrt(body.Stature));
        }
    }

    private void AddDressing()
    {
        AddAilments();
        AddDeath();
        if (root.GetInChildren<Animator>() is { } animator)
        {
            animator.DetailDistance = DetailDistance * body.Stature;
            AddClipEvents(animator);
        }

        // Animals only roam, so they stop here, with ailments and a death but no blows or drone.
        if (record.Kind == FighterKind.Animal) return;

        if (!IsRanged) AddBlows();
        if (body.IsTitan) AddDrone(Sfx.HumLoop);
        else if (record.Side == TypeOfActor.Nextbots) AddDrone(Voice.Chant);
    }

    private void AddAilments()
    {
        var chest = body.Mount("Ailments", Vector3.Up * (0.5f * body.Height));
        // The effect is set to play but its object is inactive, so switching the object on is what
        // shows it.
        SceneObject Hidden(Effect effect, float size = 1.5f)
        {
            var thing = chest.AddEffect(effect, scale: size * body.Stature, playing: true).SceneObject;
            thing.Active = false;
            return thing;
        }

        _actor.fireFx = Hidden(Fx.Fire.Silent);
        _actor.fireFx.SpreadOver(new Vector3(0.4f, 0.7f, 0.4f) * body.Height, lift: 0.3f);
        _actor.fireSound = _actor.fireFx.AddPlayingSound(Sfx.FireLoop);
        _actor.steamFx = Hidden(Fx.SteamPuff);
        _actor.virusFx = [Hidden(Fx.Infection, size: 2.4f)];
        if (record.Transformable || record.Kind == FighterKind.Animal) _actor.bloodFx = Hidden(FighterFx.Mutation);
        if (record.Side == TypeOfActor.Parasite) _actor.dieSound = chest.AddSound(Sfx.Splat);
    }

    private void AddDeath()
    {
        _actor.dieTime = NextbotLinger;
        _actor.deadSounds = [Voice.Death];
        _actor.deadPs = [(record.Deflates ? Fx.SlimeSplash : Fx.VanishPoof).Template];
        // The values above serve an ordinary death. A deflating body goes on to replace the death
        // sound and to add a shape change that squashes its view to 0.08 of its height and widens
        // it to 1.35.
        if (!record.Deflates) return;

        _actor.useBlendShape = true;
        _actor.shapeTime = 0.7f;
        _actor.deadSounds = [Sfx.Deflate];
        _actor.walkSounds = Sfx.Footsteps;
        _actor.audioSource = root.AddSound(volume: 0.6f);
        _actor.skinnedMeshRenderer = root.Add(new BlendShapes
        {
            Changes = [new ShapeChange(0, body.View.Transform, new Vector3(1.35f, 0.08f, 1.35f))],
        });
    }

    private void AddBlows()
    {
        var blows = root.AddChild("Blows");
        // The fist is capped at 1.2 m, so that a tall fighter's impacts show near its targets and
        // not far above them: a height of 1.8 m gives 1.08 m, but 5 m gives 1.2 m and not 3 m.
        var fist = new Vector3(0f, MathF.Min(0.6f * body.Height, 1.2f), body.Radius + 0.6f);
        blows.Add(new FightSoundsManager
        {
            audioSource = blows.AddSound(reach: body.Stature),
            fightSounds = body.IsTitan ? [Sfx.HeavyPunch, Voice.Attack] : [.. Sfx.Punches, Voice.Attack],
            shootPs = [blows.AddEffect(Fx.PunchImpact.Silent, fist, scale: 0.6f * body.Stature)],
        });
    }

    private void AddDrone(SoundClip loop)
    {
        var drone = root.AddChild("Drone");
        // The loop runs from the start at volume 0, so it stays unheard until its volume is
        // raised.
        drone.AddPlayingSound(loop, volume: 0f, reach: body.Stature).Pitch = body.IsTitan ? 0.5f : 1f;
        drone.Add<TitanSound>();
    }

    private void AddClipEvents(Animator animator)
    {
        var events = animator.SceneObject.Add<AnimationEventsHandler>();
        if (body.IsTitan) events.stepsSound = root.AddChild("Steps").AddSound(Sfx.Stomps[0], reach: body.Stature / 2f);
        // Only a fighter that deals blows needs the swoosh. The stomps above come first because a
        // ranged titan has steps too.
        if (IsRanged || record.Kind == FighterKind.Animal) return;

        var swing = new Vector3(0f, 0.6f * body.Height, body.Radius);
        events.swooshFx = root.AddEffect(Fx.Swoosh, swing, scale: body.Stature, playing: true).SceneObject;
        events.swooshFx.Active = false;
    }
}
