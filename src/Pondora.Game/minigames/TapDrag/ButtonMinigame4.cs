namespace MinigameKQ;

/// <summary>
/// One hole of Bug Catcher: what is up in its pipe, how long a thief has left before it gets away, and the tap
/// (or its number key) that knocks whoever is there.
/// </summary>
public class ButtonMinigame4 : Behaviour
{
    public enum kindList { non = 0, thief = 1, innocent = 2, thiefIdle = 3, thiefEscape = 4, thiefHit = 5, thiefDown = 6, innocentDown = 7, innocentHit = 8 }

    public int ID;
    public kindList kind;
    /// <summary>Seconds until the thief gets away.</summary>
    public float backTime;
    public Minigame4 minigame;
    /// <summary>The coin a knocked thief pays.</summary>
    public Template coin;
    public float coinValue = 0.25f;
    /// <summary>The scene's pipe template; each hole makes its own copy.</summary>
    public Template pipeTemplate;
    public Pipe pipe;
    /// <summary>The key that taps this hole (the number keys laid out like the holes).</summary>
    public KeyCode key = KeyCode.None;
    private float _downIn = -1f;

    public override void Start()
    {
        if (pipeTemplate == null) return;
        var o = pipeTemplate.Instantiate(transform.position);
        pipe = o.GetComponent<Pipe>();
        // Lower holes draw in front of the ones above them.
        foreach (var r in new[] { pipe.pipeSp, pipe.maskFront, pipe.maskBack, pipe.duckSp })
            if (r != null) r.sortingOrder += 2 * ID;
        if (GetComponent<SpriteRenderer>() is { } own) own.color = own.color.WithAlpha(0f);
        pipe.kind = Pipe.kindList.non;
        pipe.Play("idle");
        // A hole knocked twice in a row shows two puffs at once; the coin it pays shows its sparkle.
        var spares = MinigameSpares.Current;
        spares.Ready(pipe.smokePuff, 2);
        spares.Ready(coin, 1);
    }

    /// <summary>A thief or an innocent comes up here.</summary>
    public void Open(kindList what)
    {
        kind = what;
        if (what == kindList.thief)
        {
            backTime = minigame.escapeTime.Y;
            pipe.kind = Pipe.kindList.thief;
            pipe.Play("targetup");
        }
        else
        {
            pipe.kind = Pipe.kindList.innocent;
            pipe.Play("hostageup");
        }
        minigame.popSound?.PlaySFX();
    }

    public override void OnMouseDown() => Tap();

    public override void Update()
    {
        if (key != KeyCode.None && Input.GetKeyDown(key)) Tap();
        if (pipe == null || minigame == null || !MinigameCenter.gameStart) return;
        if (_downIn >= 0f)
        {
            _downIn -= Time.deltaTime;
            if (_downIn < 0f && kind == kindList.thiefHit)
            {
                kind = kindList.thiefDown;
                pipe.Close();
            }
        }
        if (!pipe.ready) return;
        switch (kind)
        {
            case kindList.thief when !minigame.over:
                backTime -= Time.deltaTime;
                if (backTime < 0f)
                {
                    pipe.Close();
                    kind = kindList.thiefEscape;
                }
                break;
            case kindList.thiefEscape:
                minigame.Lose();
                break;
            case kindList.thiefDown:
            case kindList.innocentDown:
                kind = kindList.non;
                pipe.kind = Pipe.kindList.non;
                break;
            case kindList.innocent when minigame.thiefTotal <= 0 || minigame.over:
                kind = kindList.innocentDown;
                pipe.Close();
                break;
        }
    }

    /// <summary>Knocks whoever is up: a thief pays and goes down, an innocent ends the game.</summary>
    public void Tap()
    {
        if (minigame == null || minigame.over || !MinigameCenter.Running || pipe == null) return;
        if (kind is kindList.thief or kindList.thiefIdle)
        {
            CoinPay.At(coin, transform.position.X, transform.position.Y + 0.6f, coinValue);
            MinigameCenter.AddScore(minigame.score);
            pipe.Hit(minigame);
            minigame.thiefTotal--;
            kind = kindList.thiefHit;
            _downIn = 0.5f;
            minigame.hitSound?.PlaySFX();
        }
        else if (kind == kindList.innocent)
        {
            kind = kindList.innocentHit;
            pipe.Hit(minigame);
            minigame.hitSound?.PlaySFX();
            minigame.Lose();
        }
    }
}
