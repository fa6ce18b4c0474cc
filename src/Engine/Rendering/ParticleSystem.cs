/*
 * Simulates short-lived particles and draws each one as a tinted shape. Advance first spawns what
 * bursts and the rate call for, then ages, moves and removes particles; the Emit overload that
 * takes a frame draws the survivors, while the one that takes a count spawns. Living particles
 * fill the first slots of one growing array, and each keeps the values drawn at its birth. The
 * module objects hold settings that are read when needed, so gravity, looping and the
 * over-lifetime effects also act on particles already alive.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Templates;

namespace Engine.Rendering
{
    public enum ParticleSystemSimulationSpace { Local, World }
    public enum ParticleSystemShapeType { Circle, Cone, Box, Edge }

    /// <summary>A constant or a random value between two constants, drawn per particle.</summary>
    public struct MinMaxCurve
    {
        public float constantMin;
        public float constantMax;
        public MinMaxCurve(float constant) { constantMin = constant; constantMax = constant; }
        public MinMaxCurve(float min, float max) { constantMin = min; constantMax = max; }
        /// <summary>
        /// Reads the upper bound, so a range of 2 to 5 reads as 5; writing collapses the range to
        /// one value.
        /// </summary>
        public float constant { get => constantMax; set { constantMin = value; constantMax = value; } }
        public static implicit operator MinMaxCurve(float v) => new MinMaxCurve(v);
        /// <summary>
        /// Equal bounds return at once and take no number from the random stream.
        /// </summary>
        internal float Draw() => constantMin == constantMax ? constantMin : EffectsRandom.Range(constantMin, constantMax);
    }

    /// <summary>A colour or a random blend between two colours, drawn per particle.</summary>
    public struct MinMaxGradient
    {
        public Color colorMin;
        public Color colorMax;
        public MinMaxGradient(Color c) { colorMin = c; colorMax = c; }
        public MinMaxGradient(Color min, Color max) { colorMin = min; colorMax = max; }
        public Color color { get => colorMax; set { colorMin = value; colorMax = value; } }
        public static implicit operator MinMaxGradient(Color c) => new MinMaxGradient(c);
        /// <summary>
        /// One random number blends all four channels together, so the result lies on the straight
        /// line between the two colours.
        /// </summary>
        internal Color Draw() => colorMin.Equals(colorMax) ? colorMax : Color.LerpUnclamped(colorMin, colorMax, EffectsRandom.value);
    }

    /// <summary>
    /// A batch of particles due at a time in seconds within the current cycle. Bursts are taken in
    /// array order, so list them by ascending time: a later one placed first holds back those
    /// behind it.
    /// </summary>
    public struct Burst
    {
        public float time;
        public int count;
        public Burst(float time, int count) { this.time = time; this.count = count; }
    }

    /// <summary>
    /// Pooled particles: emission by rate and bursts from a circle, cone, box or edge; start colour, size, speed
    /// and lifetime ranges; gravity; colour and size over lifetime; world-space simulation by default. Start
    /// settings apply to particles emitted afterwards. Runs on scaled time with the effects random stream in
    /// phase 13; reactivating the object restarts a play-on-awake system; deactivating clears it.
    /// </summary>
    public sealed class ParticleSystem : Renderer
    {
        public sealed class MainModule
        {
            public MinMaxGradient startColor = Color.white;
            public MinMaxCurve startSize = 1f;
            public MinMaxCurve startSpeed = 5f;
            public MinMaxCurve startLifetime = 1f;
            /// <summary>
            /// Scales the downward pull of 9.81 units per second squared; at the default 0
            /// velocities stay constant.
            /// </summary>
            public float gravityModifier;
            /// <summary>
            /// Decides how stored positions and velocities are read, at birth and again when
            /// drawing, so a change while particles live reinterprets their numbers.
            /// </summary>
            public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.World;
            public float duration = 1f;
            public bool loop = true;
            public bool playOnAwake = true;
            /// <summary>
            /// Spawns beyond this are dropped; lowering it does not remove living particles, and a
            /// negative value counts as 0.
            /// </summary>
            public int maxParticles = 1000;
        }

        public sealed class EmissionModule
        {
            public bool enabled = true;
            public MinMaxCurve rateOverTime = 10f;
            internal Burst[] bursts = Array.Empty<Burst>();
            public int burstCount => bursts.Length;
            /// <summary>
            /// Keeps the caller's array itself, so later edits to it take effect. Null becomes an
            /// empty array, which lets the emission loop skip a null check.
            /// </summary>
            public void SetBursts(Burst[] b) => bursts = b ?? Array.Empty<Burst>();
            public Burst GetBurst(int i) => bursts[i];
        }

        public sealed class ShapeModule
        {
            public bool enabled = true;
            public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Circle;
            /// <summary>
            /// Circle radius, or half the width of the cone's base or of the edge; the box uses
            /// boxSize instead.
            /// </summary>
            public float radius = 1f;
            /// <summary>Cone half-angle in degrees, around the object's up direction.</summary>
            public float angle = 25f;
            public Vector2 boxSize = Vector2.one;
        }

        public sealed class ColorOverLifetimeModule
        {
            public bool enabled;
            public Gradient color = new Gradient();
        }

        public sealed class SizeOverLifetimeModule
        {
            public bool enabled;
            /// <summary>
            /// Multiplies the birth size; the default curve stays at 1.
            /// </summary>
            public AnimationCurve size = AnimationCurve.Linear(0f, 1f, 1f, 1f);
        }

        public sealed class TrailModule
        {
            public bool enabled;
            public Gradient colorOverLifetime = new Gradient();
        }

        /// <summary>
        /// One living particle. Position and velocity are in simulation space, and color and size
        /// are the birth values, to which the over-lifetime effects are applied only while drawing.
        /// </summary>
        struct Particle
        {
            public Vector2 position;
            public Vector2 velocity;
            public Color color;
            public float size;
            public float age;
            public float lifetime;
        }

        public readonly MainModule main = new MainModule();
        public readonly EmissionModule emission = new EmissionModule();
        public readonly ShapeModule shape = new ShapeModule();
        public readonly ColorOverLifetimeModule colorOverLifetime = new ColorOverLifetimeModule();
        public readonly SizeOverLifetimeModule sizeOverLifetime = new SizeOverLifetimeModule();
        public readonly TrailModule trails = new TrailModule();

        /// <summary>The shape each particle is drawn with (a unit circle unless set).</summary>
        public ShapeSprite particleShape = DefaultShape;
        static readonly ShapeSprite DefaultShape = ShapeSprite.Circle(1f);

        /// <summary>
        /// Slots 0 to alive − 1 are living, in no stable order, because a removal moves the last
        /// one into the gap.
        /// </summary>
        Particle[] particles = new Particle[32];
        int alive;
        /// <summary>
        /// playing outlasts emittingNow: after emission ends it stays true until the last particle
        /// dies.
        /// </summary>
        bool playing, emittingNow;
        /// <summary>
        /// playTime is the seconds into the current cycle; rateCarry is the fraction of a particle
        /// still owed by the rate.
        /// </summary>
        float playTime, rateCarry;
        int nextBurst;
        const float Gravity = -9.81f;

        public bool isPlaying => playing;
        public bool isEmitting => playing && emittingNow;
        public int particleCount => alive;

        /// <summary>The colour living particle <paramref name="index"/> (0 to <see cref="particleCount"/> − 1) was born with; clear past the end.</summary>
        internal Color ParticleColor(int index) => (uint)index < (uint)alive ? particles[index].color : default;

        /// <summary>
        /// Does nothing while already emitting, so repeated calls do not restart the cycle. After a
        /// stop it begins again at time 0 and leaves the living particles alone.
        /// </summary>
        public void Play()
        {
            if (playing && emittingNow) return;
            playing = true;
            emittingNow = true;
            playTime = 0f;
            rateCarry = 0f;
            nextBurst = 0;
        }

        /// <summary>
        /// Without clear, living particles finish their lives and Advance then ends playback.
        /// </summary>
        public void Stop(bool clear = false)
        {
            emittingNow = false;
            if (clear) { Clear(); playing = false; }
        }

        public void Clear() => alive = 0;

        /// <summary>Emits <paramref name="count"/> particles at once.</summary>
        public void Emit(int count)
        {
            // Works even when the system is not playing, since Advance moves living particles
            // either way.
            for (int i = 0; i < count; i++) Spawn();
        }

        internal override bool Simulates => true;

        internal override void OnHierarchyActivated()
        {
            // Resetting playing first gets past the early return in Play, so the cycle really
            // restarts.
            if (main.playOnAwake) { playing = false; Play(); }
        }

        internal override void OnHierarchyDeactivated()
        {
            Clear();
            playing = false;
            emittingNow = false;
        }

        internal override void Advance(float dt)
        {
            if (dt <= 0f) return;
            // Emission comes before the movement loop, so new particles are aged and moved by this
            // whole step too.
            if (playing && emittingNow) EmitOverTime(dt);
            // The velocity change for this step, the same for each particle. In local simulation
            // it acts along the object's own y axis.
            float g = Gravity * main.gravityModifier * dt;
            for (int i = 0; i < alive; i++)
            {
                ref Particle p = ref particles[i];
                p.age += dt;
                if (p.age >= p.lifetime)
                {
                    // The last living particle fills the gap, and stepping i back makes the loop
                    // process it too. With 5 alive and slot 1 dying, slot 4 moves to slot 1, alive
                    // becomes 4 and slot 1 is visited again.
                    particles[i] = particles[--alive];
                    i--;
                    continue;
                }
                p.velocity.y += g;
                p.position += p.velocity * dt;
            }
            if (playing && !emittingNow && alive == 0) playing = false;
        }

        void EmitOverTime(float dt)
        {
            playTime += dt;
            var bursts = emission.bursts;
            if (emission.enabled)
            {
                // A long step can pass several burst times, so all that are due fire now. While
                // emission is disabled the clock still runs, and bursts passed in the current
                // cycle fire once it is enabled again.
                while (nextBurst < bursts.Length && bursts[nextBurst].time <= playTime)
                {
                    Emit(bursts[nextBurst].count);
                    nextBurst++;
                }
                // Whole particles are emitted and the fraction is kept, so the average rate holds
                // at any step length. Rate 10 with steps of 0.25 s gives 2.5, so 2 are emitted and
                // 0.5 is carried, and the next step emits 3.
                rateCarry += emission.rateOverTime.Draw() * dt;
                int n = (int)rateCarry;
                rateCarry -= n;
                Emit(n);
            }
            if (playTime >= main.duration)
            {
                // Subtracting the duration instead of zeroing keeps the overshoot: 1.02 s in a 1 s
                // cycle continues at 0.02 s.
                if (main.loop) { playTime -= main.duration; nextBurst = 0; }
                else emittingNow = false;
            }
        }

        void Spawn()
        {
            int cap = Math.Max(0, main.maxParticles);
            if (alive >= cap) return;
            // The cap is above alive here, so the new size always has room: 32 slots with a cap of
            // 50 grow to 50, not 64.
            if (alive == particles.Length) Array.Resize(ref particles, Math.Min(cap, particles.Length * 2));
            // Taken after the resize, which may replace the array; an earlier reference would
            // write into the old one.
            ref Particle p = ref particles[alive++];
            Vector2 dir, offset;
            ShapePoint(out offset, out dir);
            Affine2 m = WorldMatrix();
            bool world = main.simulationSpace == ParticleSystemSimulationSpace.World;
            float speed = main.startSpeed.Draw();
            if (world)
            {
                p.position = m.Apply(offset);
                Vector2 wd = m.ApplyVector(dir);
                float len = wd.magnitude;
                // Dividing by the length keeps the object's rotation but removes its scale from
                // the speed. A direction flattened to zero by the scale gives a particle at rest.
                p.velocity = len > 0f ? wd / len * speed : Vector2.zero;
            }
            else
            {
                p.position = offset;
                p.velocity = dir * speed;
            }
            p.color = main.startColor.Draw();
            p.size = main.startSize.Draw();
            // The floor keeps the division of age by lifetime valid when drawing.
            p.lifetime = MathF.Max(1e-3f, main.startLifetime.Draw());
            p.age = 0f;
        }

        /// <summary>
        /// Picks a birth offset and a launch direction in the object's local units; Spawn applies
        /// the transform when simulating in world space.
        /// </summary>
        void ShapePoint(out Vector2 offset, out Vector2 dir)
        {
            if (!shape.enabled) { offset = Vector2.zero; dir = Vector2.up; return; }
            switch (shape.shapeType)
            {
                case ParticleSystemShapeType.Cone:
                {
                    float a = (EffectsRandom.value * 2f - 1f) * shape.angle * Mathf.Deg2Rad;
                    // Angle 0 gives (0, 1), straight up; a positive angle leans towards negative
                    // x.
                    dir = new Vector2(-MathF.Sin(a), MathF.Cos(a));
                    offset = new Vector2((EffectsRandom.value * 2f - 1f) * shape.radius, 0f);
                    return;
                }
                case ParticleSystemShapeType.Box:
                    offset = new Vector2((EffectsRandom.value - 0.5f) * shape.boxSize.x, (EffectsRandom.value - 0.5f) * shape.boxSize.y);
                    dir = Vector2.up;
                    return;
                case ParticleSystemShapeType.Edge:
                    offset = new Vector2((EffectsRandom.value * 2f - 1f) * shape.radius, 0f);
                    dir = Vector2.up;
                    return;
                default:
                {
                    float a = EffectsRandom.value * MathF.Tau;
                    dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // The square root spreads births evenly over the disc instead of crowding the
                    // centre: a random 0.25 gives half the radius, and that inner disc holds a
                    // quarter of the area.
                    offset = dir * (shape.radius * MathF.Sqrt(EffectsRandom.value));
                    return;
                }
            }
        }

        public override Bounds bounds
        {
            get
            {
                // Starts from the object's position, so the box is valid with no particles and
                // always includes that point.
                var b = new Bounds(transform.position, Vector3.zero);
                bool world = main.simulationSpace == ParticleSystemSimulationSpace.World;
                Affine2 m = WorldMatrix();
                for (int i = 0; i < alive; i++)
                {
                    Vector2 p = world ? particles[i].position : m.Apply(particles[i].position);
                    b.Encapsulate(new Vector3(p.x, p.y, b.center.z));
                }
                return b;
            }
        }

        internal override void Emit(RenderFrame frame, in Affine2 worldToPixels)
        {
            if (alive == 0) return;
            bool world = main.simulationSpace == ParticleSystemSimulationSpace.World;
            Affine2 space = world ? worldToPixels : worldToPixels.Then(WorldMatrix());
            // World-space particles take only the camera's scale; local ones also take the
            // object's.
            float scale = world ? worldToPixels.a : space.MaxScale;
            bool col = colorOverLifetime.enabled, siz = sizeOverLifetime.enabled;
            for (int i = 0; i < alive; i++)
            {
                ref Particle p = ref particles[i];
                float t = p.age / p.lifetime;
                Color c = p.color;
                if (col)
                {
                    Color k = colorOverLifetime.color.Evaluate(t);
                    // Multiplies channel by channel, so a white gradient leaves the birth colour
                    // unchanged.
                    c = new Color(c.r * k.r, c.g * k.g, c.b * k.b, c.a * k.a);
                }
                float s = p.size * (siz ? sizeOverLifetime.size.Evaluate(t) : 1f) * scale;
                Vector2 at = space.Apply(p.position);
                // Uniform scale and no rotation: turning or stretching the object moves the
                // particles but does not turn or distort their shapes.
                var m = new Affine2(s, 0f, 0f, s, at.x, at.y);
                ShapeTessellator.Emit(frame, particleShape, m, c, default, 0f);
            }
        }

        /// <summary>
        /// Copies settings only; the target's living particles and playback state are left as they
        /// are. The modules are readonly objects, so their fields are copied one by one, and the
        /// burst array is then shared with the source.
        /// </summary>
        internal override void CopyEngineState(Component source, Templates.CloneMap map)
        {
            base.CopyEngineState(source, map);
            var s = (ParticleSystem)source;
            var a = main; var b = s.main;
            a.startColor = b.startColor; a.startSize = b.startSize; a.startSpeed = b.startSpeed; a.startLifetime = b.startLifetime;
            a.gravityModifier = b.gravityModifier; a.simulationSpace = b.simulationSpace; a.duration = b.duration;
            a.loop = b.loop; a.playOnAwake = b.playOnAwake; a.maxParticles = b.maxParticles;
            emission.enabled = s.emission.enabled; emission.rateOverTime = s.emission.rateOverTime; emission.bursts = s.emission.bursts;
            shape.enabled = s.shape.enabled; shape.shapeType = s.shape.shapeType; shape.radius = s.shape.radius;
            shape.angle = s.shape.angle; shape.boxSize = s.shape.boxSize;
            colorOverLifetime.enabled = s.colorOverLifetime.enabled; colorOverLifetime.color = s.colorOverLifetime.color;
            sizeOverLifetime.enabled = s.sizeOverLifetime.enabled; sizeOverLifetime.size = s.sizeOverLifetime.size;
            trails.enabled = s.trails.enabled; trails.colorOverLifetime = s.trails.colorOverLifetime;
            particleShape = s.particleShape;
        }
    }
}
