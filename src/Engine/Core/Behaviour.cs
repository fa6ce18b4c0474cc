using System.Collections;
using Engine.Internal;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Core
{
    /// <summary>
    /// Base of every game script. The engine calls the overridden lifecycle methods only:
    /// Awake once when first active, OnEnable/OnDisable on every enable transition, Start once before the first
    /// FixedUpdate/Update, FixedUpdate every physics step, Update and LateUpdate every frame, OnDestroy once at removal.
    /// Contact and trigger handlers reach disabled behaviours too (but never inactive objects).
    /// Timed calls (Invoke…) and routines (StartRoutine…) live here as well.
    /// </summary>
    public abstract class Behaviour : Component
    {
        internal readonly BehaviourTypeInfo typeInfo;
        internal bool enabledFlag = true;
        internal bool awakened;
        internal bool started;
        internal bool startPending;
        /// <summary>OnEnable has run and OnDisable has not: the behaviour is live in the phase lists.</summary>
        internal bool live;

        protected Behaviour()
        {
            typeInfo = BehaviourTypeInfo.Get(GetType());
        }

        public bool enabled
        {
            get => enabledFlag;
            set
            {
                if (enabledFlag == value || removed) return;
                enabledFlag = value;
                GameObject? go = gameObjectOrNull;
                if (go is null || !go.born || !go.activeInHierarchyFlag) return;
                if (value) Activation.EnableBehaviour(this);
                else Activation.DisableBehaviour(this);
            }
        }

        public bool isActiveAndEnabled => live;

        internal GameObject? gameObjectOrNull => removed ? null : SafeOwner();
        GameObject? SafeOwner() { try { return gameObject; } catch (System.InvalidOperationException) { return null; } }

        // ----- lifecycle -----
        protected virtual void Awake() { }
        protected virtual void OnEnable() { }
        protected virtual void Start() { }
        protected virtual void FixedUpdate() { }
        protected virtual void Update() { }
        protected virtual void LateUpdate() { }
        protected virtual void OnDisable() { }
        protected virtual void OnDestroy() { }
        protected virtual void OnBecameVisible() { }
        protected virtual void OnBecameInvisible() { }
        protected virtual void OnApplicationPause(bool paused) { }
        protected virtual void OnApplicationQuit() { }

        // ----- contacts -----
        protected virtual void OnCollisionEnter2D(in Collision2D collision) { }
        protected virtual void OnCollisionStay2D(in Collision2D collision) { }
        protected virtual void OnCollisionExit2D(in Collision2D collision) { }
        protected virtual void OnTriggerEnter2D(Collider2D other) { }
        protected virtual void OnTriggerStay2D(Collider2D other) { }
        protected virtual void OnTriggerExit2D(Collider2D other) { }

        internal void CallAwake() => Awake();
        internal void CallOnEnable() => OnEnable();
        internal void CallStart() => Start();
        internal void CallFixedUpdate() => FixedUpdate();
        internal void CallUpdate() => Update();
        internal void CallLateUpdate() => LateUpdate();
        internal void CallOnDisable() => OnDisable();
        internal void CallOnDestroy() => OnDestroy();
        internal void CallOnBecameVisible() => OnBecameVisible();
        internal void CallOnBecameInvisible() => OnBecameInvisible();
        internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
        internal void CallOnApplicationQuit() => OnApplicationQuit();
        internal void CallOnCollisionEnter2D(in Collision2D c) => OnCollisionEnter2D(in c);
        internal void CallOnCollisionStay2D(in Collision2D c) => OnCollisionStay2D(in c);
        internal void CallOnCollisionExit2D(in Collision2D c) => OnCollisionExit2D(in c);
        internal void CallOnTriggerEnter2D(Collider2D o) => OnTriggerEnter2D(o);
        internal void CallOnTriggerStay2D(Collider2D o) => OnTriggerStay2D(o);
        internal void CallOnTriggerExit2D(Collider2D o) => OnTriggerExit2D(o);

        // ----- timed calls -----

        /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds.</summary>
        public void Invoke(string methodName, float delay) => EngineContext.Current.TimedCalls.Schedule(this, methodName, delay, 0f, false);

        public void InvokeRepeating(string methodName, float delay, float period) => EngineContext.Current.TimedCalls.Schedule(this, methodName, delay, period, true);

        public void CancelInvoke() => EngineContext.Current.TimedCalls.Cancel(this, null);

        public void CancelInvoke(string methodName) => EngineContext.Current.TimedCalls.Cancel(this, methodName);

        public bool IsInvoking(string methodName) => EngineContext.Current.TimedCalls.IsPending(this, methodName);

        public bool IsInvoking() => EngineContext.Current.TimedCalls.IsPending(this, null);

        // ----- routines -----

        /// <summary>Runs <paramref name="routine"/> up to its first yield now, then resumes it each frame once its wait is over.</summary>
        public Routine StartRoutine(IEnumerator routine) => EngineContext.Current.Routines.Start(this, routine);

        public void StopRoutine(Routine? routine) => EngineContext.Current.Routines.Stop(routine);

        public void StopAllRoutines() => EngineContext.Current.Routines.StopAll(this);
    }
}
