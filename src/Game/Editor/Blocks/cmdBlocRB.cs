using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>
    /// The switch: a touch flips the one shared state of every switch and every on/off block of the scene, with a
    /// press animation of 50 steps during which further touches are ignored. The component runs only while the
    /// animation does.
    /// </summary>
    public sealed class cmdBlocRB : Behaviour
    {
        const float FighterDistance = 30f, HearSquared = 3000f, NearSquared = 500f;
        const float RestScale = 0.1f;

        public bool OnOff;
        public SpriteRenderer? sp;
        public cmdBlocRB[] cmdBlocs = System.Array.Empty<cmdBlocRB>();
        public BlocRB[] Blocs = System.Array.Empty<BlocRB>();
        public TextMesh? text;
        public int time;
        /// <summary>[0] on, [1] off.</summary>
        public string[] stateTxt = { "ON", "OFF" };
        public Color[] stateCol = { Color.green, Color.red };
        public AudioSource? source;
        public AudioClip? snd;
        public AnimationCurve? blocAnim;

        static readonly List<cmdBlocRB> switches = new List<cmdBlocRB>();
        static readonly List<BlocRB> onOffBlocks = new List<BlocRB>();

        protected override void Start()
        {
            source = soundEffectManag.soundSfx;
            Invoke(nameof(searchOther), EditorBlocks.SwitchGatherDelay);
            Invoke(nameof(setAllCmd), EditorBlocks.SwitchGatherDelay);
        }

        /// <summary>Gathers every switch (this one too) and every on/off block of the scene.</summary>
        public void searchOther()
        {
            switches.Clear();
            FindObjectsByType(switches);
            cmdBlocs = switches.ToArray();
            onOffBlocks.Clear();
            FindObjectsByType(onOffBlocks);
            Blocs = onOffBlocks.ToArray();
            switches.Clear();
            onOffBlocks.Clear();
        }

        public void setCMD(bool state)
        {
            int look = state ? 0 : 1;
            if (sp is not null && stateCol.Length > look) sp.color = stateCol[look];
            if (text is not null && stateTxt.Length > look) text.text = stateTxt[look];
            OnOff = state;
        }

        /// <summary>Pushes this switch's state to every gathered switch and on/off block.</summary>
        public void setAllCmd()
        {
            for (int i = 0; i < cmdBlocs.Length; i++) if (cmdBlocs[i].Exists()) cmdBlocs[i].setCMD(OnOff);
            for (int i = 0; i < Blocs.Length; i++) if (Blocs[i].Exists()) Blocs[i].setCMD(OnOff);
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (enabled) return;
            float d;
            if (TeamLayers.IsBodyLayer(collision.gameObject.layer)) d = FighterDistance;
            else
            {
                source = soundEffectManag.soundSfx;
                if (source is null || !source.Exists()) d = float.PositiveInfinity;
                else
                {
                    Vector3 s = source.transform.position, me = transform.position;
                    d = (s.x - me.x) * (s.x - me.x) + (s.y - me.y) * (s.y - me.y);
                }
            }
            float volume = PressVolume(d);
            if (volume > 0f) soundEffectManag.Play(snd, volume);
            enabled = true;
            time = EditorBlocks.SwitchPressSteps;
            setCMD(!OnOff);
            setAllCmd();
        }

        /// <summary>The press sound's volume at squared distance <paramref name="d"/> from the listener (30 for a fighter's touch): 0 beyond hearing.</summary>
        public static float PressVolume(float d) => d < HearSquared ? (d < NearSquared ? 0.2f : 0.1f) : 0f;

        protected override void FixedUpdate()
        {
            time--;
            if (sp is null) return;
            if (time <= 0)
            {
                sp.transform.localScale = new Vector3(RestScale, RestScale, 1f);
                enabled = false;
                return;
            }
            float v = blocAnim is null ? 1f : blocAnim.Evaluate(1f - time / (float)EditorBlocks.SwitchPressSteps);
            sp.transform.localScale = new Vector3(RestScale * v, RestScale * v, RestScale);
        }
    }
}
