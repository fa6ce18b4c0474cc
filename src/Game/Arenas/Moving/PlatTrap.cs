using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tweening;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// The trap platforms: the two side platforms flash red, white, red, white over a 5.62 s cycle and spin two full
    /// turns from 5 s to 7 s of each cycle (in opposite senses); the middle one stays 6 s, fades out and in, shrinks
    /// to nothing, stays away 6 s and grows back, a 16 s cycle. Three chains started before the first frame.
    /// </summary>
    public sealed class PlatTrap : Behaviour
    {
        public const float WarnDelay = 2.62f, SpinDelay = 5f, SpinSeconds = 2f, SpinDegrees = 720f;
        public const float MidScale = 0.77f;
        static readonly Color Red = new Color(1f, 0f, 0f, 1f);
        static readonly Color White = new Color(1f, 1f, 1f, 1f);

        public GameObject? leftPlatf, rightPlatf, midPlatf;

        readonly List<Rigidbody2D> bodies = new List<Rigidbody2D>(24);

        Action? leftTurn, leftWhite, leftRed, leftWhiteTwo;
        Action? rightTurn, rightWhite, rightRed, rightWhiteTwo;
        Action? midGone, midBack;

        protected override void Awake()
        {
            leftTurn = PlatformQuickTurnLeft;
            leftWhite = PlatformRedToWhite;
            leftRed = PlatformWhiteToRed;
            leftWhiteTwo = PlatformRedToWhiteTwo;
            rightTurn = PlatformQuickTurnRight;
            rightWhite = PlatformRedToWhite2;
            rightRed = PlatformWhiteToRed2;
            rightWhiteTwo = PlatformRedToWhiteTwo2;
            midGone = MidPlatformBack;
            midBack = MidPlatformFadeIn;
        }

        protected override void Start()
        {
            PlatformQuickTurnLeft();
            PlatformQuickTurnRight();
            MidPlatformDissapear();
        }

        public void PlatformQuickTurnLeft() => QuickTurn(leftPlatf, 1f, leftWhite);
        public void PlatformRedToWhite() => Flash(leftPlatf, White, 1f, leftRed);
        public void PlatformWhiteToRed() => Flash(leftPlatf, Red, 0.5f, leftWhiteTwo);
        public void PlatformRedToWhiteTwo() => Flash(leftPlatf, White, 0.5f, leftTurn);

        public void PlatformQuickTurnRight() => QuickTurn(rightPlatf, -1f, rightWhite);
        public void PlatformRedToWhite2() => Flash(rightPlatf, White, 1f, rightRed);
        public void PlatformWhiteToRed2() => Flash(rightPlatf, Red, 0.5f, rightWhiteTwo);
        public void PlatformRedToWhiteTwo2() => Flash(rightPlatf, White, 0.5f, rightTurn);

        public void MidPlatformDissapear()
        {
            if (midPlatf is null) return;
            Tween.Alpha(midPlatf, 0f, 1f).SetDelay(6f).OnComplete(midBack!);
            Tween.Scale(midPlatf, Vector3.zero, 1f).SetDelay(8f).SetEase(Ease.InBack);
        }

        /// <summary>
        /// The middle platform is whole again. It grew back round whatever was in its place: a fighter hovering
        /// there has its legs under it and its torso above, with no foot on ground for good, so it is put on top.
        /// Then the next cycle starts.
        /// </summary>
        public void MidPlatformBack()
        {
            if (StickmanManag.instance is { } manager)
                for (int i = 0; i < manager.targets.Count; i++)
                    if (manager.targets[i].Exists()) FighterLanding.PutBackOut(manager.targets[i], bodies);
            MidPlatformDissapear();
        }

        public void MidPlatformFadeIn()
        {
            if (midPlatf is null) return;
            Tween.Scale(midPlatf, new Vector3(MidScale, MidScale, 0f), 1f).SetDelay(8f).SetEase(Ease.OutBack).OnComplete(midGone!);
            Tween.Alpha(midPlatf, 1f, 1f);
        }

        static void QuickTurn(GameObject? platform, float sign, Action? next)
        {
            if (platform is null) return;
            Tween.Color(platform, Red, 1f).SetDelay(WarnDelay).OnComplete(next!);
            Tween.RotateAround(platform, new Vector3(0f, 0f, sign), SpinDegrees, SpinSeconds).SetDelay(SpinDelay).SetEase(Ease.InCubic);
        }

        static void Flash(GameObject? platform, Color to, float seconds, Action? next)
        {
            if (platform is not null) Tween.Color(platform, to, seconds).OnComplete(next!);
        }
    }
}
