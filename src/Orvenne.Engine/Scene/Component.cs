namespace Orvenne.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The scene calls, per component: <see cref="Awake"/> when it is added,
/// <see cref="Start"/> once before its first update, then <see cref="Update"/> and <see cref="LateUpdate"/> every
/// frame while it and its object are active, and <see cref="OnDestroy"/> once when its object is swept away.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;

    public SceneObject Object => _object ?? throw new InvalidOperationException("component is not attached");
    /// <summary>The component has been added to an object.</summary>
    public bool IsAttached => _object != null;
    public SceneGraph Scene => Object.Scene;
    /// <summary>The engine running the scene (null for a scene built on its own, as in tests).</summary>
    public GameEngine? Engine => Object.Scene.Engine;

    /// <summary>A disabled component gets no <see cref="Update"/> or <see cref="LateUpdate"/>.</summary>
    public bool Enabled { get; set; } = true;
    internal bool Started { get; set; }
    internal bool Destroyed { get; set; }
    /// <summary>The component was destroyed (with its object, or on its own).</summary>
    public bool IsDestroyed => Destroyed;

    internal void Attach(SceneObject owner) => _object = owner;

    /// <summary>
    /// Called on a copy made by instantiating a tree, before its Awake: the copy's authored values are already
    /// copied (lists and records deeply) and its references into the copied tree point at the copies.
    /// </summary>
    protected internal virtual void OnCloned(Ui.CloneMap map) { }

    /// <summary>
    /// Called on a component that was added to a kept copy's object in play (<see cref="CopyPool"/>) when the copy is
    /// handed out again, after the copy's own components woke: set it up as a new one of its kind would stand.
    /// </summary>
    protected internal virtual void OnReused() { }

    /// <summary>
    /// Called on a component of a copy a <see cref="CopyPool"/> makes ahead (not yet woken): make ready what its first
    /// play would make (a buffer), so that the frame it plays in makes nothing.
    /// </summary>
    protected internal virtual void OnKeptCopyMade() { }

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDestroy() { }
    /// <summary>True when the program is paused (window minimised), false when it resumes.</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>True when the window gains focus, false when it loses it.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    internal void CallAwake() => Awake();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallPause(bool paused) => OnApplicationPause(paused);
    internal void CallFocus(bool focused) => OnApplicationFocus(focused);

    /// <summary>Starts a routine owned by this component's object.</summary>
    public Routine StartRoutine(IEnumerator<object?> body) => Object.StartRoutine(body);
    public void StopRoutine(Routine? routine) => routine?.Stop();
}

/// <summary>A part stepped by the scene's animation step, after the routines and before LateUpdate.</summary>
public interface IFrameAnimated
{
    /// <param name="deltaTime">Scaled frame time in seconds.</param>
    void Animate(float deltaTime);
}

/// <summary>A component stepped at the fixed rate of <see cref="Hosting.GameClock.FixedDeltaTime"/> (game time), before Update.</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}
