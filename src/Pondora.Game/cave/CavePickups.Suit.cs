public sealed partial class CavePickups
{
    /// <summary>
    /// The suit introduction: the game nearly stops, the new suit is chosen and born, its guide
    /// waits for the player's taps, then the guide comes apart and the run goes on in the suit.
    /// </summary>
    public static IEnumerator<Wait> SuitIntroduction(CaveControl c, CaveControl.ItemBehaviour pickup)
    {
        if (c == null)
        {
            CavePool.Leave(pickup.gameObject);
            yield break;
        }
        int index = ChooseSuit();
        c.currentsuit = SuitOrder[index];
        var suit = c.CurrentSuit;
        if (c.Guide != null && suit != null) CaveView.SetSprite(c.Guide.gameObject, suit.guideSprite);
        c.goTime = 0.001f;
        c.hideAllSuit();
        c.groundSystem?.changePatSet(index + 1);
        var effect = c.suitStartEffect;
        if (effect != null && c.hitBody != null)
        {
            effect.transform.position = c.hitBody.transform.position;
            effect.Play("vfx_born_animated", 0, 0f);
        }
        suit?.Born();
        c.hideAllSuit();
        if (effect != null) effect.speed = 0f;

        var born = suit?.animationForBorn?.GetComponent<Animator>();
        yield return Wait.Until(() => c.infoReaded >= 3 && (born == null || born.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f));

        c.RemoveAllenemy();
        CaveSound.Play(CaveSound.Whoosh);
        if (c.screenFlash != null) CaveView.SetAlpha(c.screenFlash, ComfortSettings.Flash(1f));
        ThrowGuide(c);
        if (c.Guide != null)
        {
            c.Guide.Play("suitGuide", 0, 0f);
            c.Guide.speed = 0f;
        }
        c.GuidePlay = false;
        c.goTime = c.baseTimeScale;
        c.hideAllSuit();
        if (effect != null) effect.speed = 1f / Math.Max(Time.timeScale, 0.0001f);
        if (suit?.animationForBorn != null) suit.animationForBorn.transform.localScale = Vector3.Zero;
        c.slowForSuit = false;
        CavePool.Leave(pickup.gameObject);
    }

    /// <summary>
    /// A suit other than the one chosen last time. The choice is stored (as its index + 1) so the
    /// next pickup differs; with nothing stored every suit, the fire bird too, can come.
    /// </summary>
    public static int ChooseSuit()
    {
        int last = Prefs.HasKey(LastSuitKey) ? Prefs.GetInt(LastSuitKey) : 0;
        int index;
        do index = Rng.Range(0, 4);
        while (index + 1 == last);
        Prefs.SetInt(LastSuitKey, index + 1);
        return index;
    }

    private static void ThrowGuide(CaveControl c)
    {
        var top = Camera.main?.transform.parent;
        foreach (var element in c.guideElement)
        {
            if (element == null) continue;
            var copy = Instantiate(element, element.transform.parent);
            copy.transform.position = element.transform.position;
            copy.layer = CaveLayers.Debris;
            var body = copy.GetComponent<Rigidbody2D>() ?? copy.AddComponent<Rigidbody2D>();
            body.AddTorque(3f);
            var local = copy.transform.localPosition;
            float k = local.X < 0f ? -135f : 150f;
            body.AddForce(new Vector2(local.X, local.Y) * k);
            copy.transform.SetParent(top, true);
            copy.transform.localScale *= 0.6f;
            copy.AddComponent<CaveControl.RemoveOutLeft>();
        }
    }
}
