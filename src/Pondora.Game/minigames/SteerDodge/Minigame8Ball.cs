namespace MinigameKQ;

/// <summary>
/// Comet Chase's ball and its two looks. As a smooth comet it bounces off the duck's plate but sinks through
/// the clouds, and it must not touch the duck itself. Each time it strikes the starry ceiling it changes: the
/// smooth comet grows its spikes (and then bounces off the clouds, but must touch neither the plate nor the
/// duck), the spiky one smooths out again.
/// </summary>
public class Ball : Behaviour
{
    public const string ToBall = "Spike Transform To Ball", ToSpike = "Ball Transform To Spike";
    public const float BallRadius = 0.26f, SpikeRadius = 0.4f;
    /// <summary>How long the change between the looks takes, in seconds.</summary>
    public const float ChangeTime = 0.25f;

    /// <summary>The smooth and the spiky look, and the tail that trails the smooth one.</summary>
    public SpriteRenderer face, spikeFace, tail;
    public Minigame8 minigame;
    public Brisk.Ball anim;
    /// <summary>The current look ("Spike Transform To Ball" or "Ball Transform To Spike") and how far into it.</summary>
    public string state = ToBall;
    public float stateTime;
    /// <summary>Whether the spiky shape is out, so that it is hard (it bounces off the clouds and hurts).</summary>
    public bool box;
    public SoundControl spikeSound, smoothSound;

    public override void Start()
    {
        // It starts as a ball: the change to a ball is all but done.
        Play(ToBall, 0.9f);
        if (anim != null) anim.onContact = Hit;
    }

    public bool Spiky => state == ToSpike;

    public void Play(string look, float normalizedTime = 0f)
    {
        state = look;
        stateTime = normalizedTime * ChangeTime;
        box = look == ToSpike;
        if (anim != null)
        {
            anim.spiky = box;
            anim.radius = box ? SpikeRadius : BallRadius;
        }
    }

    /// <summary>A contact reported by the ball's motion.</summary>
    public void Hit(Brisk.BallSolid what)
    {
        if (what == null || minigame == null || minigame.over) return;
        string name = what.gameObject.name;
        if (name == "DuckMaster" || name == "Floor2")
        {
            Stop();
            return;
        }
        if (name == "Top Wall")
        {
            if (state == ToBall) { Play(ToSpike); spikeSound?.PlaySFX(); }
            else { Play(ToBall); smoothSound?.PlaySFX(); }
        }
        if (state == ToSpike && name == "Paddle") Stop();
    }

    private void Stop()
    {
        anim?.Stop();
        minigame.Lose();
    }

    public override void Update()
    {
        stateTime += Time.deltaTime;
        float grown = Math.Clamp(stateTime / ChangeTime, 0f, 1f);
        // The new look pops in over the old one.
        float pop = 0.75f + 0.25f * grown + 0.12f * MathF.Sin(grown * MathF.PI);
        bool spiky = Spiky;
        if (face != null)
        {
            face.enabled = !spiky || grown < 1f;
            face.transform.localScale = new Vector3(spiky ? 1f - grown * 0.4f : pop, spiky ? 1f - grown * 0.4f : pop, 1f);
        }
        if (spikeFace != null)
        {
            spikeFace.enabled = spiky || grown < 1f;
            float s = spiky ? pop : 1f - grown * 0.5f;
            spikeFace.transform.localScale = new Vector3(s, s, 1f);
            spikeFace.transform.rotation += (anim != null && anim.playing ? 360f : 0f) * Time.deltaTime;
        }
        if (tail != null && anim != null)
        {
            var v = anim.velocity;
            tail.enabled = !spiky && v.LengthSquared() > 0.01f;
            if (tail.enabled) tail.transform.rotation = MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg;
        }
    }
}
