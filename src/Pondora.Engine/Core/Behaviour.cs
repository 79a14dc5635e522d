namespace Pondora.Engine;

/// <summary>
/// A component with a life cycle. The world calls, in this order: <see cref="Awake"/> when the component
/// first exists on an active object, <see cref="OnEnable"/>, <see cref="Start"/> once before its first
/// <see cref="Update"/>, then every frame <see cref="FixedUpdate"/> (per physics step), <see cref="Update"/>
/// and <see cref="LateUpdate"/>; <see cref="OnDisable"/> and <see cref="OnDestroy"/> at the end.
/// Routines started here belong to this component and stop when its object is disabled or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool awoken, started, enableCalled;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (gameObject != null && gameObject.activeInHierarchy && !destroyed)
            {
                if (value) World.EnableComponent(this);
                else World.DisableComponent(this);
            }
        }
    }

    public bool isActiveAndEnabled => _enabled && gameObject != null && gameObject.activeInHierarchy && !destroyed;

    internal GameWorld World => gameObject?.world ?? GameWorld.Current;

    /// <summary>
    /// Has <see cref="Start"/> called again before the next update in which this behaviour runs, as for a new
    /// one: for an object kept switched off and brought back into play in place of a new copy.
    /// </summary>
    public void StartAgain() => World.StartAgain(this);

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    // Contacts (called by the physics layer on every behaviour of the objects involved).
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerStay2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    public virtual void OnCollisionStay2D(Collision2D collision) { }
    public virtual void OnCollisionExit2D(Collision2D collision) { }

    // Taps on this object's colliders (the pointer's press, each frame it is held, and its release).
    public virtual void OnMouseDown() { }
    public virtual void OnMouseDrag() { }
    public virtual void OnMouseUp() { }
    /// <summary>Released over the same collider it was pressed on.</summary>
    public virtual void OnMouseUpAsButton() { }

    /// <summary>An animation event keyed in a clip, by its function name.</summary>
    public virtual void OnAnimationEvent(string functionName) { }

    public Routine StartCoroutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine in the handle of an earlier one of this component that has ended, so that a
    /// routine started again and again (a delayed read, a short blink) makes no new handle each time.
    /// When <paramref name="ended"/> is null or still running, a new handle is made.
    /// </summary>
    public Routine StartCoroutine(IEnumerator<Wait> routine, Routine ended) => World.Routines.Start(this, routine, ended);
    /// <summary>
    /// Starts a routine that is never stopped by hand (it stops with its object, like any routine): the
    /// runner lends it a handle of its own and takes it back at the end, so starting one makes no handle.
    /// </summary>
    public void StartPooledCoroutine(IEnumerator<Wait> routine) => World.Routines.StartPooled(this, routine);
    public void StopCoroutine(Routine routine) => routine?.Stop();
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    public static GameObject Instantiate(GameObject original, Transform parent = null) => GameObject.Instantiate(original, parent);
    public static GameObject Instantiate(GameObject original, Vector3 position, float rotationZ, Transform parent = null) =>
        GameObject.Instantiate(original, position, rotationZ, parent);
    public static void Destroy(EngineObject obj, float delay = 0f) => GameObject.Destroy(obj, delay);
    public static void DontDestroyOnLoad(GameObject obj) => GameObject.DontDestroyOnLoad(obj);
}
