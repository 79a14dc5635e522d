public partial class CaveControl
{
    /// <summary>One row of the jetpack table: what is held, its offer id, its picture and flight, where it ends.</summary>
    public readonly record struct JetpackRow(Data.ItemList item, int index, Func<float, float> finish);

    /// <summary>The best jetpack held is offered, tested in this order; the flight ends at a depth set by the best distance.</summary>
    public static readonly JetpackRow[] JetpackTable =
    {
        new(Data.ItemList.UltraJetpack, 4, best => Math.Max(best, 2000f)),
        new(Data.ItemList.SuperJetpackMKII, 3, best => Math.Max(best * 0.6f, 2000f)),
        new(Data.ItemList.JetpackMKII, 2, best => Math.Max(best * 0.3f, 2000f)),
        new(Data.ItemList.SuperJetpack, 1, _ => 2000f),
        new(Data.ItemList.Jetpack, 0, _ => 1000f),
    };

    /// <summary>The jetpack flight never runs slower than this time scale.</summary>
    public const float MinJetSpeed = 9.1f;

    /// <summary>Hides the offer, then shows the best jetpack held with its picture.</summary>
    private void OfferJetpack()
    {
        jetpackImage?.SetScaleXYZ(0f);
        jetpackButton?.SetScaleXYZ(0f);
        float best = Prefs.HasKey(CaveBestKey) ? Prefs.GetInt(CaveBestKey) : 2000f;
        foreach (var row in JetpackTable)
        {
            if (!HeldQuietly(row.item)) continue;
            itemwilluse = row.item;
            JetapckAnimateIndex = row.index;
            jetFinish = row.finish(best);
            jetpackImage?.SetScaleXYZ(1f);
            jetpackButton?.SetScaleXYZ(1f);
            if (jetpackImage != null && row.index < jetpackIC.Count) CaveView.SetSprite(jetpackImage, jetpackIC[row.index]);
            return;
        }
    }

    // A save made before a jetpack existed has no entry for it; that simply means none is held.
    private static bool HeldQuietly(Data.ItemList item) =>
        Data.itemData.convenienceStore.TryGetValue((int)item, out int n) && n >= 1;

    /// <summary>The offer blinks for a while after the countdown, then the button goes away.</summary>
    private IEnumerator<Wait> JetpackOffer()
    {
        yield return Wait.Seconds(3f);
        // The picture blinks only for a jetpack that is really offered; the button stands either way.
        bool offered = itemwilluse != Data.ItemList.non;
        for (int i = 0; i < 5; i++)
        {
            if (offered) jetpackImage?.SetScaleXYZ(1f);
            yield return Wait.Seconds(0.25f);
            jetpackImage?.SetScaleXYZ(0f);
            yield return Wait.Seconds(0.25f);
        }
        jetpackButton?.SetActive(false);
    }

    /// <summary>Whether the jetpack button still stands (no room is placed while it does).</summary>
    public bool jetpackOfferOpen => jetpackButton != null && jetpackButton.activeSelf;

    /// <summary>The jetpack button: one jetpack is spent and the duck flies until the table's depth.</summary>
    public void jetPackUse()
    {
        if (jetpackActive || itemwilluse == Data.ItemList.non) return;
        if (!Data.UseItem(itemwilluse)) return;
        jetpackImage?.SetScaleXYZ(0f);
        jetpackButton?.SetScaleXYZ(0f);
        if (JetapckAnimateIndex < jetpackAnimate.Count && jetpackAnimate[JetapckAnimateIndex] != null)
        {
            var flight = jetpackAnimate[JetapckAnimateIndex];
            flight.transform.localPosition = new Vector3(0f, 2f, 0f);
            flight.Launch();
        }
        if (duckAnimation != null) DuckSpriteAnimationControl.setPlay(duckAnimation, DuckSpriteAnimationControl.ActingList.flyLoop, 0);
        Challenges.UpdateProgress("Use a Jetpack", 1f);
        CaveSound.Play(CaveSound.Whoosh);
        jetpackActive = true;
        cameralagtime = 0f;
    }

    private void FlightStep()
    {
        cameralagtime += Time.deltaTime;
        immortalTime = 2f;
        jetspeed = Math.Max(jetspeed, MinJetSpeed);
        Time.timeScale = jetspeed;
        cameralag = -3f * Mathf.Clamp(cameralagtime / 20f, 0f, 1f);
        SettingButton?.SetScaleXYZ(0f);
        if (Mathf.RoundToInt(cam != null ? cam.transform.position.X : 0f) - 6 > jetFinish)
        {
            cameralagtime = 3f;
            if (duckAnimation != null) DuckSpriteAnimationControl.setPlay(duckAnimation, DuckSpriteAnimationControl.ActingList.run, 0);
            Time.timeScale = baseTimeScale;
            jetpackActive = false;
            if (JetapckAnimateIndex < jetpackAnimate.Count && jetpackAnimate[JetapckAnimateIndex] != null)
                jetpackAnimate[JetapckAnimateIndex].transform.localPosition = new Vector3(-1000f, -1000f, -1000f);
        }
    }
}
