/// <summary>
/// Developer scenes that open a run with its companions in view, so that a headless run can take their
/// screenshots: "Cave Pet Demo" (a master pet whose gauge is full, firing its volley), "Cave Skills Demo"
/// (the bubble barrier with its soap layer up and the tiny wings flapping) and "Cave Competitors Demo" (a
/// crowd of competitor ducks around the duck). They set the pet and gadgets in memory only: with a fresh
/// --data-dir they show the demo's choice, and a stored save is read as it is and never written.
/// </summary>
public sealed class CompanionsDemo : Behaviour
{
    public const string Pet = "Cave Pet Demo", Skills = "Cave Skills Demo", Competitors = "Cave Competitors Demo";
    /// <summary>Real seconds from the run's start to the moment shown: the countdown and a little running.</summary>
    public const float Delay = 5.2f;

    public string mode;

    public static void Register(GameWorld world)
    {
        foreach (var name in new[] { Pet, Skills, Competitors })
            world.Scenes.Registry.Register(name, _ =>
            {
                Choose(name);
                var cue = new GameObject("Companions Demo");
                DontDestroyOnLoad(cue);
                cue.AddComponent<CompanionsDemo>().mode = name;
                Scenes.LoadScene(SceneNames.Cave);
            });
    }

    private static void Choose(string name)
    {
        Data.duckData.pet = name == Pet ? 5 : 12;
        Data.itemData.pet[Data.duckData.pet] = name == Pet ? 34 : 8;
        if (name != Skills) return;
        Data.itemData.gadget[CaveGadgets.BubbleBarrier] = 3;
        Data.itemData.gadget[CaveGadgets.SoapDispenser] = 1;
    }

    public override void Start() => StartCoroutine(Show());

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Realtime(Delay);
        var cave = CaveControl.current;
        var companions = cave?.parts.OfType<CaveCompanions>().FirstOrDefault();
        if (cave == null || companions == null)
        {
            Destroy(gameObject);
            yield break;
        }
        if (mode == Pet && companions.petcd != null)
        {
            companions.petcd.timeLeft = 0f;
            yield return Wait.Realtime(0.9f);
            companions.shoot();
        }
        if (mode == Skills)
        {
            var wings = (GameServices.gadgets as GadgetCatalogue)?.Skill(CaveGadgets.TinyWings);
            wings?.Animation();
        }
        if (mode == Competitors)
        {
            foreach (var (x, high, pace) in new[] { (-1.5f, 0f, 0.4f), (3.5f, 2.2f, -0.3f), (6f, 0f, 0.2f), (1.5f, 3.6f, 0.1f) })
            {
                var duck = cave.NPC_DUCK_PREFAB?.Instantiate(cave.transform);
                var c = duck?.GetComponent<CompetitorDuck>();
                if (c == null) continue;
                duck.transform.localPosition = new Vector3(x - 5f, 1.125f, 10f);
                c.speed = pace;
                if (high > 0f)
                {
                    c.flyHigh = high;
                    c.setfly();
                }
            }
        }
        Destroy(gameObject, 5f);
    }
}
