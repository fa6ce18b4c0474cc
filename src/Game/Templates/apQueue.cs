/*
 * Simulates a fighter's tail as a chain of points handed to a line renderer. Start sizes the
 * buffers and hangs this transform on the fighter's body; then each frame Orient turns the
 * transform and Shape moves the points, in that order so that the chain sees the new turn at once.
 * Shape reads only targetDir, so the turn reaches the tail through that transform.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using HingeBrawl.Fighters;

namespace HingeBrawl.Templates
{
    /// <summary>
    /// A tail that trails behind a fighter: a line of points, each easing towards the one before it, hung from the
    /// fighter's move body. While the fighter moves the tail points away from the stick and wags; at rest it sways
    /// at a random pace.
    /// </summary>
    public sealed class apQueue : Behaviour
    {
        /// <summary>The number of tail points.</summary>
        public int lenght = 8;
        public LineRenderer? lineRend;
        public Vector3[] segmentPoses = System.Array.Empty<Vector3>();
        public Vector3[] segmentV = System.Array.Empty<Vector3>();
        public Transform? targetDir;
        public Rigidbody2D? rb;
        public PlayerDirection? playdir;
        public float targetDist = 0.2f;
        /// <summary>
        /// Added to 1 / trailSpeed to give the easing time: 0.02 + 1/50 = 0.04 seconds by default.
        /// </summary>
        public float smoothSpeed = 0.02f;
        public float trailSpeed = 50f;
        public float swingValDep;
        public float swingVal = 1f;
        public int timeSwing = 50;

        const int WagSteps = 50;

        protected override void Start()
        {
            // Keeps at least one point, since Shape writes index 0. The length is read only here,
            // so later changes do not resize the buffers.
            if (lenght < 1) lenght = 1;
            if (lineRend is not null) lineRend.positionCount = lenght;
            segmentPoses = new Vector3[lenght];
            segmentV = new Vector3[lenght];
            Transform? parent = transform.parent;
            playdir = parent is null ? null : parent.root.GetComponent<PlayerDirection>();
            rb = playdir is null ? null : playdir.AvanceCorps;
            if (rb is not null)
            {
                transform.SetParent(rb.transform, false);
                transform.localPosition = Vector3.zero;
            }
        }

        protected override void Update()
        {
            Orient();
            Shape();
        }

        void Orient()
        {
            if (playdir is null) return;
            Vector2 d = playdir.direction;
            if (d != Vector2.zero)
            {
                // Local down faces away from the stick: for (1, 0) the angle is 270 degrees or the
                // equal -90, plus the wag.
                float angle = Mathf.Atan2(-d.y, -d.x) * Mathf.Rad2Deg + 90f + swingValDep;
                transform.eulerAngles = new Vector3(0f, 0f, angle);
                timeSwing -= 1;
                // Only the sign of swingVal counts here. From a count of 50, the offset runs
                // through 0 to 50 degrees over 51 frames, then restarts at 0 the other way.
                swingValDep += swingVal > 0f ? 1f : -1f;
                if (timeSwing < 0)
                {
                    timeSwing = WagSteps;
                    swingVal = -swingVal;
                    swingValDep = 0f;
                }
            }
            else
            {
                timeSwing -= 1;
                if (timeSwing < 0)
                {
                    timeSwing = EffectsRandom.Range(50, 200);
                    swingVal = EffectsRandom.Range(-2f, 2f);
                }
                // At rest swingVal is degrees per frame, added to the current angle.
                transform.Rotate(swingVal);
            }
        }

        void Shape()
        {
            if (targetDir is null || segmentPoses.Length == 0) return;
            segmentPoses[0] = targetDir.position;
            Vector3 step = targetDir.up * targetDist;
            float smooth = smoothSpeed + 1f / trailSpeed;
            // Front to back, so each point chases its predecessor's new position; segmentV must
            // persist between frames. Settled, 8 points 0.2 apart span 1.4.
            for (int i = 1; i < segmentPoses.Length; i++)
                segmentPoses[i] = Vector3.SmoothDamp(segmentPoses[i], segmentPoses[i - 1] + step, ref segmentV[i], smooth, float.PositiveInfinity, Time.deltaTime);
            lineRend?.SetPositions(segmentPoses);
        }
    }
}
