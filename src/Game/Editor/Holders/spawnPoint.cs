using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Match;

namespace HingeBrawl.Editor.Holders
{
    /// <summary>
    /// The spawn marker (kind 22): where the fighters appear. It applies itself 0.02 s after it is created: in the
    /// editor it gives the controller its spawn offset and brings the camera over it; in a match it moves the camera,
    /// the fighters and the labels by its offset from the default spawn. Only the first marker of a match applies.
    /// </summary>
    public sealed class spawnPoint : Behaviour
    {
        /// <summary>The default spawn height: a marker there moves nothing.</summary>
        public const float DefaultY = 2.8289f;
        public const float ApplyDelay = 0.02f;

        public GameManager? Gmanag;
        public EditorManag? Emanag;
        public GameBegin? gb;

        bool applied;
        static spawnPoint? appliedInMatch;

        protected override void Awake()
        {
            Gmanag = GameManager.instance;
            Invoke(nameof(Apply), ApplyDelay);
        }

        public void Apply()
        {
            Gmanag ??= GameManager.instance;
            Vector3 p = transform.position;
            if (Gmanag is null || Gmanag.Mode == -1)
            {
                Emanag = EditorManag.Instance;
                if (Emanag is null) return;
                applied = true;
                Emanag.offsetCharacter = new Vector2(p.x, p.y);
                Emanag.setSpawn();
                if (Emanag.cam is { } cam) cam.position = new Vector3(p.x, p.y, cam.position.z);
                return;
            }
            // A second marker (a level edited by hand) would move everything twice.
            if (appliedInMatch is not null && appliedInMatch.Exists()) return;
            appliedInMatch = this;
            gb = GameBegin.Instance;
            var d = new Vector3(p.x, p.y - DefaultY, p.z);
            if (d == Vector3.zero) return;
            Camera? camera = gb?.cam ?? Camera.main;
            if (camera is not null) camera.transform.position += d;
            if (gb is not null)
            {
                Move(gb.Player1, d);
                Move(gb.Player2, d);
                Move(gb.Player3, d);
                Move(gb.Player4, d);
                if (gb.ManpNum is not null) gb.ManpNum.transform.position += d;
                if (gb.wc is not null)
                    for (int i = 0; i < gb.wc.score.Length; i++)
                    {
                        if (gb.wc.score[i] is { } s && s.Exists()) s.transform.position += d;
                        if (i < gb.wc.scoreOutline.Length && gb.wc.scoreOutline[i] is { } o && o.Exists()) o.transform.position += d;
                    }
            }
        }

        static void Move(GameObject? go, Vector3 d)
        {
            if (go is not null && go.Exists()) go.transform.position += d;
        }

        protected override void OnDestroy()
        {
            CancelInvoke();
            if (appliedInMatch == this) appliedInMatch = null;
            if (!applied || Emanag is null || !Emanag.Exists()) return;
            Emanag.offsetCharacter = new Vector2(0f, DefaultY);
            Emanag.setSpawn();
        }
    }
}
