using System.Globalization;

public partial class CaveGUIControl
{
    public const string ActiveState = "Active";
    /// <summary>The width some popups take (keys, gems, items).</summary>
    public const float NarrowWidth = 300f;
    /// <summary>
    /// How much narrower a popup draws the key icon than the round coin and gem icons. The key's own picture
    /// already has a key's shape inside a square like the others, so it is drawn as it is.
    /// </summary>
    public const float KeyIconScaleX = 1f;
    /// <summary>A popup is removed once its animation has played this much of its length.</summary>
    public const float PopupDone = 0.99f;

    /// <summary>Carries the picture a popup shows for a prize that has none of its own.</summary>
    public GameObject giftIcon;
    /// <summary>How a popup's width is set; the HUD builder installs the one that fits its popup art.</summary>
    public Action<GameObject, float> setPopupWidth;

    /// <summary>
    /// One popup: a copy of the item popup under the same parent at the same scale, showing a picture
    /// and a text; its animator plays "Active" from the start and the copy goes once that has played.
    /// The popup column puts it under the popups still showing.
    /// </summary>
    public GameObject ShowPopup(Sprite icon, string text, float width = 0f, float iconScaleX = 1f)
    {
        if (itemPopup == null) return null;
        var copy = TakePopup();
        var iconObj = copy.transform.Find("Icon")?.gameObject;
        if (iconObj != null)
        {
            // A prize without a picture of its own shows as a gift rather than as an empty box.
            CaveView.SetSprite(iconObj, icon ?? CaveView.GetSprite(giftIcon));
            if (iconScaleX != 1f)
            {
                var s = iconObj.transform.localScale;
                iconObj.transform.localScale = new Vector3(s.X * iconScaleX, s.Y, s.Z);
            }
        }
        var textObj = copy.transform.Find("Text")?.gameObject;
        if (textObj != null) CaveView.SetText(textObj, text);
        if (width > 0f) setPopupWidth?.Invoke(copy, width);
        float half = PopupHalfHeight(copy);
        popupColumn?.Add(copy, half, half);
        var animator = copy.GetComponent<Animator>();
        if (animator != null)
        {
            animator.Play(ActiveState, -1, 0f);
            copy.GetComponent<PopupLife>().Begin(this, animator);
        }
        else Destroy(copy, 2f);
        return copy;
    }

    // Popups that have played, switched off for the next one: a copy of the popup is a dozen kB.
    private readonly List<GameObject> _sparePopups = new(8);

    /// <summary>A popup laid out as the item popup is, switched on: one that has played before when there is one.</summary>
    private GameObject TakePopup()
    {
        while (_sparePopups.Count > 0)
        {
            var kept = _sparePopups[^1];
            _sparePopups.RemoveAt(_sparePopups.Count - 1);
            if (!kept || kept.IsDestroyPending) continue;
            // Whatever its last use changed (its width, the icon's squeeze, where the column slid it) is set back.
            MatchLayout(kept.transform, itemPopup.transform);
            kept.transform.SetAsLastSibling();
            kept.SetActive(true);
            return kept;
        }
        var copy = Instantiate(itemPopup, itemPopup.transform.parent);
        copy.transform.localPosition = itemPopup.transform.localPosition;
        copy.transform.localScale = itemPopup.transform.localScale;
        copy.AddComponent<PopupLife>();
        copy.SetActive(true);
        return copy;
    }

    /// <summary>How many item popups can show at once (a chest's loot comes a few at a time).</summary>
    private const int PopupsAtOnce = 4;

    /// <summary>Makes the item popups a run shows, switched off, as the run starts: the first key of a run makes none.</summary>
    public void PreparePopups()
    {
        if (itemPopup == null) return;
        var made = new List<GameObject>(PopupsAtOnce);
        while (_sparePopups.Count + made.Count < PopupsAtOnce) made.Add(TakePopup());
        foreach (var popup in made) PutAway(popup);
    }

    /// <summary>Gives a popup back once it has played.</summary>
    private void PutAway(GameObject popup)
    {
        popup.SetActive(false);
        if (_sparePopups.Count < _sparePopups.Capacity) _sparePopups.Add(popup);
        else Destroy(popup);
    }

    /// <summary>Sets every part of <paramref name="copy"/> where, and as large as, the same part of <paramref name="original"/> is.</summary>
    private static void MatchLayout(Transform copy, Transform original)
    {
        copy.localPosition = original.localPosition;
        copy.localScale = original.localScale;
        copy.localRotation = original.localRotation;
        var a = copy.gameObject.GetComponent<RectTransform>();
        var b = original.gameObject.GetComponent<RectTransform>();
        if (a != null && b != null)
        {
            a.sizeDelta = b.sizeDelta;
            a.anchoredPosition = b.anchoredPosition;
        }
        for (int i = 0; i < copy.childCount && i < original.childCount; i++) MatchLayout(copy.GetChild(i), original.GetChild(i));
    }

    /// <summary>On each item popup: once its animation has played, the popup is given back for the next one.</summary>
    public sealed class PopupLife : Behaviour
    {
        private CaveGUIControl _gui;
        private Animator _animator;
        private bool _waitedAFrame;

        public void Begin(CaveGUIControl gui, Animator animator)
        {
            _gui = gui;
            _animator = animator;
            _waitedAFrame = false;
        }

        public override void Update()
        {
            if (_animator == null) return;
            // The animation starts over on the frame the popup shows; it is read from the next.
            if (!_waitedAFrame)
            {
                _waitedAFrame = true;
                return;
            }
            if (_animator.GetCurrentAnimatorStateInfo(0).normalizedTime < PopupDone) return;
            _animator = null;
            if (_gui) _gui.PutAway(gameObject);
            else Destroy(gameObject);
        }
    }

    private static float PopupHalfHeight(GameObject popup) =>
        (popup.GetComponent<RectTransform>()?.sizeDelta.Y ?? 0f) / 2f;

    /// <summary>A popup with the picture another display carries (the coin, gem or key icon).</summary>
    public GameObject ShowPopup(GameObject iconCarrier, string text, float width = 0f, float iconScaleX = 1f) =>
        ShowPopup(CaveView.GetSprite(iconCarrier), text, width, iconScaleX);

    /// <summary>The key popup of a key pickup, then a second of game time.</summary>
    public IEnumerator<Wait> KeyPopup()
    {
        ShowPopup(key, "x1", NarrowWidth, KeyIconScaleX);
        yield return Wait.Seconds(1f);
    }

    /// <summary>
    /// The story popup: of the six story pictures in its "Icon" place only the one of the item found shows;
    /// the popup names the item, joins the popup column and closes when its animation ends.
    /// </summary>
    private void ShowStoryPopup()
    {
        if (storyPopup == null) return;
        storyPopup.SetActive(true);
        var animator = storyPopup.GetComponent<Animator>();
        animator?.Play(ActiveState, -1, 0f);
        int index = rooms?.info_index ?? 0;
        var place = storyPopup.transform.Find("Icon");
        for (int i = 1; i <= 6; i++)
            place?.Find("Icon (" + i + ")")?.gameObject.SetActive(i == index);
        var text = storyPopup.transform.Find("Text")?.gameObject;
        if (text != null) CaveView.SetText(text, rooms?.info_name ?? "");
        float half = PopupHalfHeight(storyPopup);
        popupColumn?.Add(storyPopup, half, half, keep: true);
        if (animator != null) StartCoroutine(CloseStoryPopup(animator));
    }

    private IEnumerator<Wait> CloseStoryPopup(Animator animator)
    {
        yield return Wait.NextFrame;
        yield return Wait.Until(() => animator == null || animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= PopupDone);
        if (storyPopup != null) storyPopup.SetActive(false);
    }

    /// <summary>Pays and shows the reward of a defeated boss ("1", "2" or "3").</summary>
    public void activeBossItem(string boss) => StartCoroutine(BossReward(boss));

    /// <summary>The hat and the shirt each boss can give, by boss number.</summary>
    public static readonly (int hat, int shirt)[] BossItems = { (0, 0), (68, 66), (66, 64), (67, 65) };

    /// <summary>
    /// A boss reward: a hat and a shirt with one chance in ten each, a pile of coins with 77 chances
    /// in a hundred and a gem with 3, each drawn on its own, one second apart.
    /// </summary>
    public IEnumerator<Wait> BossReward(string boss)
    {
        int index = boss switch { "1" => 1, "2" => 2, "3" => 3, _ => 0 };
        if (index == 0) yield break;
        float coins = Rng.Range(10000f, 16000f);
        if (10 > Rng.Range(0, 100))
        {
            ShowPopup(Pick(bossHat, index), " Unlock");
            CaveSound.Play(CaveSound.Notify);
            CaveControl.UnlockItem("hat", BossItems[index].hat, "boss");
            yield return Wait.Seconds(1f);
        }
        if (10 > Rng.Range(0, 100))
        {
            ShowPopup(Pick(bossShirt, index), " Unlock");
            CaveSound.Play(CaveSound.Notify);
            CaveControl.UnlockItem("shirt", BossItems[index].shirt, "boss");
            yield return Wait.Seconds(1f);
        }
        // A run ended meanwhile has reported what it banks; what is still to come of the reward is not paid.
        if (77 > Rng.Range(0, 100) && !CaveControl.runEndReported)
        {
            ShowPopup(coin, Mathf.RoundToInt(coins).ToString(CultureInfo.InvariantCulture));
            CaveSound.Play(CaveSound.Coin);
            CaveControl.currentCoin += coins;
            yield return Wait.Seconds(1f);
        }
        if (3 > Rng.Range(0, 100) && !CaveControl.runEndReported)
        {
            ShowPopup(gem, "1");
            CaveSound.Play(CaveSound.Gem);
            CaveControl.currentGem += 1f;
            yield return Wait.Seconds(1f);
        }
        yield return Wait.Seconds(1f);
    }

    private static Sprite Pick(List<Sprite> list, int index) => list != null && index < list.Count ? list[index] : null;
}
