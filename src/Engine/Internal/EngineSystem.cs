namespace Engine.Internal
{
    /// <summary>
    /// A part of the engine that joins the frame loop at fixed points (physics, input, UI, tweens, drawing, audio).
    /// The context calls the systems in registration order at each point.
    /// </summary>
    internal abstract class EngineSystem
    {
        /// <summary>Phase 2: read devices or the input script.</summary>
        public virtual void PollInput() { }
        /// <summary>Phase 2, after input: pointer events of the interface.</summary>
        public virtual void DispatchPointerEvents() { }
        /// <summary>Phase 4c.</summary>
        public virtual void PreStep(float dt) { }
        /// <summary>Phase 4d.</summary>
        public virtual void Step(float dt) { }
        /// <summary>Phase 4e.</summary>
        public virtual void PostStep(float dt) { }
        /// <summary>Phase 4f.</summary>
        public virtual void DispatchContacts() { }
        /// <summary>Phase 9.</summary>
        public virtual void AdvanceTweens(float scaledDt, float unscaledDt) { }
        /// <summary>Phase 10.</summary>
        public virtual void LateInterface() { }
        /// <summary>Phase 13.</summary>
        public virtual void Draw(float scaledDt) { }
        /// <summary>Scene load step 2: the scene's objects are gone.</summary>
        public virtual void OnSceneUnloaded() { }
        /// <summary>Engine teardown.</summary>
        public virtual void Shutdown() { }
    }
}
