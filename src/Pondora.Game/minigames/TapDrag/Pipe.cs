namespace MinigameKQ;

/// <summary>
/// A pipe of Bug Catcher with whoever pops out of it. Its animations are short moves of the figure inside:
/// "idle" (empty), "targetup" / "hostageup" (a thief or an innocent rises), "targetdown", "targethitdown",
/// "hostagedown" (sinks back), "targethit" / "hostagehit" (a knock: the hit face and a squash). <see cref="ready"/>
/// is true once the current one has played through.
/// </summary>
public class Pipe : Behaviour
{
    public enum kindList { non = 0, thief = 1, innocent = 2 }

    /// <summary>How far the figure sinks to hide in the pipe.</summary>
    public const float Hidden = -1.3f;
    public const float UpTime = 0.22f, DownTime = 0.2f, HitTime = 0.3f;

    public kindList kind;
    public SpriteRenderer pipeSp, maskFront, maskBack, duckSp;
    /// <summary>The figure's pictures: thief, thief hit, innocent, innocent hit.</summary>
    public Sprite thief, thiefHit, innocent, innocentHit;
    public string anim = "idle";
    public Template smokePuff;
    public bool ready = true;
    private float _t, _from, _to, _length;

    public void Play(string name)
    {
        anim = name;
        ready = false;
        _t = 0f;
        _from = duckSp != null ? duckSp.transform.localPosition.Y : Hidden;
        (_to, _length) = name switch
        {
            "targetup" or "hostageup" => (0f, UpTime),
            "targethit" or "hostagehit" => (0f, HitTime),
            "idle" => (Hidden, 0f),
            _ => (Hidden, DownTime),
        };
        if (duckSp == null) return;
        duckSp.sprite = name switch
        {
            "targetup" => thief,
            "hostageup" => innocent,
            "targethit" => thiefHit,
            "hostagehit" => innocentHit,
            _ => duckSp.sprite,
        };
        duckSp.enabled = name != "idle";
    }

    /// <summary>The figure sinks: a thief still up as it rose, or knocked; an innocent.</summary>
    public void Close()
    {
        if (kind == kindList.innocent) Play("hostagedown");
        else Play(anim == "targetup" ? "targetdown" : "targethitdown");
    }

    /// <summary>The figure is hit: its knocked picture, a puff of smoke above the pipe and a shake of the camera.</summary>
    public void Hit(Minigame4 game)
    {
        Play(kind == kindList.innocent ? "hostagehit" : "targethit");
        if (smokePuff != null)
        {
            var p = transform.position;
            MinigameSpawn.At(smokePuff, null, p.X, p.Y + 0.5f);
        }
        game?.Shake(0.2f, 0.2f);
    }

    public override void Update()
    {
        _t += Time.deltaTime;
        float k = _length <= 0f ? 1f : Math.Clamp(_t / _length, 0f, 1f);
        if (duckSp != null)
        {
            var p = duckSp.transform.localPosition;
            // Up and down ease out; a hit squashes the figure and lets it spring back.
            float e = 1f - (1f - k) * (1f - k);
            duckSp.transform.localPosition = new Vector3(p.X, _from + (_to - _from) * e, p.Z);
            bool hit = anim is "targethit" or "hostagehit";
            float squash = hit ? 0.25f * MathF.Sin(k * MathF.PI) : 0f;
            duckSp.transform.localScale = new Vector3(1f + squash, 1f - squash, 1f);
            if (anim is "targetdown" or "targethitdown" or "hostagedown" && k >= 1f) duckSp.enabled = false;
        }
        if (k >= 1f) ready = true;
    }
}
