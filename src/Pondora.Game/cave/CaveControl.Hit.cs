public partial class CaveControl
{
    public const float HitImmortality = 1.5f, ReviveImmortality = 3f;
    public const string HitChallenge = "Get hit {0} times without dying";
    /// <summary>How white the screen flashes and how far (units) the camera shakes for a hit the duck survives, and for a knock-out.</summary>
    public const float HitFlash = 0.55f, HitShake = 0.25f, KnockOutShake = 0.45f;
    /// <summary>Real seconds a hit's camera shake lasts.</summary>
    public const float ShakeTime = 0.3f;

    /// <summary>The camera shake left from the last hit, in units; it dies away in real time.</summary>
    public float hitShake;
    private float _hitShakeTime;

    /// <summary>
    /// A hurting object met the duck: a worn suit is lost first, else a bubble barrier or tiny wings
    /// takes the hit, else the duck is knocked out.
    /// </summary>
    public void Hit()
    {
        if (immortalTime > 0f || stopProcessPlayerAction) return;
        immortalTime = HitImmortality;
        if (currentsuit != UnsuitName)
        {
            Challenges.UpdateProgress(HitChallenge, 1f);
            Feedback(CaveSound.Crack, HitFlash, HitShake);
            groundSystem?.changePatSet(0);
            CurrentSuit.DestroySuit();
            touch(1);
            touch(0);
        }
        else if (bubbleBarrier != null && bubbleBarrier.Effect() > 0f)
        {
            Challenges.UpdateProgress(HitChallenge, 1f);
            Feedback(CaveSound.Pop, HitFlash, HitShake);
            bubbleBarrier.Animation();
        }
        else if (tinyWings != null && tinyWings.Effect() > 0f)
        {
            Challenges.UpdateProgress(HitChallenge, 1f);
            Feedback(CaveSound.Pop, HitFlash, HitShake);
            tinyWings.Animation();
        }
        else KnockOut();
    }

    private void KnockOut()
    {
        stopProcessPlayerAction = true;
        var body = hitBody?.GetComponentInParent<Rigidbody2D>();
        if (body != null)
        {
            body.gravityScale = 4.4f;
            body.velocity = Vector2.Zero;
        }
        FlashWhite();
        Feedback(CaveSound.Hit, 0f, KnockOutShake);
        SetGlow(true);
        if (duckAnimation != null) DuckSpriteAnimationControl.setPlay(duckAnimation, DuckSpriteAnimationControl.ActingList.fall, 1);
        unsuit?.transform.Rotate(-10f);
        StartCoroutine(Dying());
    }

    private IEnumerator<Wait> Dying()
    {
        if (playerbody != null) playerbody.simulated = false;
        float second = secondWind?.Effect() ?? 0f;
        immortalTime = 0f;
        goTime = 0.6f;
        yield return Wait.Until(() => player == null || player.position.Y < transform.position.Y);
        if (second > 0f)
        {
            SetGlow(false);
            CaveSound.Play(CaveSound.Notify);
            secondWind.Animation();
        }
        var animator = CurrentSuit?.animator;
        if (animator != null) yield return Wait.Until(() => animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 0.9f);
        // The near stop of the continue offer is set only once the pause is over, so that the resume
        // does not bring back the fall's speed under the offer.
        if (paused) yield return Wait.Until(() => !paused);

        Time.timeScale = goTime = 0.0001f;
        if (second > 0f) revive();
        else
        {
            sureDead = true;
            UI?.doContinue();
        }
        if (playerbody != null) playerbody.simulated = true;
    }

    /// <summary>The duck comes back with three seconds of blinking invulnerability.</summary>
    public void revive()
    {
        FlashWhite();
        BringBack();
    }

    /// <summary>The paid continue's revival: only for a duck that is really out; the flash keeps its colour.</summary>
    public void testRevive()
    {
        if (!sureDead) return;
        if (screenFlash != null) CaveView.SetAlpha(screenFlash, ComfortSettings.Flash(1f));
        BringBack();
        sureDead = false;
    }

    private void BringBack()
    {
        groundSystem?.changePatSet(0);
        CurrentSuit?.DestroySuit();
        CurrentSuit?.BuildSuit();
        stopProcessPlayerAction = false;
        goTime = baseTimeScale;
        SetGlow(false);
        if (unsuit != null) unsuit.transform.localEulerAngles = Vector3.Zero;
        immortalTime = ReviveImmortality;
    }

    /// <summary>
    /// A boss with hit points fell: the boss timer starts again, the HUD pays and shows the boss's
    /// reward, and the run's parts hear of it.
    /// </summary>
    public void BossFallen(string identity)
    {
        bosstimer = bosstime;
        UI?.activeBossItem(identity);
        foreach (var p in parts) p.OnBossFallen(this, identity);
    }

    /// <summary>Removes every hazard, enemy and removable scenery; enemies with hit points (bosses) stay.</summary>
    public void RemoveAllenemy()
    {
        // What is in play: the run's spares wait switched off and stay kept. A kept piece cleared away goes back to them.
        foreach (var o in GameWorld.Current.AllObjects(false).ToArray())
        {
            if (o == null || !o.activeInHierarchy) continue;
            int l = o.layer;
            if ((l == CaveLayers.Hurt || l == CaveLayers.Enemy || l == CaveLayers.Hazard || l == CaveLayers.Scenery) && o.GetComponent<HpObject>() == null)
                CavePool.Leave(o);
        }
    }

    /// <summary>
    /// A hit's answer: its sound, a white flash of the screen at least as strong as given, and a short
    /// camera shake, both turned down when the player has asked for calm effects. The shake is a fixed
    /// wobble rather than random steps, so that it never draws from the run's random source.
    /// </summary>
    private void Feedback(string sound, float flash, float shake)
    {
        CaveSound.Play(sound);
        flash = ComfortSettings.Flash(flash);
        if (flash > 0f && screenFlash != null)
        {
            CaveView.SetColor(screenFlash, Color.white.WithAlpha(Math.Max(flash, CaveView.GetAlpha(screenFlash))));
        }
        hitShake = Math.Max(hitShake, ComfortSettings.Shake(shake));
        _hitShakeTime = 0f;
    }

    /// <summary>Lets the hit shake die away, once a frame in real time.</summary>
    private void TickHitShake()
    {
        if (hitShake <= 0f) return;
        _hitShakeTime += Time.unscaledDeltaTime;
        if (_hitShakeTime >= ShakeTime) hitShake = 0f;
    }

    /// <summary>The camera offset of the hit shake now.</summary>
    private Vector2 HitShakeOffset()
    {
        if (hitShake <= 0f) return Vector2.Zero;
        float a = hitShake * (1f - _hitShakeTime / ShakeTime);
        return new Vector2(a * MathF.Sin(_hitShakeTime * 71f), a * MathF.Sin(_hitShakeTime * 53f + 1.3f));
    }

    private void FlashWhite()
    {
        if (screenFlash == null) return;
        CaveView.SetColor(screenFlash, Color.white.WithAlpha(ComfortSettings.Flash(1f)));
    }

    private void SetGlow(bool on)
    {
        var camera = viewCamera;
        if (camera != null) camera.glowEnabled = on;
    }
}
