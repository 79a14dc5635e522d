/// <summary>
/// A pulsing red marker over a decoration spot the player has never decorated. The first one also shows the
/// guide (until the guide was closed once) and notes that the garden has been entered; the markers go after
/// a while, and each goes at once when its spot is decorated.
/// </summary>
public class colorhilight : Behaviour
{
    public const float GuideScale = 0.08341984f;
    public float i;
    public bool colorIsIncreasing = true;
    public float minimumColorScale = 0f;
    public float maximumColorScale = 0.7f;
    public float dir = 1f;
    private bool _first = true;
    private SpriteRenderer _sr;

    // The spot's key, the first six letters of the marker's name, cut again only if the name changes: it is read every frame.
    private string _keyOf, _key;
    private string Key
    {
        get
        {
            var name = gameObject.name;
            if (_key == null || !ReferenceEquals(_keyOf, name)) (_keyOf, _key) = (name, name.Length > 6 ? name[..6] : name);
            return _key;
        }
    }

    public override void Awake()
    {
        _sr = GetComponent<SpriteRenderer>();
        var guide = TheGuide();
        if (guide != null) guide.SetActive(false);
        var setting = GameObject.FindObjectOfType<DecorationSetting>();
        setting?.StartCoroutine(setting.DehilightLater(6f));
        if (!DecorationSetting.hilight.ContainsKey(Key) && !Prefs.HasKey(DecorationSetting.GuideKey) && guide != null) guide.SetActive(true);
    }

    private static GameObject TheGuide() => GameObject.FindObjectOfType<DecorationSetting>()?.guide;

    public override void Update()
    {
        if (_first)
        {
            _first = false;
            Prefs.SetString(ExteriorNoti.EnteredKey, "has");
        }
        float step = 0.5f * Time.deltaTime;
        if (colorIsIncreasing) { i += step; if (i >= maximumColorScale) colorIsIncreasing = false; }
        else { i -= step; if (i <= minimumColorScale) colorIsIncreasing = true; }
        if (_sr != null) _sr.color = new Color(1, 0, 0, MathF.Abs(i));
        if (DecorationSetting.hilight.ContainsKey(Key)) Destroy(gameObject);
    }
}
