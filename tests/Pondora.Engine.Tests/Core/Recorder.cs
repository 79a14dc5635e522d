/*
 * Provides the behaviours that the life-cycle tests observe. Recorder appends its label and the
 * call's name to a list owned by the test, and drops calls while no list is attached. Holder
 * gathers the kinds of reference a copy must handle: object, component, list and event listener.
 */
namespace Pondora.Engine.Tests.Core;

/// <summary>A behaviour that writes each life-cycle call it gets into a shared log.</summary>
public class Recorder : Behaviour
{
    public List<string> log;
    public string label = "r";
    public int setting;
    /// <summary>
    /// The -1 tells an Awake that never ran from one that saw the default setting of 0.
    /// </summary>
    public int settingSeenInAwake = -1;

    public override void Awake() { settingSeenInAwake = setting; log?.Add(label + ".Awake"); }
    public override void OnEnable() => log?.Add(label + ".OnEnable");
    public override void Start() => log?.Add(label + ".Start");
    public override void Update() => log?.Add(label + ".Update");
    public override void LateUpdate() => log?.Add(label + ".LateUpdate");
    public override void OnDisable() => log?.Add(label + ".OnDisable");
    public override void OnDestroy() => log?.Add(label + ".OnDestroy");
}

public class Holder : Behaviour
{
    public GameObject target;
    public Recorder recorder;
    public List<GameObject> list = new();
    public EngineEvent clicked = new();
    public int clicks;
    public void Count() => clicks++;
}
