/// <summary>
/// The "Cutscene" scene's player: a sequence of illustrated pages with their captions. A tap anywhere, the
/// Next button, Space or Enter turns the page; Skip (or Back) leaves at once along the cutscene's road. The
/// opening leads into the new-duck flow, a chapter home to the town, and the ending to the thank-you pages
/// and then the town. Everything here runs in real time, so a paused clock never holds the player.
/// </summary>
public partial class Cutscene : Behaviour
{
    public enum CutsceneList { non = 0, opening = 1, ending = 2, chapter1 = 3, chapter2 = 4, chapter3 = 5, chapter4 = 6, chapter5 = 7, thankScene = 8 }

    /// <summary>The cutscene requested for the next time the scene opens.</summary>
    public static CutsceneList cutscene = CutsceneList.non;

    /// <summary>Seconds a new page takes to fade in.</summary>
    public const float PageFade = 0.35f;
    /// <summary>Design pixels between the page dots' centres.</summary>
    public const float DotSpacing = 28f;

    /// <summary>Played when nothing was requested (the scene opened from the command line).</summary>
    public CutsceneList cutsceneTest = CutsceneList.opening;
    public Text text;
    public string cutsceneXML;
    public Image imgscene;
    public List<Sprite> image = new();
    public GameObject frame;

    /// <summary>The page's picture and caption, faded in together.</summary>
    public CanvasGroup pageGroup;
    /// <summary>One dot per page; the current one is lit.</summary>
    public List<Image> pageDots = new();
    public Color dotOn = Color.white, dotOff = Color.white;

    public CutsceneTable table;
    public int page, pageTotal, pictureIndex;
    public CutsceneList playing;
    /// <summary>Set once the scene is on its way out: later taps do nothing.</summary>
    public bool leaving;
    private float _fade = PageFade;
    private bool _begun;

    public override void Start() => Begin();

    /// <summary>Reads the request and shows the first page; a tap that comes before the first frame begins it too.</summary>
    private void Begin()
    {
        if (_begun) return;
        _begun = true;
        // The run's results may leave the clock slowed or paused; the pages keep their own time either way.
        Time.timeScale = 1f;
        playing = cutscene == CutsceneList.non ? cutsceneTest : cutscene;
        table ??= cutsceneXML != null ? CutsceneTable.Parse(cutsceneXML) : CutsceneTable.LoadResource();
        pageTotal = table.PageCount(playing);
        pictureIndex = table.FirstPicture(playing);
        page = 0;
        Say("cutscene start " + playing + " pages " + pageTotal);
        if (pageTotal == 0)
        {
            Log.Error("cutscene \"" + playing + "\" has no pages in the table; going on without it");
            Finish();
            return;
        }
        LayDots();
        ShowPage();
    }

    /// <summary>One dot per page of this cutscene, centred under the picture.</summary>
    private void LayDots()
    {
        for (int i = 0; i < pageDots.Count; i++)
        {
            var dot = pageDots[i].gameObject;
            dot.SetActive(i < pageTotal);
            var rt = dot.GetComponent<RectTransform>();
            if (rt != null) rt.anchoredPosition = new Vector2((i - (pageTotal - 1) / 2f) * DotSpacing, 0f);
        }
    }

    public override void Update()
    {
        if (_fade < PageFade)
        {
            _fade = Math.Min(PageFade, _fade + Time.unscaledDeltaTime);
            if (pageGroup != null) pageGroup.alpha = _fade / PageFade;
        }
        if (leaving) return;
        if (Input.GetKeyDown(KeyCode.Space)) Next();
    }

    /// <summary>The next page, or out of the cutscene past the last one.</summary>
    public void Next()
    {
        if (!_begun)
        {
            Begin();
            return;
        }
        if (leaving) return;
        if (page >= pageTotal) Finish();
        else ShowPage();
    }

    /// <summary>Leaves now, the way the last page would.</summary>
    public void Skip()
    {
        Begin();
        if (leaving) return;
        Say("cutscene skip " + playing + " at page " + page);
        Finish();
    }

    private void ShowPage()
    {
        page++;
        var stored = table.records[(int)playing][page - 1];
        var caption = CutsceneTable.PageText(stored, Data.duckData?.name);
        if (text != null) text.text = caption;
        if (frame != null) frame.SetActive(caption.Length > 0);
        if (imgscene != null)
        {
            var picture = pictureIndex >= 0 && pictureIndex < image.Count ? image[pictureIndex] : null;
            imgscene.sprite = picture;
            imgscene.enabled = picture != null;
        }
        pictureIndex++;
        for (int i = 0; i < pageDots.Count; i++) pageDots[i].color = i == page - 1 ? dotOn : dotOff;
        _fade = 0f;
        if (pageGroup != null) pageGroup.alpha = 0f;
        Say("cutscene page " + playing + " " + page + "/" + pageTotal);
    }

    private static void Say(string line)
    {
        if (Trace.Enabled) Trace.Write(line);
    }

    /// <summary>
    /// Where a finished cutscene leads. The duck record in memory is left as it is: the town and the shop read
    /// the player's own duck, and nothing here writes the save.
    /// </summary>
    private void Finish()
    {
        leaving = true;
        var finished = playing;
        cutscene = CutsceneList.non;
        Say("cutscene end " + finished);
        int chapter = StoryOwed.ChapterOf(finished);
        if (chapter > 0) StoryOwed.Watched(chapter);
        // Chapters found in earlier runs and still waiting play one after the other before the town.
        var waiting = chapter > 0 && chapter < StoryOwed.Chapters ? StoryOwed.Read() : null;
        if (waiting is { Count: > 0 })
        {
            GameServices.cutscenes.SetCutscene((int)StoryOwed.CutsceneOf(waiting[0]));
            MyLoadScene.LoadScene(SceneNames.Cutscene);
            return;
        }
        switch (finished)
        {
            case CutsceneList.ending:
                cutscene = CutsceneList.thankScene;
                MyLoadScene.LoadScene(SceneNames.Cutscene);
                break;
            case CutsceneList.opening:
                NewDuckFlow.Continue();
                break;
            default:
                MyLoadScene.LoadScene(SceneNames.Town);
                break;
        }
    }
}
