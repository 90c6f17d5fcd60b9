/*
 * Drives particle effects through a RenderScene without a window: a test adds an effect with a
 * setup callback, steps scene.Host by frames of a sixtieth of a second, and reads the outcome from
 * AliveCount, Alive and WorldPosition. The first tests cover the life of an effect, from its burst
 * on arrival to its removal, and the middle ones cover where particles fly. The later ones demand
 * exact equality between runs, because flight is worked out when Alive is read and must not depend
 * on when that happens. Such runs repeat only because the scene's seed fixes the dice.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    /// <summary>
    /// The setup callback takes effect before the effect awakes: a burst size set in it already
    /// shows in the burst played on arrival. Settings changed after Spawn returns come too late for
    /// that burst.
    /// </summary>
    static ParticleEffect Spawn(RenderScene scene, Action<ParticleEffect> setup) => scene.Add(new Vector3(0, 0, 10), setup);

    [Fact]
    public void PlayOnAwake_BurstsAsTheObjectArrives()
    {
        var scene = new RenderScene();
        // No frame is run before the asserts, so the burst has to happen while the object is being
        // added.
        var effect = Spawn(scene, p => p.Burst = 12);
        Assert.True(effect.IsPlaying);
        Assert.Equal(12, effect.AliveCount);
    }

    [Fact]
    public void WithoutPlayOnAwake_NothingHappensUntilPlay()
    {
        var scene = new RenderScene();
        // DestroyWhenDone is on to show that an effect which has not played yet does not count as
        // done. Otherwise the object would be gone within the 60 idle frames.
        var effect = Spawn(scene, p => { p.PlayOnAwake = false; p.Burst = 3; p.DestroyWhenDone = true; });
        scene.Host.RunFrames(60);
        Assert.True(effect.SceneObject.Exists);
        Assert.Equal(0, effect.AliveCount);
        effect.Play();
        Assert.Equal(3, effect.AliveCount);
    }

    [Fact]
    public void Particles_DieAtTheEndOfTheirLifetime_AndAOneShotEffectRemovesItself()
    {
        var scene = new RenderScene();
        // Emission ends after 0.1 s but the particles live 0.5 s. At 20 frames (0.33 s) the five
        // must still be there, and at 40 frames (0.67 s) both they and the object must be gone.
        var effect = Spawn(scene, p => { p.Burst = 5; p.Lifetime = 0.5f; p.Duration = 0.1f; p.DestroyWhenDone = true; });
        scene.Host.RunFrames(20); // 0.33 s
        Assert.Equal(5, effect.AliveCount);
        scene.Host.RunFrames(20);
        Assert.Equal(0, effect.AliveCount);
        Assert.False(effect.SceneObject.Exists);
    }

    [Fact]
    public void Stop_EndsEmission_ButLetsTheParticlesInFlightLiveOut()
    {
        var scene = new RenderScene();
        // 60 a second over 30 frames of 1/60 s gives about 30 particles. None reaches its 1 s
        // lifetime in that half second, so the count shows emission alone; the range leaves room
        // for rounding at the frame edges.
        var effect = Spawn(scene, p => { p.Burst = 0; p.EmissionRate = 60f; p.Loop = true; p.Lifetime = 1f; });
        scene.Host.RunFrames(30);
        var alive = effect.AliveCount;
        Assert.InRange(alive, 25, 31);
        effect.Stop();
        scene.Host.RunFrames(10);
        Assert.False(effect.IsPlaying);
        // Ten frames after Stop the oldest particle is about 0.67 s old, so some must remain, and
        // the count may not have grown.
        Assert.InRange(effect.AliveCount, 1, alive);
        // With these frames 70 have passed since Stop, about 1.17 s, which outlasts even a
        // particle emitted on the last frame before it.
        scene.Host.RunFrames(60);
        Assert.Equal(0, effect.AliveCount);
    }

    [Fact]
    public void ALoopingEffect_KeepsEmitting_WithinItsParticleBound()
    {
        var scene = new RenderScene();
        // Unbounded, 500 a second living 5 s would come to some 2500 particles, besides the 40 of
        // each half-second burst. MaxParticles therefore decides the count, and over the 600
        // frames (10 s) the places of dead particles must be filled again.
        var effect = Spawn(scene, p => { p.Loop = true; p.Duration = 0.5f; p.Burst = 40; p.EmissionRate = 500f; p.Lifetime = 5f; p.MaxParticles = 100; });
        scene.Host.RunFrames(600);
        Assert.True(effect.IsPlaying);
        Assert.Equal(100, effect.AliveCount);
    }

    [Fact]
    public void Gravity_PullsParticlesDown_AndTheSpreadConeAimsThem()
    {
        var scene = new RenderScene();
        var rising = Spawn(scene, p => { p.SpreadAngle = 0f; p.StartSpeed = 5f; p.SpeedVariation = 0f; p.Burst = 1; p.Lifetime = 3f; });
        // No spread and no speed variation make the launch exactly 5 straight up. Pulling frame by
        // frame takes off about 4.99 in a second rather than 4.905, which is why the height is
        // compared in whole units only.
        var falling = Spawn(scene, p => { p.SpreadAngle = 0f; p.StartSpeed = 5f; p.SpeedVariation = 0f; p.Burst = 1; p.Lifetime = 3f; p.GravityModifier = 1f; });
        scene.Host.RunFrames(60); // a second of updates
        Assert.Equal(5f, rising.WorldPosition(rising.Alive[0]).Y, 1);
        Assert.Equal(10f, rising.WorldPosition(rising.Alive[0]).Z, 3);
        // 5 up, less half of g over a second.
        Assert.Equal(5f - 9.81f / 2f, falling.WorldPosition(falling.Alive[0]).Y, 0);
    }

    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 0f)]
    public void Particles_TravelWithTheirObject_UnlessLetGoIntoTheWorld(bool worldSpace, float expectedX)
    {
        var scene = new RenderScene();
        // A start speed of 0 leaves the object's own movement as the only thing that can shift the
        // particle along x.
        var effect = scene.Add<ParticleEffect>(Vector3.Zero, p => { p.WorldSpace = worldSpace; p.StartSpeed = 0f; p.Burst = 1; p.Lifetime = 5f; });
        scene.Host.RunFrame();
        // The move comes after the particle was let go: one held in the object's space goes along
        // to x = 5, one in world space stays at 0. The turn must not shift it either, since it
        // sits at the object's origin.
        effect.Transform.Position = new Vector3(5, 0, 0);
        effect.Transform.EulerAngles = new Vector3(0, 90, 0);
        scene.Host.RunFrame();
        Assert.Equal(expectedX, effect.WorldPosition(effect.Alive[0]).X, 4);
    }

    [Fact]
    public void ACarriedEffect_SpraysAlongItsObjectsUpAxis_AndStillFallsDownward()
    {
        var scene = new RenderScene();
        var effect = scene.Add<ParticleEffect>(Vector3.Zero, p => { p.SpreadAngle = 0f; p.StartSpeed = 4f; p.SpeedVariation = 0f; p.Burst = 1; p.Lifetime = 5f; p.GravityModifier = 1f; });
        effect.Transform.EulerAngles = new Vector3(0, 0, -90); // up now points along +x
        // The burst on arrival was launched before the turn. Clearing and playing again leaves one
        // particle, launched with the object already on its side.
        effect.Clear();
        effect.Play();
        scene.Host.RunFrames(30);
        var at = effect.WorldPosition(effect.Alive[0]);
        // In half a second the particle flies about 2 along +x and falls about 1.2. Had gravity
        // been turned with the object, it would pull along -x instead, leaving x near 0.8 and y
        // near 0, so both checks would fail.
        Assert.True(at.X > 1.5f, $"went to {at}");
        Assert.True(at.Y < -0.5f, $"went to {at}");
    }

    [Fact]
    public void TheSameSeed_PlaysTheSameParticles()
    {
        static Vector3[] Run(int seed)
        {
            var scene = new RenderScene(seed);
            var effect = scene.Add<ParticleEffect>(Vector3.Zero, p => { p.Burst = 20; p.Lifetime = 2f; p.GravityModifier = 0.5f; });
            scene.Host.RunFrames(30);
            return effect.Alive.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(7), Run(7));
        // A different seed must give different particles; without this check, an effect that
        // ignored the seed would pass too.
        Assert.NotEqual(Run(7), Run(8));
    }

    /// <summary>
    /// A spray spawned after another of its size was destroyed takes that one's particle array; it
    /// must play exactly as one with an array of its own. The twin's first spray is one particle
    /// larger, so its second gets a fresh array while drawing the same dice.
    /// </summary>
    [Fact]
    public void AnEffectOnAHandedOnArray_PlaysLikeAFreshOne()
    {
        static (Vector3 Position, float Age)[][] Run(int firstMax)
        {
            var scene = new RenderScene(3);
            // The burst of 40 fits under a bound of 64 as well as 65, so the bound changes the
            // array's size but not the number of particles that draw dice.
            var first = scene.Add<ParticleEffect>(Vector3.Zero, p => { p.Burst = 40; p.MaxParticles = firstMax; p.Lifetime = 3f; });
            scene.Host.RunFrames(10);
            scene.Host.Scene.Destroy(first.SceneObject);
            // The frame after Destroy lets the first effect go before the second one asks for an
            // array.
            scene.Host.RunFrame();
            // A lifetime of 0.4 s is shorter than the 40 frames (0.67 s) watched, so particles die
            // and their rows are used again during the comparison.
            var second = scene.Add<ParticleEffect>(new Vector3(1, 2, 3), p => { p.Burst = 5; p.EmissionRate = 30f; p.Loop = true; p.MaxParticles = 64; p.Lifetime = 0.4f; });
            var seen = new List<(Vector3, float)[]>();
            for (var frame = 0; frame < 40; frame++)
            {
                scene.Host.RunFrame();
                seen.Add(second.Alive.ToArray().Select(p => (second.WorldPosition(p), p.Age)).ToArray());
            }
            return [.. seen];
        }
        var handedOn = Run(firstMax: 64);
        var fresh = Run(firstMax: 65);
        Assert.Equal(fresh.Length, handedOn.Length);
        for (var frame = 0; frame < fresh.Length; frame++) Assert.Equal(fresh[frame], handedOn[frame]);
        // The second burst is only 5, so a longer frame proves that emitted particles were
        // compared as well.
        Assert.Contains(fresh, f => f.Length > 5);
    }

    /// <summary>
    /// Particles nobody looks at fly their frames later, all at once: they must end exactly where
    /// particles watched every frame are, whatever the object did in between (here it turns while
    /// it sprays, so every frame pulls them a different way) and however long they live.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ParticlesLookedAtLater_AreWhereWatchedOnesAre(bool worldSpace)
    {
        (Vector3, Vector3, float)[] Run(Func<int, bool> looksAt)
        {
            var scene = new RenderScene(5);
            // 700 frames are about 11.7 s against a lifetime of 6 s, so particles also die and
            // make room between looks. 45 a second over 6 s is about 270, which the bound of 400
            // leaves room for.
            var effect = scene.Add<ParticleEffect>(Vector3.Zero, p => { p.WorldSpace = worldSpace; p.Loop = true; p.Burst = 6; p.EmissionRate = 45f; p.Lifetime = 6f; p.GravityModifier = 0.7f; p.MaxParticles = 400; });
            for (var frame = 0; frame < 700; frame++)
            {
                effect.Transform.EulerAngles = new Vector3(frame * 0.5f, frame * 3f, frame * 1.5f);
                scene.Host.RunFrame();
                // Reading Alive is the look itself: it brings the particles up to date, so the
                // value can be thrown away.
                if (looksAt(frame)) _ = effect.Alive;
            }
            return [.. effect.Alive.ToArray().Select(p => (p.Position, p.Velocity, p.Age))];
        }
        var watched = Run(_ => true);
        Assert.True(watched.Length > 100);
        Assert.Equal(watched, Run(_ => false));
        // Looking every 37th frame mixes flown and pending frames, so catching up has to start
        // correctly from a half-flown state, not only from the launch.
        Assert.Equal(watched, Run(frame => frame % 37 == 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AParticleLookedAtLate_HasFlownEveryFramesPull_TurnedAsItsObjectWasThatFrame(bool underAParent)
    {
        var scene = new RenderScene(3);
        var effect = scene.Add<ParticleEffect>(Vector3.Zero, p => { p.SpreadAngle = 0f; p.StartSpeed = 2f; p.SpeedVariation = 0f; p.Burst = 1; p.Lifetime = 9f; p.GravityModifier = 0.8f; });
        var turned = effect.Transform;
        if (underAParent)
        {
            turned = new SceneObject("carrier").Transform;
            scene.Scene.Add(turned.SceneObject);
            // Under a parent only the carrier is turned in the loop, so the effect's rotation
            // changes without its own transform being set. The pull must follow the combined world
            // rotation.
            effect.Transform.SetParent(turned, worldPositionStays: false);
            effect.Transform.LocalEulerAngles = new Vector3(20, 0, 35);
        }
        effect.Clear();
        effect.Play();
        // Start values are read before any frame runs. Alive is not read again until the asserts,
        // so all 300 frames are flown in one go there.
        var position = effect.Alive[0].Position;
        var velocity = effect.Alive[0].Velocity;
        for (var frame = 0; frame < 300; frame++)
        {
            turned.EulerAngles = new Vector3(frame * 0.7f, frame * 2.5f, frame * -1.3f);
            scene.Host.RunFrame();
            var dt = scene.Scene.Time.DeltaTime;
            var pull = scene.Scene.Physics.Gravity * 0.8f;
            // The particle is kept in the object's space, so the world's pull is turned back by
            // that frame's rotation: with a roll of -90 degrees, world down is the object's +x.
            // Velocity is stepped before position, and the asserts compare exactly, so the engine
            // has to keep this order of arithmetic to the last bit.
            velocity += Vector3.Transform(pull, Quaternion.Inverse(effect.Transform.Rotation)) * dt;
            position += velocity * dt;
        }
        Assert.Equal(position, effect.Alive[0].Position);
        Assert.Equal(velocity, effect.Alive[0].Velocity);
    }

    [Fact]
    public void ParticlesLetGoTogether_AgeTogether_AndDieTogether()
    {
        // Bursts overlap: the older one dies while the newer one sits in the rows it is moved into.
        var scene = new RenderScene(4);
        // A burst every 0.25 s with a life of 0.4 s means one or two bursts are alive at any time,
        // at most 80 particles and well under the bound.
        var effect = scene.Add<ParticleEffect>(Vector3.Zero, p => { p.Loop = true; p.Duration = 0.25f; p.Burst = 40; p.Lifetime = 0.4f; p.MaxParticles = 200; });
        var deaths = 0;
        var oldest = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            scene.Host.RunFrame();
            // Grouping by the exact age works only while a burst's particles share one value to
            // the bit. A row lost, doubled or mixed up when moved shows as a group that is not 40.
            var bursts = effect.Alive.ToArray().GroupBy(p => p.Age).ToArray();
            Assert.InRange(bursts.Length, 1, 2);
            Assert.All(bursts, b => Assert.Equal(40, b.Count()));
            var now = bursts.Max(b => b.Key);
            // The greatest age grows every frame until the oldest burst dies, then drops from
            // about 0.4 to about 0.15, so each drop counts one death.
            if (now < oldest) deaths++;
            oldest = now;
        }
        Assert.True(deaths >= 5, $"{deaths} bursts died");
    }

    [Fact]
    public void Deactivating_ClearsTheEffect_AndReactivatingPlaysItAgain()
    {
        var scene = new RenderScene();
        var effect = Spawn(scene, p => p.Burst = 4);
        // No frames run in this test, so clearing and replaying must both happen inside SetActive.
        effect.SceneObject.SetActive(false);
        Assert.Equal(0, effect.AliveCount);
        effect.SceneObject.SetActive(true);
        Assert.Equal(4, effect.AliveCount);
    }

    [Fact]
    public void SizeAndColour_RunFromStartToEndOverALife()
    {
        // Look needs no scene, only the effect's settings and a particle's age. At half its life
        // the size factor is midway between 1 and 0.5, giving 0.75, and white to black gives 0.5.
        var effect = new ParticleEffect { StartSize = 1f, EndSizeFactor = 0.5f, StartColor = Color.White, EndColor = Color.Black };
        var (color, size) = effect.Look(new Particle { Age = 0.5f, Lifetime = 1f });
        Assert.Equal(0.75f, size, 5);
        Assert.Equal(0.5f, color.R, 5);
    }
}
