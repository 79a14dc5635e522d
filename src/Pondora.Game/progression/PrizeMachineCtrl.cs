/// <summary>
/// The prize machine after a run that found keys: six eggs, each opened with one key for a prize drawn
/// from its egg type's table, or all keys sold at once for coins. Wins go into the run's counters,
/// which the results screen banks; when no key is left the machine hands over to the results.
/// </summary>
public partial class PrizeMachineCtrl : Behaviour
{
    public const string Normal = "normal", Super = "super";
    public const string NewState = "_prize_egg_animated_new", IdleState = "_prize_egg_animated", OpenState = "_prize_egg_animated_open";
    public const int Slots = 6;
    /// <summary>How much of a state must have played before the next step.</summary>
    public const float Played = 0.95f;

    /// <summary>The egg type of each slot.</summary>
    public List<string> eggtype = new() { Normal, Normal, Normal, Normal, Normal, Normal };
    /// <summary>Keys still in the machine.</summary>
    public static int keycount = 20;
    /// <summary>Coins paid for each key sold.</summary>
    public int keyprice = 100;
    public GameObject keytext;
    /// <summary>True while a click is handled; further clicks wait.</summary>
    public bool delayClick;
    /// <summary>The machine's message line.</summary>
    public GameObject status;
    /// <summary>The idle message; {0} is what all keys would sell for.</summary>
    public string welcome = "Tap an egg to crack it with a key, or sell them all for {0} coins!";
    /// <summary>The win message; {0} a prefix, {1} the quantity, {2} the prize.</summary>
    public string reward = "{0}You got {1} {2}";
    /// <summary>The message of an empty egg.</summary>
    public string unlucky = "Only straw in this one... try another egg!";
    /// <summary>The idle message once no key is left: there is nothing to sell any more.</summary>
    public string noKeys = "That was your last key... let's see what's inside!";

    private readonly Routine[] _appear = new Routine[Slots];
    private readonly Vector3[] _eggScale = new Vector3[Slots];
    private int _opening;
    private bool _leaving;

    /// <summary>Eggs being opened right now.</summary>
    public int opening => _opening;

    public override void Start()
    {
        string type = CaveControl.eggtype == Super ? Super : Normal;
        for (int i = 0; i < Slots; i++)
        {
            if (i < eggtype.Count) eggtype[i] = type;
            else eggtype.Add(type);
        }

        keycount = Mathf.RoundToInt(CaveControl.currentKey);
        if (Challenges.challenge.Count == 0) Challenges.init();
        Challenges.UpdateProgress("Collect {0} Keys", keycount);
        Challenges.UpdateProgress("Collect {0} Keys in one run", keycount);
        if (keycount < 1)
        {
            CaveControl.currentKey = 0f;
            Leave();
        }
        Time.timeScale = 1f;

        for (int i = 0; i < Slots; i++)
        {
            var egg = Egg(i);
            if (egg == null) continue;
            _eggScale[i] = egg.transform.localScale;
            StartAppear(i);
        }
        ShowWelcome();
    }

    public override void Update()
    {
        if (keytext != null)
        {
            var number = keytext.GetComponent<HudNumber>();
            if (number != null) number.Show(keycount);
            else CaveView.SetText(keytext, keycount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// A click on an egg button (named by its slot digit): only an idle egg opens, one key each, and
    /// not while another click is being handled or when no key is left.
    /// </summary>
    public void ClickEgg(GameObject button)
    {
        if (button == null || !int.TryParse(button.name, out int slot) || slot < 0 || slot >= Slots) return;
        if (delayClick || keycount <= 0 || _leaving) return;
        var egg = Egg(slot);
        if (egg == null) return;
        if (!egg.GetCurrentAnimatorStateInfo(0).IsName(eggtype[slot] + IdleState)) return;

        delayClick = true;
        for (int i = 0; i < Slots; i++)
            if (i != slot) StartAppear(i);
        keycount--;
        // The offer on the message line follows the keys that are left at once.
        ShowWelcome();
        StartCoroutine(Open(slot));
    }

    /// <summary>Sells every key left for coins and moves on to the results.</summary>
    public void sell()
    {
        if (_leaving) return;
        Challenges.UpdateProgress("Sell {0} keys", keycount);
        CaveControl.currentCoin += keyprice * keycount;
        CaveControl.currentKey = 0f;
        keycount = 0;
        Leave();
    }

    /// <summary>The egg animator of a slot, the scene object "Egg" + the slot digit.</summary>
    public Animator Egg(int slot) => GameObject.Find("Egg" + slot)?.GetComponent<Animator>();

    /// <summary>
    /// The idle message: the offer to sell what is left, or, with no key left, a line that offers
    /// nothing (selling no keys for no coins is no offer).
    /// </summary>
    private void ShowWelcome()
    {
        if (status == null) return;
        CaveView.SetText(status, keycount > 0
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, welcome, keyprice * keycount)
            : noKeys);
    }

    /// <summary>
    /// On to the results. The machine only leaves once: the last egg and a sale in the same moment
    /// must not load the results twice.
    /// </summary>
    private void Leave()
    {
        if (_leaving) return;
        _leaving = true;
        Scenes.LoadScene(SceneNames.CaveEnd);
    }
}
