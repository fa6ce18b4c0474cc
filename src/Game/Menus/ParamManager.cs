using System;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// The rule panel: four on/off rules (gravity, instant knock-out, energy shield, shots stopping at walls) and three
    /// bars (damage multiplier, jump time, jump force) that edit the settings object directly, and a defaults button.
    /// The menu stores the rules when it closes the panel. A tap on a toggle is found by the toggle's name.
    /// </summary>
    public sealed class ParamManager : Behaviour
    {
        public const string GravityToggle = "ToggleGravity", KnockOutToggle = "ToggleInstantKo", ShieldToggle = "ToggleShield", BulletToggle = "ToggleBullets";
        public const string OnText = "ON", OffText = "OFF";
        public const string DamagePrefix = "×";
        /// <summary>The gravity toggle clicks only from this effects volume up.</summary>
        public const float GravityClickVolume = 0.1f;
        /// <summary>Jump time is counted in whole physics steps: the bar's 51 positions give 5, 6, … 55.</summary>
        public const int JumpTimeSteps = 51, DamageSteps = 51;

        public GameObject? iconCollisionOn, iconCollisionOff, iconKoOn, iconKoOff, iconShieldOn, iconShieldOff;
        public Text? gravityOn, instantKo, energyShieldOn, bulletCollOn;
        public Text? Gravity, Damage, Shield, bullet;
        public GameObject?[] ON_OFF_G = new GameObject?[2], ON_OFF_D = new GameObject?[2], ON_OFF_S = new GameObject?[2], ON_OFF_B = new GameObject?[2];
        public Text?[] DamMult = new Text?[2], JumpTime = new Text?[2], JumpForce = new Text?[2];
        public Scrollbar? DamMultbar, JumpTimebar, JumpForcebar;
        public Image? DamBar, JumpTimeBar, JumpForceBar;
        public MenuManager? Menumanaj;
        public GameManager? Gmanaj;
        public object? GravityImage, DamageImage, ShieldImage;
        public AudioSource? source;
        public AudioClip? clickSound;
        public float pastVal;

        bool bound;
        /// <summary>Set while the panel draws itself: the bars' own change events then write back without a beep.</summary>
        bool drawing;

        protected override void OnEnable()
        {
            Gmanaj = GameManager.instance;
            if (!bound)
            {
                bound = true;
                DamMultbar?.onValueChanged.AddListener(SetDamageMult);
                JumpTimebar?.onValueChanged.AddListener(SetJumpTime);
                JumpForcebar?.onValueChanged.AddListener(SetJumpForce);
            }
            ApplyParams();
        }

        protected override void Update()
        {
            int n = Input.touchCount;
            for (int i = 0; i < n; i++)
            {
                Touch t = Input.GetTouch(i);
                if (t.phase == TouchPhase.Began) OnPanelTouch(t.position);
            }
        }

        /// <summary>A touch that began on one of the four toggles flips its rule.</summary>
        public void OnPanelTouch(Vector2 screen)
        {
            for (Transform? t = EventSystem.RaycastAt(screen)?.transform; t is not null; t = t.parent)
            {
                if (t.gameObject.name is GravityToggle or KnockOutToggle or ShieldToggle or BulletToggle)
                {
                    Flip(t.gameObject.name);
                    return;
                }
            }
        }

        /// <summary>Flips the rule of the toggle with that name: its click, the redraw, the menu's beep.</summary>
        public void Flip(string toggle)
        {
            GameManager? gm = Gmanaj ?? GameManager.instance;
            if (gm is null) return;
            float volume = gm.VolumeSoundEffect;
            switch (toggle)
            {
                case KnockOutToggle: Click(volume); gm.Damage = !gm.Damage; break;
                case GravityToggle: if (volume >= GravityClickVolume) Click(volume); gm.Gravity = !gm.Gravity; break;
                case ShieldToggle: Click(volume); gm.EnergyShield = !gm.EnergyShield; break;
                case BulletToggle: Click(volume); gm.bulletColWall = !gm.bulletColWall; break;
                default: return;
            }
            ApplyParams();
            Beep();
        }

        void Click(float volume)
        {
            if (source is not null && clickSound is not null) source.PlayOneShot(clickSound, volume);
        }

        void Beep()
        {
            if (Menumanaj is { } mm) mm.PlaySound(mm.Bip1);
        }

        /// <summary>The damage multiplier in tenths, halves to the even tenth.</summary>
        public static float DamageOf(float bar) => MathF.Round(bar * 5f / 0.1f, MidpointRounding.ToEven) * 0.1f;

        /// <summary>Jump time in whole steps from the bar.</summary>
        public static float JumpTimeOf(float bar) => MathF.Round(bar * 50f + 5f);

        public static float JumpForceOf(float bar) => bar * 250f + 50f;

        public void SetDamageMult(float v)
        {
            Log.Info("Damage bar " + v.ToString(CultureInfo.InvariantCulture));
            GameManager? gm = Gmanaj ?? GameManager.instance;
            if (gm is null) return;
            gm.damageMult = DamageOf(v);
            SetLabels(DamMult, DamagePrefix + gm.damageMult.ToString("0.0", CultureInfo.InvariantCulture));
            Changed(gm.damageMult);
            if (DamBar is not null) DamBar.fillAmount = v;
        }

        public void SetJumpTime(float v)
        {
            GameManager? gm = Gmanaj ?? GameManager.instance;
            if (gm is null) return;
            gm.jumpTime = JumpTimeOf(v);
            SetLabels(JumpTime, gm.jumpTime.ToString("0", CultureInfo.InvariantCulture));
            Changed(gm.jumpTime);
            if (JumpTimeBar is not null) JumpTimeBar.fillAmount = v;
        }

        public void SetJumpForce(float v)
        {
            GameManager? gm = Gmanaj ?? GameManager.instance;
            if (gm is null) return;
            gm.jumpForce = JumpForceOf(v);
            SetLabels(JumpForce, gm.jumpForce.ToString("0", CultureInfo.InvariantCulture));
            Changed(gm.jumpForce);
            if (JumpForceBar is not null) JumpForceBar.fillAmount = v;
        }

        void Changed(float value)
        {
            if (value != pastVal && !drawing) Beep();
            pastVal = value;
        }

        /// <summary>The defaults button: the first-start rules, drawn but not stored (the menu stores them on closing).</summary>
        public void defaultSettings()
        {
            GameManager? gm = Gmanaj ?? GameManager.instance;
            if (gm is null) return;
            gm.damageMult = 1f;
            gm.jumpTime = 30f;
            gm.jumpForce = 175f;
            gm.Gravity = true;
            gm.EnergyShield = false;
            gm.Damage = false;
            gm.bulletColWall = false;
            ApplyParams();
            if (Menumanaj is { } mm) mm.PlaySound(mm.ButtonPress1);
        }

        /// <summary>Draws the panel from the settings object: titles, on/off states with their icons, bars and values.</summary>
        public void ApplyParams()
        {
            GameManager? gm = Gmanaj ?? GameManager.instance;
            if (gm is null) return;
            SetText(Gravity, "Gravity");
            SetText(Damage, "Instant knock-out");
            SetText(Shield, "Energy shield");
            SetText(bullet, "Shots stop at walls");

            SetText(gravityOn, gm.Gravity ? OnText : OffText);
            Pair(ON_OFF_G, gm.Gravity);
            bool ko = !gm.Damage;
            SetText(instantKo, ko ? OnText : OffText);
            Show(iconKoOn, ko);
            Show(iconKoOff, !ko);
            Pair(ON_OFF_D, ko);
            SetText(energyShieldOn, gm.EnergyShield ? OnText : OffText);
            // The shield's pair runs the other way: its "off" icon is the one shown while the rule is on.
            Show(iconShieldOff, gm.EnergyShield);
            Show(iconShieldOn, !gm.EnergyShield);
            Pair(ON_OFF_S, gm.EnergyShield);
            SetText(bulletCollOn, gm.bulletColWall ? OnText : OffText);
            Show(iconCollisionOn, gm.bulletColWall);
            Show(iconCollisionOff, !gm.bulletColWall);
            Pair(ON_OFF_B, gm.bulletColWall);

            drawing = true;
            try
            {
                DrawBar(DamMultbar, gm.damageMult * 0.2f, SetDamageMult);
                DrawBar(JumpTimebar, (gm.jumpTime - 5f) / 50f, SetJumpTime);
                DrawBar(JumpForcebar, (gm.jumpForce - 50f) / 250f, SetJumpForce);
            }
            finally { drawing = false; }
            Log.Info("Jump time bar " + (JumpTimebar?.value ?? 0f).ToString(CultureInfo.InvariantCulture) + ", jump time " + gm.jumpTime.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>Puts a bar on its value and draws its labels and fill from the bar, as a move of the bar would.</summary>
        static void DrawBar(Scrollbar? bar, float v, Action<float> handler)
        {
            if (bar is null) { handler(Mathf.Clamp01(v)); return; }
            bar.SetValueWithoutNotify(v);
            handler(bar.value);
        }

        static void Pair(GameObject?[] pair, bool on)
        {
            if (pair.Length > 0) Show(pair[0], on);
            if (pair.Length > 1) Show(pair[1], !on);
        }

        static void SetLabels(Text?[] labels, string text)
        {
            for (int i = 0; i < labels.Length; i++) SetText(labels[i], text);
        }

        static void SetText(Text? t, string text)
        {
            if (t is not null) t.text = text;
        }

        static void Show(GameObject? go, bool on)
        {
            if (go is not null && go.activeSelf != on) go.SetActive(on);
        }
    }
}
