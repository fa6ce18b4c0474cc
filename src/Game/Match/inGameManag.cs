using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Services;
using Engine.Storage;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Menus;
using HingeBrawl.Modes.Survival;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The fight scene's control panel: match music by mode, the time step, pause and resume with everything muted,
    /// leaving for the menu, and the short countdown before a restart (replay, the rate offer, the next challenge
    /// level, a paid continuation of a series). It also answers the window being minimised and restored.
    /// </summary>
    public sealed class inGameManag : Behaviour
    {
        public static inGameManag? Instance { get; private set; }

        /// <summary>Idle value of the restart countdown.</summary>
        public const int Idle = 1;
        public const int RestartSteps = 50;
        public const int ContinueSteps = 100;
        const int CoverAt = 6;
        const int InterstitialAt = 5;
        const int ReloadAt = 2;
        const float IntroOverlap = 0.08f;
        const float SliderRearm = 0.6f;

        public GameObject? Pause, PausePanel, PausePane2, StatCanvas;
        public AudioSource? source1, source3;
        public AudioClip? Intro;
        public musicManagAdress? mma;
        public StickmanManag? sM;
        public GameManager? gm;
        public GameObject? transition, blackTransVar;
        public GameObject? ReplayButton, RateButton;
        /// <summary>The series buttons: next level, restart series, continue with coins, continue with a video.</summary>
        public GameObject?[] seriesButtons = new GameObject?[4];
        public Slider? seriesSlider;
        public Text?[] coinLabels = System.Array.Empty<Text?>();
        public int timeToReset = Idle;
        public AudioClip? coinSound, wrongSound;
        public bool typePause;
        public AdsShowGame? adShown;

        /// <summary>Set by a continuation and by the step to the next level: only the first of them restarts.</summary>
        public bool actionDone;
        /// <summary>The pause panel is up because the player asked for it.</summary>
        public bool playerPaused;

        readonly List<AudioSource> sources = new List<AudioSource>(16);

        protected override void Awake()
        {
            if (Instance is null || !Instance.Exists()) Instance = this;
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        protected override void Start()
        {
            gm = GameManager.instance;
            int mode = gm?.Mode ?? 0;
            if (source3 is not null) source3.volume = gm?.VolumeMusic ?? 0f;
            switch (mode)
            {
                case 1:
                case 2:
                    if (source3 is not null && Intro is not null)
                    {
                        source3.PlayOneShot(Intro);
                        Invoke(nameof(Play), Intro.length - IntroOverlap);
                    }
                    break;
                case 3:
                case 4:
                    mma?.LoadMusic(1);
                    break;
                case 5:
                    mma?.LoadMusic(4);
                    break;
                case 7:
                    mma?.LoadMusic(2);
                    break;
                case 9:
                    mma?.LoadMusic(3);
                    break;
            }
            if (source1 is not null) source1.volume = gm?.VolumeSoundEffect ?? 0f;
            Time.timeScale = 1f;
            Time.maximumDeltaTime = 0.3333333f;
            Time.fixedDeltaTime = 0.02f;
        }

        protected override void Update()
        {
            if (!Input.GetKeyDown(KeyCode.Escape) && !Input.GetKeyDown(KeyCode.P)) return;
            if (playerPaused) ResumeG();
            else if (Time.timeScale > 0f && timeToReset == Idle) PauseG();
        }

        protected override void FixedUpdate()
        {
            if (timeToReset < 2) return;
            timeToReset--;
            if (timeToReset == CoverAt) blackTransVar?.SetActive(true);
            else if (timeToReset == InterstitialAt) adShown?.adAff();
            else if (timeToReset == ReloadAt) SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        }

        // ----- pause -----

        /// <summary>The pause button.</summary>
        public void PauseG()
        {
            playerPaused = true;
            Halt();
        }

        public void ResumeG()
        {
            playerPaused = false;
            Time.timeScale = 1f;
            Pause?.SetActive(true);
            PausePanel?.SetActive(false);
            PausePane2?.SetActive(false);
            StatCanvas?.SetActive(false);
            Mute(false);
        }

        void Halt()
        {
            Time.timeScale = 0f;
            Pause?.SetActive(false);
            PausePanel?.SetActive(true);
            PausePane2?.SetActive(true);
            StatCanvas?.SetActive(true);
            Mute(true);
        }

        void Mute(bool mute)
        {
            FindObjectsByType(sources);
            for (int i = 0; i < sources.Count; i++) sources[i].mute = mute;
        }

        /// <summary>
        /// Minimised while the time is stopped by something other than the player's pause (an advertisement): pause,
        /// and resume on the way back. The player's own pause stays; a running match is left running.
        /// </summary>
        protected override void OnApplicationPause(bool paused)
        {
            if (paused)
            {
                if (Time.timeScale == 0f && !playerPaused)
                {
                    typePause = true;
                    Halt();
                }
                return;
            }
            if (!typePause) return;
            typePause = false;
            ResumeG();
        }

        // ----- leaving and restarting -----

        public void HomeG()
        {
            Log.Info("Back to the menu");
            Time.timeScale = 1f;
            SceneManager.LoadScene(SceneNumbers.Menu);
        }

        public void Replay()
        {
            Time.timeScale = 1f;
            Mute(false);
            transition?.SetActive(true);
            timeToReset = RestartSteps;
            ReplayButton?.SetActive(false);
        }

        public void Rate(bool openStore)
        {
            Time.timeScale = 1f;
            transition?.SetActive(true);
            timeToReset = RestartSteps;
            RateButton?.SetActive(false);
            CarrySeriesResult();
            SettingsStore store = SettingsStore.Current;
            store.SetInt(SettingsKeys.Rated, 1);
            if (openStore && Links.StorePage.Length > 0) Application.OpenURL(Links.StorePage);
            store.Save();
        }

        /// <summary>After a won challenge level: on to the next one.</summary>
        public void NextLevel()
        {
            if (actionDone || gm is null) return;
            actionDone = true;
            Time.timeScale = 1f;
            transition?.SetActive(true);
            timeToReset = RestartSteps;
            ReplayButton?.SetActive(false);
            StepToNextLevel(gm);
        }

        static void StepToNextLevel(GameManager gm)
        {
            SettingsStore store = SettingsStore.Current;
            int reached = store.GetInt(SettingsKeys.ChallengeReached, 0);
            if (gm.b1 != 0) gm.rescusit = true;
            gm.b1 += 1;
            if (gm.b1 > ChallengeLevels.FinaleIndex) gm.b1 = 0;
            else if (gm.b1 > reached) store.SetInt(SettingsKeys.ChallengeReached, gm.b1);
        }

        /// <summary>
        /// The rate offer takes the place of a challenge level's series buttons; whichever way it is answered, the
        /// level's result still counts: a win goes on to the next level, a loss back to the first of the series.
        /// </summary>
        void CarrySeriesResult()
        {
            StickmanManag? match = sM ?? StickmanManag.instance;
            if (actionDone || gm is null || gm.Mode != GameModes.Challenge || match is null || !match.MatchOver || match.WinningTeam < 0) return;
            actionDone = true;
            if (match.WinningTeam == 0) StepToNextLevel(gm);
            else
            {
                gm.b1 = Banners.LevelsPerSeries * (gm.b1 / Banners.LevelsPerSeries);
                gm.rescusit = true;
            }
        }

        /// <summary>After a lost challenge level: back to the first level of its series.</summary>
        public void RestartSeries()
        {
            if (actionDone || gm is null) return;
            Time.timeScale = 1f;
            transition?.SetActive(true);
            timeToReset = RestartSteps;
            ReplayButton?.SetActive(false);
            actionDone = true;
            HideContinueButtons();
            gm.b1 = Banners.LevelsPerSeries * (gm.b1 / Banners.LevelsPerSeries);
            gm.rescusit = true;
        }

        /// <summary>Continues a lost series for <paramref name="price"/> coins.</summary>
        public void BuyContinue(int price)
        {
            if (actionDone || gm is null) return;
            if (gm.coins < price)
            {
                if (source1 is not null && wrongSound is not null) source1.PlayOneShot(wrongSound);
                return;
            }
            setWinOnLose();
            Time.timeScale = 1f;
            if (source1 is not null && coinSound is not null) source1.PlayOneShot(coinSound);
            transition?.SetActive(true);
            timeToReset = ContinueSteps;
            ReplayButton?.SetActive(false);
            gm.coins = Economy.AddToCounter(gm.coins, -price);
            SettingsStore.Current.SetInt(SettingsKeys.Coins, gm.coins);
            string total = gm.coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (int i = 0; i < coinLabels.Length; i++)
                if (coinLabels[i] is { } label) label.text = total;
        }

        public void setWinOnLose()
        {
            actionDone = true;
            HideContinueButtons();
            if (seriesSlider is not null && gm is not null)
            {
                Slider slider = seriesSlider;
                slider.value = 0f;
                Tween.Value(slider, 0f, gm.b1 % Banners.LevelsPerSeries, SliderRearm, v => slider.value = v);
            }
        }

        public void ContinueWithAd()
        {
            if (actionDone) return;
            Log.Info("Continue with a rewarded video");
            AdManager.Get().ShowRewardVideo(0);
            Log.Info("Rewarded video asked for");
        }

        void HideContinueButtons()
        {
            if (seriesButtons.Length > 2) seriesButtons[2]?.SetActive(false);
            if (seriesButtons.Length > 3) seriesButtons[3]?.SetActive(false);
        }

        public void Play() => source3?.Play();
    }
}
