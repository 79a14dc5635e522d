/// <summary>
/// An invisible marker on a terrain segment that creates copies of a template in waves: it can
/// wait until it is on screen, wait a (possibly random) time, play its own clips around a wave,
/// make a number of copies at an interval, repeat, and start other gates. A gate in link mode
/// waits for <see cref="Trigger"/> instead of its timer.
/// </summary>
public sealed partial class SpawnGate : Behaviour, ICavePooled
{
    public bool activeOnSceneX;
    public bool activeOnSceneY;
    public bool imageHiding;
    public Template objectName;
    public string newName = "";
    public Vector2 spawnPosition;
    public int amount = 1;
    public bool objectOption = true;
    private int countBuild;
    public float continuitySpawn = 0.1f;
    public float conTime;
    private float delaySpawn;
    public bool firstTime;
    public float waitTime;
    public float waitTime2;
    private float waitTime_reserce;
    public int idleAnimation, beginAnimation, spawnAnimation, endAnimation;
    public int loop;
    public bool linkMode;
    private bool allowCreate;
    public GameObject linkToGate;
    public List<SpawnGate> gateChild = new();
    private bool linkActive;
    public GameObject parent;
    public string parentName = "";
    public int parentMode;
    public bool destroyAfterWorkOut = true;
    public bool unLink;
    public int spawnChance = 100;
    private bool randomActive = true;
    public bool showHelpbox;
    public Animator anim;
    private bool waitAnimationFinish, allowCheckAnimFinish, spawnTriggerAnimation;
    private Rect myBounds;

    private bool _done;
    /// <summary>Copies made by this gate so far, over all waves.</summary>
    public int spawnedTotal { get; private set; }
    /// <summary>Called with each copy as it is made (tests and chained set-ups watch it).</summary>
    public Action<GameObject> onSpawn;

    // Room for a few linked gates, so a kept gate linked again grows nothing.
    public override void Awake()
    {
        if (gateChild.Capacity < 4) gateChild.Capacity = 4;
    }

    public override void Start()
    {
        if (waitTime2 != 0f) waitTime = Rng.Range(waitTime, waitTime2);
        waitTime_reserce = waitTime;
        spawnTriggerAnimation = false;
        var linked = GateOf(linkToGate);
        if (linked != null) linked.linkMode = true;
        foreach (var g in gateChild)
            if (g != null) g.linkMode = true;
        if (imageHiding)
        {
            var sr = GetComponent<SpriteRenderer>();
            if (sr != null) sr.color = sr.color.WithAlpha(0f);
        }
    }

    public override void Update()
    {
        if (_done) return;
        float dt = Time.deltaTime * MainData.gameSpeed;

        if (allowCheckAnimFinish && anim != null && anim.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f)
        {
            waitAnimationFinish = false;
            allowCheckAnimFinish = false;
        }

        if (activeOnSceneX || activeOnSceneY)
        {
            CheckOnScreen();
            return;
        }

        if (firstTime)
        {
            firstTime = false;
            waitTime = 0f;
        }

        if (!waitAnimationFinish)
        {
            waitTime -= dt;
            if (linkMode)
            {
                if (idleAnimation != 0 && !allowCreate) PlayLooping(idleAnimation);
            }
            else if (waitTime > 0f)
            {
                allowCreate = false;
                linkActive = false;
                if (idleAnimation != 0) PlayLooping(idleAnimation);
                return;
            }
            else
            {
                if (beginAnimation != 0 && !allowCreate)
                {
                    waitAnimationFinish = true;
                    PlayAnimation(beginAnimation);
                }
                allowCreate = true;
            }
        }

        if (loop >= 0 && allowCreate && !waitAnimationFinish) Wave(dt);

        if (loop < 0 && !waitAnimationFinish)
        {
            _done = true;
            // A gate the run keeps waits, switched off, for its segment to go back with it.
            if (CavePool.Keeps(gameObject))
            {
                if (destroyAfterWorkOut) gameObject.SetActive(false);
                else enabled = false;
            }
            else if (destroyAfterWorkOut) Destroy(gameObject);
            else Destroy(this);
        }
    }

    private void Wave(float dt)
    {
        if (spawnAnimation != 0) PlayLooping(spawnAnimation);
        if (!spawnTriggerAnimation)
        {
            if (!linkActive) SendTriggers();
            linkActive = true;
            spawnTriggerAnimation = true;
        }
        bool endNow = false;
        if (randomActive)
        {
            randomActive = false;
            if (Rng.Range(1, 100) >= spawnChance) endNow = true;
        }
        if (endNow || countBuild == amount)
        {
            spawnTriggerAnimation = false;
            randomActive = true;
            allowCreate = false;
            countBuild = 0;
            delaySpawn = 0f;
            if (endAnimation != 0)
            {
                waitAnimationFinish = true;
                PlayAnimation(endAnimation);
            }
            loop -= 1;
            if (loop < 0) idleAnimation = beginAnimation = spawnAnimation = endAnimation = 0;
            else waitTime = waitTime_reserce;
            return;
        }
        delaySpawn -= dt;
        if (delaySpawn <= 0f)
        {
            delaySpawn = continuitySpawn;
            countBuild += 1;
            if (objectName != null) Spawn();
        }
    }

    /// <summary>A kept gate laid again: everything as a new gate has it, for its new segment to set.</summary>
    public void ReadyAgain()
    {
        enabled = true;
        activeOnSceneX = activeOnSceneY = imageHiding = false;
        objectName = null;
        newName = "";
        spawnPosition = Vector2.Zero;
        amount = 1;
        objectOption = true;
        countBuild = 0;
        continuitySpawn = 0.1f;
        conTime = delaySpawn = 0f;
        firstTime = false;
        waitTime = waitTime2 = waitTime_reserce = 0f;
        idleAnimation = beginAnimation = spawnAnimation = endAnimation = 0;
        loop = 0;
        linkMode = allowCreate = linkActive = false;
        linkToGate = null;
        gateChild.Clear();
        parent = null;
        parentName = "";
        parentMode = 0;
        destroyAfterWorkOut = true;
        unLink = false;
        spawnChance = 100;
        randomActive = true;
        showHelpbox = false;
        anim = null;
        waitAnimationFinish = allowCheckAnimFinish = spawnTriggerAnimation = false;
        myBounds = default;
        _done = false;
        spawnedTotal = 0;
        onSpawn = null;
    }

    private void Spawn()
    {
        Transform parentT = null;
        if (parentMode == 0) parentT = parent != null ? parent.transform : null;
        else if (parentMode == 1 && !string.IsNullOrEmpty(parentName)) parentT = GameObject.Find(parentName)?.transform;
        var p = transform.position;
        var pos = new Vector3(p.X + spawnPosition.X, p.Y + spawnPosition.Y, p.Z);
        // A flier the run has kept comes back from its spares; a new one is made otherwise.
        var copy = CavePool.Send(objectName, pos, transform.rotation, parentT);
        copy.name = string.IsNullOrEmpty(newName) ? objectName.name : newName;
        spawnedTotal++;
        onSpawn?.Invoke(copy);
    }
}
