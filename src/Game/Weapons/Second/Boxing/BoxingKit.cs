using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;

namespace HingeBrawl.Weapons.Second.Boxing
{
    /// <summary>
    /// What the gloves and the claws share: two bodies on one <see cref="BoxingCont"/>, the first the weapon's own
    /// object on the first hand, the second under it until it is equipped on the second hand.
    /// </summary>
    public static class BoxingKit
    {
        /// <summary>One body: its drawing and colliders come from <paramref name="shape"/>; returns its body, contact and sprite.</summary>
        public static (Rigidbody2D rb, CollisionWeapon hit, SpriteRenderer sprite, HingeJoint2D hinge) Body(GameObject go, float mass, float damage, float push,
            Func<GameObject, int, SpriteRenderer> shape, int order)
        {
            Rigidbody2D rb = WeaponKit.Body(go, mass, 0.3f, 0.5f);
            SpriteRenderer sprite = shape(go, order);
            CollisionWeapon hit = WeaponKit.Hit(go, rb, damage, push);
            HingeJoint2D hinge = WeaponKit.Grip(go, Vector2.zero, WeaponKit.HandEnd);
            return (rb, hit, sprite, hinge);
        }

        /// <summary>Wires the two bodies and the abilities onto the controller.</summary>
        public static void Wire(BoxingCont cont, (Rigidbody2D rb, CollisionWeapon hit, SpriteRenderer sprite, HingeJoint2D hinge) first,
            (Rigidbody2D rb, CollisionWeapon hit, SpriteRenderer sprite, HingeJoint2D hinge) second, WeaponData data, float speedMain, ABILITY_CLASS a0, ABILITY_CLASS a1)
        {
            WeaponKit.Wire(cont, first.hinge, first.rb, 0f, first.hit, null, data, a0, a1);
            cont.hj = new HingeJoint2D?[] { first.hinge, second.hinge };
            cont.sp = new SpriteRenderer?[] { first.sprite, second.sprite };
            cont.contacts = new CollisionWeapon?[] { first.hit, second.hit };
            cont.rbgloves = new Rigidbody2D?[] { first.rb, second.rb };
            cont.SecondBody = second.rb;
            cont.DashAttack = new ABILITY_CLASS?[] { a0, a1 };
            cont.speedMain = speedMain;
        }
    }
}
