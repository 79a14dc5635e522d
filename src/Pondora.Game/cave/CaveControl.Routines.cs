public partial class CaveControl
{
    /// <summary>Real seconds the run stands frozen before it starts.</summary>
    public const int CountdownSeconds = 4;

    /// <summary>The competitors at the start, the story mark, then the opening extras a second in.</summary>
    private IEnumerator<Wait> Opening()
    {
        StartCoroutine(SlopeAndDepth());
        for (int i = 0; i < 5; i++)
        {
            var npc = PlaceCompetitor(new Vector3(-10f, 1.125f, 10f));
            if (npc == null) continue;
            if (Rng.Range(0, 100) <= 49)
            {
                npc.flyHigh = Rng.Range(1f, 5f);
                npc.setfly();
            }
            npc.speed = Rng.Range(NPC_SPEED.X, NPC_SPEED.Y);
        }
        alreadystorythisrun = false;
        yield return Wait.Seconds(1f);
        foreach (var p in parts) p.OnOpening(this);
    }

    private ICaveCompetitor PlaceCompetitor(Vector3 local)
    {
        if (NPC_DUCK_PREFAB == null) return null;
        var duck = NPC_DUCK_PREFAB.Instantiate(transform);
        duck.transform.localPosition = local;
        return duck.GetComponent<ICaveCompetitor>();
    }

    /// <summary>The start countdown, in real time so that it runs while the game stands frozen.</summary>
    private IEnumerator<Wait> Countdown()
    {
        SettingButton?.SetScaleXYZ(0f);
        unsuit?.Follow();
        CameraMove();
        Time.timeScale = 0f;
        goTime = 0f;
        for (int n = CountdownSeconds - 1; n >= 0; n--)
        {
            var digit = GameObject.Find("countDown" + n);
            if (countdown != null && digit != null) CaveView.SetSprite(countdown, CaveView.GetSprite(digit));
            // Three beeps, then "go" with the last picture, which reads "GO!".
            CaveSound.Play(n > 0 ? CaveSound.Beep : CaveSound.Go);
            // The countdown's seconds do not pass while the run is paused.
            yield return RunSeconds(1f);
        }
        Time.timeScale = baseTimeScale;
        goTime = baseTimeScale;
        if (countdown != null) Destroy(countdown);
        SettingButton?.SetScaleXYZ(0f);
        foreach (var p in parts) p.OnCountdownEnd(this);
    }

    /// <summary>
    /// Once a second of game time: the distance challenges, the depth trace, and the camera's widening
    /// on slopes, read from the normal of the ground under the duck.
    /// </summary>
    private IEnumerator<Wait> SlopeAndDepth()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            float lastHit = 0f;
            foreach (var p in parts)
                if (p.LastCompetitorHit is float h) { lastHit = h; break; }
            Challenges.SetProgress("Run {0}m without hitting competitors", deepi - lastHit);
            Challenges.SetProgress("Reach {0}m", deepi);
            if (Trace.Enabled) Trace.Write("cave depth " + ((int)deepi).ToString(System.Globalization.CultureInfo.InvariantCulture));

            if (hitBody == null) continue;
            var from = hitBody.transform.position;
            var hit = Physics2D.Raycast(new Vector2(from.X, from.Y + 0.1f), new Vector2(0f, -1f), 20f, 1 << CaveLayers.Ground);
            if (hit.collider == null) continue;
            float a = MathF.Atan2(hit.normal.Y, hit.normal.X) * Mathf.Rad2Deg;
            fov = MathF.Abs(90f - a) > 3f ? ViewSize[0] : ViewSize[1];
        }
    }

    /// <summary>Every 20 seconds of game time: a competitor flying towards the duck, and time-is-money coins.</summary>
    private IEnumerator<Wait> EveryTwentySeconds()
    {
        while (true)
        {
            yield return Wait.Seconds(20f);
            var npc = PlaceCompetitor(new Vector3(20f, 1.125f, 10f));
            if (npc != null)
            {
                npc.flyHigh = Rng.Range(2, 4);
                npc.setfly();
                npc.cameraXrelate = 14f;
                npc.speed = Rng.Range(-2f, -1f);
            }
            if (!sureDead && timeIsMoney != null) currentCoin += timeIsMoney.Effect();
        }
    }
}
