namespace ExtraAPI;

/// <summary>
/// Moves its actor along a graph of way-points and runs each reached point's command list. The path is
/// a shape: each leg moves a travelling point by the displacement between two consecutive way-points,
/// from wherever it is, and the actor rides on that point through its <see cref="Orbit"/>.
/// </summary>
public partial class PathRunner : Behaviour
{
    /// <summary>Coincident points passed in one go before the runner gives up on a path that only loops on the spot.</summary>
    private const int MaxZeroLegs = 256;

    public bool autoStart = true;
    public float objectSpeed;
    public bool path;
    public bool waitMode;
    public bool nonpath = true;
    public GameObject pathObject;
    public string startPointName = "";
    public PointSystem startPoint;
    public PointSystem activePoint;
    public Vector3 moveVector;
    public Vector3 aPoint, bPoint;
    public float startTime;
    public float speed;
    public float moveDuration;
    public float journeyLength;
    public bool haveChild;
    public PathRunner ChildPath;
    public bool allowAnimator;
    public Vector3 backupScale;
    public Animator Animator;
    public GameObject runner;
    public bool running;
    public Template product;

    /// <summary>Way-point objects built for this actor from a path file; they go when the actor goes.</summary>
    internal GameObject ownedPath;

    public override void Start()
    {
        if (autoStart) StartPath();
    }

    public override void OnDestroy()
    {
        if (runner) Destroy(runner);
        if (ownedPath) Destroy(ownedPath);
    }

    /// <summary>
    /// A copy of a walking actor walks on its own: it gets its own travelling point when it starts, and
    /// way-points of its own when the original's came from a path file, so neither outlives the other's path.
    /// </summary>
    protected override void OnCloned()
    {
        runner = null;
        running = false;
        activePoint = null;
        if (ownedPath)
        {
            ownedPath = GameObject.Instantiate(ownedPath);
            pathObject = ownedPath;
        }
    }

    public void StartPath() => StartCoroutine(StartRoutine());

    public void StartCoroutineCall(string name, IEnumerator<Wait> routine) => StartCoroutine(routine);

    private IEnumerator<Wait> StartRoutine()
    {
        yield return Wait.Seconds(0.01f);
        var orbit = gameObject.GetComponent<Orbit>() ?? gameObject.AddComponent<Orbit>();
        orbit.runner = gameObject;
        orbit.data = new Addition { command = "Orbit", OrbitRadian = 0f, OrbitSpeed = 0f, WaitTime = 0f };

        if (runner) Destroy(runner);
        runner = new GameObject(name + " orbit Point");
        runner.transform.SetParent(transform.parent, false);
        runner.transform.localPosition = transform.localPosition;
        orbit.orbit = runner;
        backupScale = transform.localScale;

        if (path)
        {
            var holder = pathObject ? pathObject.transform : null;
            startPoint = null;
            if (holder != null)
                foreach (var child in holder.Children)
                    if (child.gameObject.name == startPointName) { startPoint = child.gameObject.GetComponent<PointSystem>(); break; }
            if (startPoint == null) Log.Warn("PathRunner on " + name + ": no start point \"" + startPointName + "\"; nothing moves");
        }
        if (startPoint == null) yield break;
        activePoint = Arrive(startPoint);
        if (!activePoint.pointAdditionList) run();
        else additionRun(false);
    }

    private static PointSystem Arrive(PointSystem point)
    {
        var copy = point.Clone();
        copy.createParentList();
        return copy;
    }

    /// <summary>Leaves the current point towards the next one; at a point with no next point the path has ended.</summary>
    public void run()
    {
        for (int passed = 0; activePoint != null; passed++)
        {
            if (activePoint.nextPoint == null && activePoint.nextPoints.Length == 0) return;
            if (activePoint.nextPoints.Length > 0)
                activePoint.nextPoint = activePoint.nextPoints[Rng.Range(0, activePoint.nextPoints.Length)];
            if (activePoint.nextPoint == null) return;
            moveVector = activePoint.nextPoint.transform.position - activePoint.transform.position;
            if (moveVector != Vector3.Zero)
            {
                aPoint = runner.transform.localPosition;
                bPoint = aPoint + moveVector;
                speed = objectSpeed > 0f ? objectSpeed : activePoint.moveSpeed;
                if (activePoint.pointSpeedHere) speed = activePoint.moveSpeed;
                journeyLength = Vector3.Distance(aPoint, bPoint);
                moveDuration = moveVector.Length() / speed;
                StartCoroutine(Leg());
                return;
            }
            if (passed >= MaxZeroLegs)
            {
                Log.Error("PathRunner on " + name + ": the way-points from \"" + activePoint.name + "\" lie on one spot in a ring with no commands; the path stops here");
                return;
            }
            activePoint = Arrive(activePoint.nextPoint);
            if (activePoint.pointAdditionList)
            {
                additionRun(false);
                return;
            }
        }
    }

    private IEnumerator<Wait> Leg()
    {
        startTime = Time.time;
        running = true;
        yield return Wait.Seconds(moveDuration);
        running = false;
        activePoint = Arrive(activePoint.nextPoint);
        if (activePoint.pointAdditionList) additionRun(false);
        else run();
        ScriptLog.Step("iStartPath Exit");
    }

    public override void Update()
    {
        if (!running || !runner) return;
        float f = journeyLength > 0f ? Mathf.Clamp01((Time.time - startTime) * speed / journeyLength) : 1f;
        runner.transform.localPosition = aPoint + (bPoint - aPoint) * f;
    }

    /// <summary>Runs the current point's commands, unless the runner waits for a trigger; a trigger (true) runs them and keeps waiting after.</summary>
    public void additionRun(bool activevateNow)
    {
        if (waitMode && !activevateNow) return;
        if (activevateNow) waitMode = true;
        if (activePoint != null) StartCoroutine(PointCommands(activePoint));
    }

    /// <summary>Keeps the authoring mirror in step.</summary>
    public void OnValidate() => nonpath = !path;
}
