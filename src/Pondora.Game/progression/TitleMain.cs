/// <summary>
/// A title page: every title, the earned ones first, each sorted by name; the player picks one earned title
/// to show. The current page ("NewTitle") reads the current save and clears the town's title notice; the
/// legacy page ("Title") shows what a converted old save had earned. Nothing about earned titles is stored
/// but the choice: a page works them out from experience and challenge progress each time it opens.
/// </summary>
public class TitleMain : Behaviour
{
    public enum titlePageList { title = 0, legacyTitle = 1 }

    public const string LatestKey = "latestTitle";
    public const string NoticeKey = "newTitleActive";

    public string TitleFromChallenge = TitleTables.NewFromChallenge;
    public string TitleFromDuckEXP = TitleTables.NewFromDuckExp;
    public string TitleLists = TitleTables.TitleLists;
    /// <summary>Makes one entry under the list (the page's entry template).</summary>
    public Func<Transform, TitleButton> buttonMaster;
    public Transform buttonList;
    public GameObject text;
    public titlePageList titlePage = titlePageList.title;
    public readonly List<TitleButton> entries = new();

    private readonly Dictionary<string, bool> unlockData = new();
    private bool _built;

    public override void Update()
    {
        if (_built) return;
        _built = true;
        Build();
    }

    public void Build()
    {
        bool legacy = titlePage == titlePageList.legacyTitle;
        unlockData.Clear();
        var texts = new List<string>();
        foreach (var (number, name) in TitleTables.Names(TitleLists))
        {
            unlockData[number.ToString()] = false;
            texts.Add(name + "_" + number);
        }

        float exp = legacy ? Data.userData.legacyTitleExp : Data.userData.titleExp;
        foreach (var (need, reward) in TitleTables.Experience(TitleFromDuckEXP))
            if (exp >= need) unlockData[reward.ToString()] = true;
        if (!legacy && Prefs.GetInt(NoticeKey) == 1)
        {
            Prefs.SetInt(NoticeKey, 0);
            Prefs.Save();
        }

        var progress = (legacy ? Data.userData.legacyChallenges : Data.userData.challenges) ?? new List<float>();
        var report = new System.Text.StringBuilder("Challeng To Title >");
        foreach (var (id, reward) in TitleTables.Challenges(TitleFromChallenge))
        {
            float p = id >= 1 && id <= progress.Count ? progress[id - 1] : 0f;
            report.Append("ID:").Append(id).Append('(').Append(p).Append(')');
            if (p == Challenges.Claimed)
            {
                unlockData[reward.ToString()] = true;
                report.Append("{*}");
            }
            report.Append(',');
        }
        UI.Ui.SetText(text, report.ToString());

        bool Earned(string t) => unlockData.TryGetValue(t[(t.LastIndexOf('_') + 1)..], out var e) && e;
        var earned = texts.Where(Earned).OrderBy(t => t, StringComparer.Ordinal);
        var locked = texts.Where(t => !Earned(t)).OrderBy(t => t, StringComparer.Ordinal);
        entries.Clear();
        if (buttonMaster == null || buttonList == null) return;
        foreach (var t in earned.Concat(locked))
        {
            int cut = t.LastIndexOf('_');
            var entry = buttonMaster(buttonList);
            entry.Setting(int.Parse(t[(cut + 1)..]), t[..cut], Earned(t));
            entries.Add(entry);
        }
    }

    /// <summary>An entry's button: an earned title becomes the selected one.</summary>
    public void SelectTitle(TitleButton entry)
    {
        if (entry == null || !entry.unlock) return;
        for (int i = entries.Count - 1; i >= 0; i--) entries[i].SelectUnactive();
        Data.userData.titleSelect = entry.id;
        Data.Save();
    }

    public void Exit() => MyLoadScene.LoadScene(titlePage == titlePageList.legacyTitle ? SceneNames.MainMenu : SceneNames.Town);

    public void ChangePage() =>
        Transition.ToScene(titlePage == titlePageList.legacyTitle ? SceneNames.NewTitle : SceneNames.Title, false);

    /// <summary>
    /// The check after a run: the first experience title ever reached is recorded quietly; every higher one
    /// after it raises the town's notice until the title page is opened.
    /// </summary>
    public static void CheckTitleFromExp()
    {
        float exp = Data.userData.titleExp;
        foreach (var (need, reward) in TitleTables.Experience(TitleTables.NewFromDuckExp))
        {
            if (exp < need) continue;
            if (!Prefs.HasKey(LatestKey)) Prefs.SetInt(LatestKey, reward);
            else if (Prefs.GetInt(LatestKey) < reward)
            {
                Prefs.SetInt(LatestKey, reward);
                Prefs.SetInt(NoticeKey, 1);
                Trace.Write("title new " + reward);
            }
        }
    }
}
