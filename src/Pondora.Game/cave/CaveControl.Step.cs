public partial class CaveControl
{
    /// <summary>The worn suit's spin: with it the rolling body presses down with gravity 20.</summary>
    public const float RunSpin = -5000f;

    /// <summary>The last depth, coins and gems a run showed, rounded (kept for the results screen).</summary>
    public static int runDistance, runCoins, runGems;

    private GameObject _playerPoint;
    private int _playerPointRetry;
    private int _shownDepth = -1;

    /// <summary>The depth plate pops, with a soft sound, at every this many metres.</summary>
    public const int DepthMilestone = 100;

    public override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        var camera = viewCamera;
        if (camera != null) camera.fieldOfView += (fov - camera.fieldOfView) * 0.0625f;

        foreach (var p in parts) p.OnStepStart(this);

        float ts = Math.Max(Time.timeScale, 1e-6f);
        if (suitStartEffect != null) suitStartEffect.speed = 1f / ts;
        if (goTime < 1f && GuidePlay && Guide != null) Guide.speed = 1f / ts;

        if (goTime > 0.5f) RunningStep(dt);

        if (screenFlash != null) CaveView.SetAlpha(screenFlash, CaveView.GetAlpha(screenFlash) - dt * 2f / ts);
    }

    private void RunningStep(float dt)
    {
        var suit = CurrentSuit;
        // A flap's force works in the physics step, after this one's limit, so the rise it gave is cut back before the picture follows.
        KeepUnderHud(dt);
        suit?.Show();
        suit?.Follow();

        if (ground != null && ground.ground)
        {
            Challenges.UpdateProgress("Run on the ground for {0}m", Math.Max(0f, deepi - lastdeep));
            lastdeep = deepi;
        }

        if (!stopProcessPlayerAction && suit != null)
        {
            if (Time.timeScale < 10f) suit.Animate();
            bool slowed = false;
            foreach (var p in parts)
                if (p.SlowSuitSpeed(this, RunSpin)) { slowed = true; break; }
            if (!slowed) suit.SuitSpeed(RunSpin);
            suit.SuitShoot();
            KeepUnderHud(dt);
        }

        if (immortalTime > 0f)
        {
            immortalTime -= dt;
            if (Rng.Range(0, 100) <= 49) hideAllSuit();
        }

        bool flying = Time.timeScale > 9f;
        if (hitBody != null)
        {
            var s = hitBody.transform.localScale;
            hitBody.transform.localScale = new Vector3(flying ? 0f : 1f, s.Y, s.Z);
        }
        if (flying) bosstimer = bosstime;
        if (unsuit != null) unsuit.shiftY = flying ? 2f : 0f;

        PetMove();
        CameraMove();
        foreach (var p in parts) p.OnPickupStep(this);

        deepi = Math.Max(0f, Mathf.RoundToInt(cam != null ? cam.transform.position.X : 0f) - 6f);
        // The depth text changes a few times a second; writing it only then spares a string every step.
        if (deep != null && (int)deepi != _shownDepth)
        {
            // The depth grows every metre; popping it that often would only jitter, so it pops at milestones.
            bool milestone = _shownDepth >= 0 && (int)deepi / DepthMilestone > _shownDepth / DepthMilestone;
            _shownDepth = (int)deepi;
            CaveView.SetText(deep, NumberTexts.Plain(_shownDepth));
            if (milestone)
            {
                deep.GetComponent<HudNumber>()?.Pop();
                CaveSound.Play(CaveSound.Pop, 0.5f);
            }
        }
        runDistance = Mathf.RoundToInt(deepi);
        runCoins = Mathf.RoundToInt(currentCoin);
        runGems = Mathf.RoundToInt(currentGem);
        CaveEnd.KeepFigures(runDistance, runCoins, runGems);
    }

    /// <summary>
    /// Keeps the worn suit in the left part of the view, shifted back by <see cref="cameraShift"/> percent
    /// and by the jetpack's lag, at <see cref="cameraHeight"/> over the rolling body, shaken by landings.
    /// </summary>
    public void CameraMove()
    {
        var camera = viewCamera;
        var suit = CurrentSuit;
        if (camera == null || suit == null || playerbody == null) return;
        float w = ViewHalfWidth(camera);
        float shake = ground?.shakeCamera ?? 0f;
        var hit = HitShakeOffset();
        float x = suit.transform.position.X + w / 2f - w * cameraShift / 100f + cameralag + hit.X;
        // Calm effects shrink the landing shake's step after it is drawn, so a run draws the same random numbers either way.
        float y = playerbody.position.Y + cameraHeight + (shake > 0f ? ComfortSettings.Shake(Rng.Range(-shake, shake)) : 0f) + hit.Y;
        transform.position = new Vector3(x, y, transform.position.Z);
    }

    /// <summary>The pet's holder stays on the scene object "playerpoint" when there is one.</summary>
    public void PetMove()
    {
        if (petParent == null) return;
        if (_playerPoint == null)
        {
            // The point may be absent; looking for it is a walk over the scene, so only now and then.
            if (_playerPointRetry-- > 0) return;
            _playerPointRetry = 50;
            _playerPoint = GameObject.Find("playerpoint");
            if (_playerPoint == null) return;
        }
        petParent.transform.position = _playerPoint.transform.position;
    }
}
