public partial class CaveControl
{
    public const float HitImmortality = 1.5f, ReviveImmortality = 3f;
    public const string HitChallenge = "Get hit {0} times without dying";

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
            groundSystem?.changePatSet(0);
            CurrentSuit.DestroySuit();
            touch(1);
            touch(0);
        }
        else if (bubbleBarrier != null && bubbleBarrier.Effect() > 0f)
        {
            Challenges.UpdateProgress(HitChallenge, 1f);
            bubbleBarrier.Animation();
        }
        else if (tinyWings != null && tinyWings.Effect() > 0f)
        {
            Challenges.UpdateProgress(HitChallenge, 1f);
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
            secondWind.Animation();
        }
        var animator = CurrentSuit?.animator;
        if (animator != null) yield return Wait.Until(() => animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 0.9f);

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
        if (screenFlash != null) CaveView.SetAlpha(screenFlash, 1f);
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

    /// <summary>Removes every hazard, enemy and removable scenery; enemies with hit points (bosses) stay.</summary>
    public void RemoveAllenemy()
    {
        foreach (var o in GameWorld.Current.AllObjects(true).ToArray())
        {
            if (o == null) continue;
            int l = o.layer;
            if ((l == CaveLayers.Hurt || l == CaveLayers.Enemy || l == CaveLayers.Hazard || l == CaveLayers.Scenery) && o.GetComponent<HpObject>() == null)
                Destroy(o);
        }
    }

    private void FlashWhite()
    {
        if (screenFlash == null) return;
        CaveView.SetColor(screenFlash, Color.white);
    }

    private void SetGlow(bool on)
    {
        var camera = viewCamera;
        if (camera != null) camera.glowEnabled = on;
    }
}
