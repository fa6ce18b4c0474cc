using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using HingeBrawl.Match;

namespace HingeBrawl.Fighters.Accessories
{
    /// <summary>
    /// Dresses the fight scene's fighters in their chosen accessories: before the first frame it starts one load per
    /// distinct accessory worn (places 0 to 3), and each completion hangs a copy on the head of every present place
    /// that wears it. Accessory a is template entry a − 1; accessory 1 is none.
    /// </summary>
    public sealed class SkinDistrib : Behaviour
    {
        /// <summary>The accessories sit just in front of the fighter.</summary>
        public const float Depth = -0.025f;

        public GameManager? gameSettings;
        public AssetRef[] skin = AccessoryAssets.Refs();
        public GameObject?[] tete = new GameObject?[4];
        /// <summary>Loads under way, by template index.</summary>
        public readonly Dictionary<int, bool> pending = new Dictionary<int, bool>();
        /// <summary>Loads started since the scene began (for checks).</summary>
        public int LoadsStarted;

        protected override void Awake() => AccessoryAssets.EnsureRegistered();

        protected override void Start()
        {
            gameSettings = GameManager.instance;
            if (gameSettings is null) return;
            for (int place = 0; place < 4; place++)
            {
                int a = gameSettings.AccessoryOf(place);
                if (a != Content.Accessories.None) LoadSkin(a - 1, place);
            }
        }

        /// <summary>Starts the load of template <paramref name="index"/> unless it is entry 0, past the list, or already loading.</summary>
        public void LoadSkin(int index, int place)
        {
            if (index < 1 || pending.ContainsKey(index)) return;
            if (index >= skin.Length || skin[index].IsEmpty)
            {
                Log.Warning("Accessory " + (index + 1) + " of place " + place + " is not in the accessory list; none is worn");
                return;
            }
            pending[index] = true;
            LoadsStarted++;
            int i = index, p = place;
            Assets.LoadAsync<Engine.Templates.Template>(skin[index], this, load => Loaded(i, p, load.Status == AssetLoadStatus.Succeeded ? load.Result : null));
        }

        void Loaded(int index, int place, Engine.Templates.Template? template)
        {
            pending.Remove(index);
            if (template is null)
            {
                Log.Warning("Accessory " + (index + 1) + " of place " + place + " did not load");
                return;
            }
            if (gameSettings is null) return;
            for (int p = 0; p < 4; p++)
                if (gameSettings.AccessoryOf(p) == index + 1) AttachSkin(template, p);
        }

        /// <summary>Hangs a copy of <paramref name="template"/> on the head of a present place.</summary>
        public void AttachSkin(Engine.Templates.Template template, int place)
        {
            GameManager? gm = gameSettings ?? GameManager.instance;
            if (gm is null || (uint)place >= (uint)tete.Length || gm.TypePl[place] == -1) return;
            GameObject? head = tete[place];
            if (head is null) return;
            GameObject copy = Instantiate(template, head.transform);
            copy.transform.localPosition = Vector3.zero;
            copy.transform.localRotation = Quaternion.identity;
            Vector3 at = copy.transform.position;
            copy.transform.position = new Vector3(at.x, at.y, Depth);
        }
    }
}
