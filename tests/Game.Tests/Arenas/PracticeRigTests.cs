/*
 * Fires three weapon hazards from a bare kinematic gun and checks what each does on reaching its
 * target: a bolt stuns a fighter, a point drops a cage, and a spike raises a mountain. Each test
 * opens a world, puts a target at negative x level with the muzzle, and hands Gun a template built
 * on the spot from Projectile plus the hazard's own component. Fire must run before LastLaunched
 * is read. The test then steps the world until the hazard changes state and checks what it left
 * behind.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using Game.Tests.Weapons;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;
using Xunit;

namespace Game.Tests.Arenas
{
    /// <summary>
    /// The hazards that later weapons carry (the scepter's bolt and cage, the pickaxe's rock spike), launched by the
    /// shared single-shot ability from a practice gun, as those weapons will launch them.
    /// </summary>
    public class PracticeRigTests
    {
        /// <summary>
        /// Wires the ability by hand with one bullet slot and one prefab, so a test has a single
        /// shot to follow through LastLaunched.
        /// </summary>
        static InstanteProjectil Gun(WeaponWorld w, Template shot)
        {
            var gunGo = new GameObject("PracticeGun");
            var gun = gunGo.AddComponent<Rigidbody2D>();
            gun.bodyType = RigidbodyType2D.Kinematic;
            var muzzle = new GameObject("Muzzle");
            muzzle.transform.SetParent(gunGo.transform, false);
            // The muzzle sits at y = 1, the height at which the tests place their fighter, wall
            // and ground box; moving one without the others makes the shot miss.
            muzzle.transform.localPosition = new Vector3(0f, 1f, 0f);
            var ability = gunGo.AddComponent<InstanteProjectil>();
            ability.enabled = false;
            ability.arme = gunGo;
            ability.rb = gun;
            ability.SpawnPoint = muzzle.transform;
            ability.bullets = new Rigidbody2D?[1];
            ability.ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { shot } };
            ability.SpeedBullet = 6f;
            return ability;
        }

        /// <summary>
        /// Sets the aim and runs one step before activating the gun. The targets stand at negative
        /// x while dirPower points to positive x, so aim and target positions have to be changed
        /// together.
        /// </summary>
        static void Fire(WeaponWorld w, InstanteProjectil gun)
        {
            PlayerDirection owner = w.Owner();
            owner.dirPower = new Vector2(1f, 0f);
            w.Steps(1);
            gun.activated(10, owner, 0, 0);
            Assert.NotNull(gun.LastLaunched);
        }

        /// <summary>
        /// With no gravity the shot keeps the muzzle's height, and as a trigger it reports a touch
        /// without being pushed back by what it meets.
        /// </summary>
        static GameObject Projectile(TemplateContext c, string name)
        {
            GameObject go = c.Create(name);
            go.layer = Layers.AbilityBlue;
            go.AddComponent<Rigidbody2D>().gravityScale = 0f;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = 0.3f;
            circle.isTrigger = true;
            // Every pooled projectile is an effect object: the pool gives one without its effect component no launch.
            go.AddComponent<Effect>();
            return go;
        }

        [Fact]
        public void The_stun_bolt_flies_from_the_gun_and_stuns_the_fighter_it_meets()
        {
            using var w = new WeaponWorld();
            var (hp, _, _, _, _) = WeaponWorld.Target(new Vector2(-5f, 1f));
            hp.transform.GetChild(0).GetComponent<CircleCollider2D>()!.radius = 1f;
            InstanteProjectil gun = Gun(w, Template.FromFunc("Bolt", c =>
            {
                GameObject go = Projectile(c, "Bolt");
                var mo = go.AddComponent<moveObj>();
                mo.Type = moveObj.Thrown;
                mo.acc = -1f;
                GameObject spark = c.Create("Spark", go.transform);
                // The spark starts hidden, so finding it active at the end shows that the bolt
                // switched it on.
                spark.SetActive(false);
                mo.expl = spark;
                return go;
            }));
            Fire(w, gun);
            Rigidbody2D bolt = gun.LastLaunched!;
            // The step limit makes a miss fail at the assertion below instead of looping for ever.
            for (int i = 0; i < 100 && bolt.gameObject.activeSelf; i++) w.Steps(1);
            Assert.False(bolt.gameObject.activeSelf);
            Assert.True(hp.stun);
            // This reads the spark's own flag, which can be true even under a hidden parent.
            Assert.True(bolt.GetComponent<moveObj>()!.expl!.activeSelf);
        }

        [Fact]
        public void The_cage_point_flies_from_the_gun_and_drops_its_cage_where_it_lands()
        {
            using var w = new WeaponWorld();
            Templates.ComponentFixture.Box("Wall", new Vector2(-6f, 1f), Tags.Wall, trigger: false, layer: Layers.Ground);
            InstanteProjectil gun = Gun(w, Template.FromFunc("CagePoint", c =>
            {
                GameObject go = Projectile(c, "CagePoint");
                GameObject cage = c.Create("Cage", go.transform);
                Rigidbody2D cageBody = cage.AddComponent<Rigidbody2D>();
                cageBody.gravityScale = 0f;
                cage.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
                cage.SetActive(false);
                var pp = go.AddComponent<PrisonPoint>();
                // PrisonPoint starts disabled; its becoming enabled is the sign of landing that
                // the first loop waits for.
                pp.enabled = false;
                pp.Cage = cageBody;
                return go;
            }));
            Fire(w, gun);
            PrisonPoint point = gun.LastLaunched!.GetComponent<PrisonPoint>()!;
            for (int i = 0; i < 100 && !point.enabled; i++) w.Steps(1);
            Assert.True(point.enabled);
            Assert.Equal(Layers.Weapon, point.Cage!.gameObject.layer);
            // Checked on the very step of landing, before the cage has had time to move away from
            // its starting height.
            Assert.Equal(point.rb!.position.y + PrisonPoint.DropHeight, point.Cage.position.y, 3);
            for (int i = 0; i < 200 && point.gameObject.activeSelf; i++) w.Steps(1);
            Assert.False(point.gameObject.activeSelf);
            Assert.Equal(Layers.Loose, point.Cage.gameObject.layer);
        }

        [Fact]
        public void The_rock_spike_flies_from_the_gun_and_raises_its_mountain_on_the_ground()
        {
            using var w = new WeaponWorld();
            Templates.ComponentFixture.Box("Ground", new Vector2(-6f, 1f), Tags.Ground, trigger: false, layer: Layers.Ground);
            InstanteProjectil gun = Gun(w, Template.FromFunc("Spike", c =>
            {
                GameObject go = Projectile(c, "Spike");
                GameObject hill = c.Create("Mountain", go.transform);
                hill.layer = Layers.Ground;
                hill.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
                var m = hill.AddComponent<Montagne>();
                m.Maxtaille = 2f;
                m.rationGrossi = 0.8f;
                // Hidden until the spike lands, so the mountain's collider plays no part during
                // the flight.
                hill.SetActive(false);
                go.AddComponent<MontagneApp>().Montagne = hill;
                return go;
            }));
            Fire(w, gun);
            GameObject spike = gun.LastLaunched!.gameObject;
            Montagne mountain = spike.GetComponent<MontagneApp>()!.Montagne!.GetComponent<Montagne>()!;
            for (int i = 0; i < 100 && spike.activeSelf; i++) w.Steps(1);
            Assert.False(spike.activeSelf);
            // The spike is inactive by now, so the mountain can be active in the hierarchy only if
            // it is no longer a child of the spike.
            Assert.True(mountain.gameObject.activeInHierarchy);
            w.Steps(60);
            // The settled size of 1.6 is Maxtaille 2 times rationGrossi 0.8.
            Assert.Equal(1.6f, mountain.taille, 3);
        }
    }
}
