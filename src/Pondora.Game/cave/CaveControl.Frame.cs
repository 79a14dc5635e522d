public partial class CaveControl
{
    /// <summary>The duck level shown is capped here unless the limit breaker raises it.</summary>
    public const float DuckLevelCap = 100f;
    /// <summary>Experience every second of running earns before the run factor.</summary>
    public const float ExpPerSecond = 200f;

    private GameObject _gui;
    private CoinNumber _lastCoinNumber;
    /// <summary>Numbers that have faded out, shown again for the next coins instead of building new ones.</summary>
    private readonly List<CoinNumber> _spareCoinNumbers = new(4);

    /// <summary>Screen pixels above the duck's centre where a coin number starts.</summary>
    public const float CoinNumberRise = 90f;

    public override void Update()
    {
        ShowNextCoinNumber();
        TickHitShake();
        TickBossTimer();
        if (RoomPlay && HitAni != null) HitAni.speed = 1f / Math.Max(Time.timeScale, 1e-6f);
        if (paused)
        {
            // Nothing moves behind the overlay; the flight and the easing go on once the run resumes.
            Time.timeScale = 0f;
            return;
        }
        Time.timeScale += (goTime - Time.timeScale) * 0.125f;
        AddExperience();
        if (jetpackActive) FlightStep();
        else
        {
            cameralagtime -= Time.deltaTime;
            cameralag = -3f * Mathf.Clamp(cameralagtime / 3f, 0f, 1f);
            SettingButton?.SetScaleXYZ(1f);
        }
    }

    /// <summary>
    /// The coins of this frame as one floating number over the duck; while the last number is young
    /// they add to it instead (see <see cref="CoinNumber"/>).
    /// </summary>
    private void ShowNextCoinNumber()
    {
        if (coinval.Count == 0) return;
        float value = 0f;
        foreach (float v in coinval) value += v;
        coinval.Clear();
        if (coinvalmaster == null) return;
        if (_lastCoinNumber && _lastCoinNumber.canMerge)
        {
            _lastCoinNumber.Add(value);
            return;
        }
        if (_gui == null) _gui = GameObject.Find("GUI");
        if (_gui == null) return;
        GameObject number;
        int spare = _spareCoinNumbers.Count;
        if (spare > 0 && _spareCoinNumbers[spare - 1])
        {
            _lastCoinNumber = _spareCoinNumbers[spare - 1];
            _spareCoinNumbers.RemoveAt(spare - 1);
            number = _lastCoinNumber.gameObject;
            // Drawn over what the HUD has gained since, as a new one would be.
            number.transform.SetAsLastSibling();
            number.SetActive(true);
        }
        else
        {
            if (spare > 0) _spareCoinNumbers.RemoveAt(spare - 1);
            number = coinvalmaster.Instantiate(_gui.transform);
            number.SetScaleXYZ(1f);
            _lastCoinNumber = number.GetComponent<CoinNumber>();
            if (_lastCoinNumber != null) _lastCoinNumber.spare = _spareCoinNumbers;
        }
        _lastCoinNumber?.Begin(value);
        var camera = viewCamera;
        if (camera != null && hitBody != null)
        {
            var screen = camera.WorldToScreenPoint(hitBody.transform.position);
            // Above the duck's head, where the number neither hides the duck nor what comes at it.
            CaveView.PlaceAtScreen(number, camera, new Vector2(screen.X, screen.Y + CoinNumberRise));
        }
    }

    private void TickBossTimer()
    {
        bosstimer -= Time.deltaTime;
        if (bosstimer > 0f) return;
        if (alwaySpawnBoss || bossrate > Rng.Range(1, 100))
        {
            if (bosslist.Count >= 2)
            {
                var template = bosslist[CaveBossTemplates.Pick(bosslist.Count, Rng.Range(0, 2), VUKVariable.currentLevel)];
                var boss = template.Instantiate(transform);
                boss.name = template.name;
                boss.transform.localPosition = new Vector3(0f, 0f, 10f);
                boss.SetScaleXYZ(1f);
            }
            // No further check until the boss is defeated; its fall sets the timer back.
            bosstimer = 10_000_000_000_000f;
        }
        else bosstimer = bosstime;
    }

    /// <summary>Experience of this frame: the run's, the cave guide's, the level shown and its cap.</summary>
    private void AddExperience()
    {
        float dt = Time.deltaTime;
        float gain = (testExpPerSecond + ExpPerSecond) * dt;
        int guide = CaveGadgets.Level(CaveGadgets.CaveGuide);
        if (guide > 0)
            gain += dt * (CaveGadgets.Value(CaveGadgets.CaveGuide, guide, "ExpBase")
                + CaveGadgets.Value(CaveGadgets.CaveGuide, guide, "Bonus") * CaveGadgets.duckLevel);
        gain *= MainData.expFactor;
        currentExp += gain;
        if (Exp == null) return;

        Exp.ExpAdd = gain;
        Exp.calculate();
        if (Exp.LevelWillUpAfterAdd > 0 && levelup != null)
        {
            levelup.Play("levelUp", -1, 0f);
            levelup.speed = 1f;
            CaveSound.Play(CaveSound.LevelUp);
        }
        Exp.Exp += gain;
        Exp.saveExpToPlayerPerf();
        ShowLevel();

        float cap = DuckLevelCap;
        int breaker = CaveGadgets.Level(CaveGadgets.LimitBreaker);
        if (breaker >= 1) cap = CaveGadgets.Value(CaveGadgets.LimitBreaker, breaker, "Maximumlevel");
        if (Exp.LevelAfterAdd > cap)
        {
            Exp.Exp = Exp.GetExp(cap);
            Exp.ExpAdd = 0f;
            Exp.calculate();
            SetDuckLevel();
        }
    }

    private void ShowLevel()
    {
        if (Expgage != null) CaveView.SetFill(Expgage, Exp.progressPercent / 100f);
        // The level is shown every frame but changes rarely: its text is written only when it does.
        int shownLevel = Mathf.RoundToInt(Exp.LevelAfterAdd);
        if (level != null && (shownLevel != _shownLevel || level != _levelShownOn))
        {
            _shownLevel = shownLevel;
            _levelShownOn = level;
            CaveView.SetText(level, NumberTexts.Plain(shownLevel));
        }
        SetDuckLevel();
    }

    private int _shownLevel = int.MinValue;
    private GameObject _levelShownOn;

    private void SetDuckLevel()
    {
        Data.userData.duckLV = Mathf.RoundToInt(Exp.LevelAfterAdd);
        CaveGadgets.duckLevel = Data.userData.duckLV;
    }
}
