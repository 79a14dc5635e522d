using Shop;

/// <summary>
/// What a tappable building opens: a scene (a shop kind in "Shop", the arcade, the prize machine, the cave),
/// or one of the special values: <see cref="GlideToCave"/>, <see cref="DialogHouse"/> and the house's outside
/// scene. A tap tints the picture and swells the building a little, then the scene opens.
/// </summary>
public class clickTown : Behaviour
{
    public const string GlideToCave = "@";
    public const string DialogHouse = "@DialogHouse";
    /// <summary>Seconds between the tint fade's two steps.</summary>
    public const float FadeStep = 0.02f;

    public string goScene = SceneNames.Shop;
    public float scale = 1.1f;
    public Color color = new(0.5f, 0.25f, 0.25f, 1f);
    public ShopMain.ShopkindList shopType = ShopMain.ShopkindList.non;
    public bool showLoadingText;
    /// <summary>The building's picture, tinted by the tap.</summary>
    public SpriteRenderer picture;

    private Vector3 _restScale;
    private bool _busy;

    public override void Awake()
    {
        picture ??= GetComponentInChildren<SpriteRenderer>();
        _restScale = transform.localScale;
    }

    /// <summary>The tap: "Exterrior" opens at once; anything else tints and swells the building and runs the tap effect.</summary>
    public void Tap()
    {
        if (_busy) return;
        if (goScene == SceneNames.Exterior)
        {
            ShopMain.shopkind = shopType;
            MyLoadScene.LoadScene(SceneNames.Exterior);
            return;
        }
        if (picture != null) picture.color = color;
        transform.localScale = _restScale * scale;
        _busy = true;
        StartCoroutine(Effect());
    }

    private IEnumerator<Wait> Effect()
    {
        ShopMain.shopkind = shopType;
        if (shopType != ShopMain.ShopkindList.non)
            Trace.Write("town shop " + shopType);
        if (goScene == DialogHouse)
        {
            TownButton.instance?.OpenHouseDialog();
            yield return Wait.For(Fade());
            _busy = false;
            yield break;
        }
        var cam = Camera.main;
        if (cam != null) ScrollTown.camx = cam.transform.localPosition.X;
        yield return Wait.For(Fade());
        // The panel that brought the player into the town may still be sliding out, and it would drop this
        // change of scene, leaving the building taken and dead: the tap waits for the street to be clear.
        yield return Wait.Until(() => !Transition.isTransitioning);
        Transition.ToScene(goScene, showLoadingText);
    }

    /// <summary>The tint fades back to white in two steps, and the building settles back to its size.</summary>
    private IEnumerator<Wait> Fade()
    {
        yield return Wait.Seconds(FadeStep);
        if (picture != null) picture.color = Color.Lerp(picture.color, Color.white, 0.5f);
        yield return Wait.Seconds(FadeStep);
        if (picture != null) picture.color = Color.white;
        transform.localScale = _restScale;
    }
}
