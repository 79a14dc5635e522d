/// <summary>
/// The parent of a scene's decoration sprites (roof, door, fence, ...). Each child becomes a tappable spot
/// of its group; a tap opens the panel of that group's variants: owned ones (and variant 1, always free)
/// are applied and stored at once, others are bought with coins through the buy button. Choices are stored
/// per object, under the object's name, as the sprite path of the variant, and applied again on every load.
/// </summary>
public partial class DecorationSetting : Behaviour
{
    public const string ExteriorRoot = "TownDecoration/HomeExterior/";
    public const string InteriorRoot = "TownDecoration/HomeInterior/";
    public const string SurroundingRoot = "TownDecoration/Surrounding/";
    public const string RootName = "Surrounding Decoration";
    public const string GuideKey = "GuideClose";

    /// <summary>The decoration panel and its list of entries.</summary>
    public GameObject panel;
    public Transform UI;
    /// <summary>Makes one entry of the panel under the list.</summary>
    public Func<Transform, GameObject> Preview;
    public string AccessPath = ExteriorRoot;
    public GameObject buyButton, guide;
    /// <summary>Draw order of each decoration, back to front, for which spot a tap finds first.</summary>
    public Func<GameObject, int> drawOrder = go => go.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;

    public static Dictionary<string, List<GameObject>> decorset = new();
    public static Dictionary<string, Sprite> resourcesprite = new();
    public static Dictionary<string, bool> hilight = new();

    public static void ResetStatics()
    {
        decorset = new();
        resourcesprite = new();
        hilight = new();
        decordata.ResetStatics();
    }

    /// <summary>The item name prefix of a decoration root.</summary>
    public static string Prefix(string root) => root.ToLowerInvariant() switch
    {
        var r when r == InteriorRoot.ToLowerInvariant() => "interior.",
        var r when r == SurroundingRoot.ToLowerInvariant() => "surrounding.",
        _ => "exterior.",
    };

    public override void Start()
    {
        var items = HouseItems.Load();
        foreach (var child in transform.Children.ToList())
        {
            var sr = child.GetComponent<SpriteRenderer>();
            if (sr == null) continue;
            var d = child.gameObject.AddComponent<decordata>();
            string spriteName = sr.sprite?.name ?? child.name + "1";
            d.group = spriteName[..^1];
            d.owner = this;
            d.items = items;
            if (!decorset.TryGetValue(d.group, out var list)) decorset[d.group] = list = new List<GameObject>();
            list.RemoveAll(g => g == null);
            list.Add(child.gameObject);
            if (child.GetComponent<BoxCollider2D>() == null) child.gameObject.AddComponent<BoxCollider2D>();
            var p = child.localPosition;
            child.localPosition = new Vector3(p.X, p.Y, -0.01f * drawOrder(child.gameObject));
        }
        buyButton?.SetActive(false);
        var root = GameObject.Find(RootName);
        decordata.RecursiveUpdateDecoration(root);
        decordata.RecursiveHilight(root);
    }

    // The coin counter is looked up by its path only until it is found, and its text is made only when the coins change.
    private GameObject _coins;
    private readonly global::UI.NumberText _coinsText = new("N0");

    public override void Update()
    {
        if (_coins == null || !_coins.activeInHierarchy) _coins = GameObject.Find("Coin And Gem Bar/Coin/Text");
        if (_coins != null) global::UI.Ui.SetText(_coins, _coinsText.For(Data.userData.coins));
    }

    public void UIClose() => panel?.SetActive(false);

    /// <summary>Back to the town; the records are saved first.</summary>
    public void backClick()
    {
        Data.Save();
        Transition.ToScene(SceneNames.Town, false);
    }

    public void buyclick() => decordata.Buy(this);

    public void GuideClose()
    {
        Prefs.SetString(GuideKey, "true");
        if (guide != null) guide.SetActive(false);
        StartCoroutine(DehilightLater(3f));
    }

    public IEnumerator<Wait> DehilightLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        decordata.RecursiveDehilight(GameObject.Find(RootName));
    }
}
