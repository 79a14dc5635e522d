/// <summary>
/// The cave scene's on-screen layer over the run: the reward popups (a key, a story item, a boss, a
/// chest's loot), the boss rewards, the pause around the settings overlay, the sound button's picture
/// and the continue offer. The run's counters it changes are the run controller's statics.
/// </summary>
public partial class CaveGUIControl : Behaviour, ICaveGui, IChallengePopupGate
{
    public const string StoryItem = "Story", ChestItem = "Chest", KeyItem = "Key";

    /// <summary>They carry the sound-off and the sound-on pictures.</summary>
    public GameObject offbutton, onbutton;
    /// <summary>The continue offer's time bar.</summary>
    public GameObject continueFill;
    public float continueTime = 15f;
    private float continueCD;
    public GameObject continuePopup;
    /// <summary>The story popup: an animator, a child image "Icon" and a child text "Text".</summary>
    public GameObject storyPopup;
    /// <summary>The template of every other popup, kept inactive: an animator, a child "Icon" and a child "Text".</summary>
    public GameObject itemPopup;
    /// <summary>Places the reward popups so that they never cover each other; none puts them where their template is.</summary>
    public CaveHudPopupColumn popupColumn;
    public CaveControl cave;
    /// <summary>They carry the coin, gem and key icons the popups show.</summary>
    public GameObject coin, gem, key;
    /// <summary>Per boss number 1 to 3 (index 0 unused), the pictures of its hat and its shirt.</summary>
    public List<Sprite> bossHat = new(), bossShirt = new();
    /// <summary>The time scale before a pause; −1 while not paused.</summary>
    public float backuptimescale = -1f;
    /// <summary>The chest and story rooms of this run.</summary>
    public ICaveRoomRewards rooms;

    /// <summary>Time left on the continue offer.</summary>
    public float continueLeft => continueCD;

    /// <summary>
    /// Challenge announcements wait while the continue offer or the pause overlay is up: shown then,
    /// they would sit under the offer or the overlay, unread.
    /// </summary>
    public bool popupsMayShow => (continuePopup == null || !continuePopup.activeSelf) && backuptimescale == -1f;

    public override void Awake()
    {
        // A new run: its results have not been banked yet.
        CaveEnd.banked = false;
        // The settings overlay's end button ends this run the way the offer's end button does, for as
        // long as this run lives.
        GameServices.runEnding.Begin(this, doEndStatic);
    }

    public override void OnDestroy() => GameServices.runEnding.Finish(this);

    public override void Update() => TickContinue();

    /// <summary>
    /// An item of a room or a pickup: "Story" shows the story popup, "Chest" the chest's reward popups,
    /// "Key" adds one key to the run and shows the key popup. Other texts do nothing.
    /// </summary>
    public void activeItem(string item)
    {
        switch (item)
        {
            case StoryItem: ShowStoryPopup(); break;
            case ChestItem:
                if (rooms != null) StartCoroutine(rooms.ChestPopups(this));
                break;
            case KeyItem:
                CaveControl.currentKey += 1f;
                StartCoroutine(KeyPopup());
                break;
        }
    }

    /// <summary>Starts crediting a room's rewards; <paramref name="from"/> is the duck's scene object.</summary>
    public void getItem(string item, GameObject from)
    {
        if (rooms != null) StartCoroutine(rooms.getItem(item, from));
    }

    /// <summary>
    /// The sound button: the picture of <paramref name="image"/> becomes the off picture unless it
    /// shows it already, in which case it becomes the on picture.
    /// </summary>
    public void doMute(GameObject image)
    {
        if (image == null) return;
        var off = CaveView.GetSprite(offbutton);
        var on = CaveView.GetSprite(onbutton);
        CaveView.SetSprite(image, CaveView.GetSprite(image) != off ? off : on);
    }
}
