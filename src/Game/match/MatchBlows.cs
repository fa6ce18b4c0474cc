using System.Collections.Generic;
using Engine;
using Engine.Hosting;

namespace HingeBrawl
{
    /// <summary>
    /// Blows from the arena until fighters take their own damage: a blow above <see cref="KnockOutBlow"/> knocks the
    /// fighter out (it goes limp, leaves the living list, and the camera re-frames or, with one team left, turns to
    /// the winner); smaller blows take a hundredth of their size from health.
    /// </summary>
    public static class MatchBlows
    {
        public const float KnockOutBlow = 15f;

        public static void Apply(CharHP? hp, float damage)
        {
            if (hp is null || hp.death) return;
            if (damage <= KnockOutBlow)
            {
                hp.Hp -= damage / 100f;
                if (hp.Hp > 0f) return;
            }
            KnockOut(hp);
        }

        static void KnockOut(CharHP hp)
        {
            hp.Hp = 0f;
            hp.death = true;
            PlayerDirection? pd = hp.playerData;
            if (pd is not null)
            {
                if (pd.GetComponent<humCont>() is { } hum) hum.enabled = false;
                for (int i = 0; i < pd.corps.Length; i++) pd.corps[i].enabled = false;
                for (int i = 0; i < pd.jambes.Length; i++) pd.jambes[i].enabled = false;
                for (int i = 0; i < pd.pieds.Length; i++) pd.pieds[i].enabled = false;
                pd.enabled = false;
            }
            soundEffectManag.Play(soundEffectManag.Clip(Content.SoundClips.Knockout), 0.6f);
            Log.Info("Fighter knocked out");

            StickmanManag? manager = StickmanManag.instance;
            if (manager is null || pd is null) return;
            if (!manager.targets.Remove(pd)) return;
            manager.StickmanRemoved();
            AfterRemoval(manager.targets);
        }

        /// <summary>Re-frames after a knock-out, or hands the camera to the winner once one team is left.</summary>
        public static void AfterRemoval(List<PlayerDirection> targets)
        {
            cameraDualJoystick? camera = cameraDualJoystick.Instance;
            if (camera is null) return;
            if (TeamsLeft(targets) > 1)
            {
                camera.CamChange();
                return;
            }
            Transform? winner = targets.Count > 0 && targets[0].AvanceCorps is { } body ? body.transform : null;
            camera.endGamer(winner);
            inGameManag.Instance?.MatchOver();
        }

        static int TeamsLeft(List<PlayerDirection> targets)
        {
            int mask = 0;
            for (int i = 0; i < targets.Count; i++) mask |= 1 << (targets[i].Team & 31);
            int n = 0;
            for (; mask != 0; mask &= mask - 1) n++;
            return n;
        }
    }
}
